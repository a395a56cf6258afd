/*
 * Checks rotation, parenting and aiming on Transform by setting a pose and comparing the resulting
 * axes and positions with values worked out by hand. AssertNear does the vector comparisons with a
 * small tolerance, since rotations leave rounding error.
 */
using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Tests.Objects;

/// <summary>Pins the world convention: left-handed, Y up, +Z forward, +X right, degrees.</summary>
public class TransformTests
{
    public static TheoryData<Vector3, Vector3, Vector3> Rotations => new()
    {
        // euler angles, forward after rotation, right after rotation
        { new(0, 0, 0), Vector3.UnitZ, Vector3.UnitX },
        { new(0, 90, 0), Vector3.UnitX, -Vector3.UnitZ },   // yaw right turns forward toward +X
        { new(0, -90, 0), -Vector3.UnitX, Vector3.UnitZ },
        { new(90, 0, 0), -Vector3.UnitY, Vector3.UnitX },   // positive pitch looks down
        { new(-90, 0, 0), Vector3.UnitY, Vector3.UnitX },
        { new(0, 0, 90), Vector3.UnitZ, Vector3.UnitY },    // roll tips right toward up
        { new(0, 180, 0), -Vector3.UnitZ, -Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(Rotations))]
    public void Euler_angles_turn_the_axes_as_designers_expect(Vector3 euler, Vector3 forward, Vector3 right)
    {
        using var world = new TestWorld();
        var t = new GameObject("T").transform;
        t.eulerAngles = euler;
        AssertNear(forward, t.forward);
        AssertNear(right, t.right);
        // Up crossed with forward must give right, which would fail if an axis were mirrored.
        AssertNear(Vector3.Cross(t.up, t.forward), t.right);
    }

    /// <summary>
    /// Each pitch is within 90 degrees of level (350 is the same as -10), so the angles have a
    /// single reading and must come back as they were set, with 350 not turned into -10.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 0)]
    [InlineData(0, 270, 15)]
    [InlineData(80, 190, 300)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z)
    {
        using var world = new TestWorld();
        var t = new GameObject("T").transform;
        t.eulerAngles = new Vector3(x, y, z);
        var e = t.eulerAngles;
        Assert.Equal(x, e.X, 2);
        Assert.Equal(y, e.Y, 2);
        Assert.Equal(z, e.Z, 2);
    }

    [Fact]
    public void Set_parent_keeps_the_world_pose_or_the_local_one()
    {
        using var world = new TestWorld();
        var parent = new GameObject("P").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);

        var kept = new GameObject("Kept").transform;
        kept.position = new Vector3(10, 0, 5);
        kept.SetParent(parent, worldPositionStays: true);
        AssertNear(new Vector3(10, 0, 5), kept.position);
        // The child is 5 along world +Z from the parent. After a yaw of 90 the parent's right is
        // world -Z, so that offset lies on its negative X, and dividing by the scale of 2 gives
        // -2.5.
        AssertNear(new Vector3(-2.5f, 0, 0), kept.localPosition);

        var local = new GameObject("Local").transform;
        local.localPosition = new Vector3(0, 0, 1);
        local.SetParent(parent, worldPositionStays: false);
        AssertNear(new Vector3(12, 0, 0), local.position); // parent's forward is +X, scaled by 2
        AssertNear(Vector3.UnitX, local.forward);

        // The child's world position follows from its parent, so moving the parent by -10 takes it
        // from 12 to 2.
        parent.position = Vector3.Zero;
        AssertNear(new Vector3(2, 0, 0), local.position);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        using var world = new TestWorld();
        var t = new GameObject("Eye").transform;
        t.position = new Vector3(1, 2, 3);
        t.LookAt(new Vector3(4, 2, 7));
        // The offset to the target is (3, 0, 4), of length 5, so forward is (0.6, 0, 0.8). Eye and
        // target share a height, which keeps up vertical.
        AssertNear(Vector3.Normalize(new Vector3(3, 0, 4)), t.forward);
        AssertNear(Vector3.UnitY, t.up);
    }

    /// <summary>
    /// Compares the distance between the points, not each component.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
