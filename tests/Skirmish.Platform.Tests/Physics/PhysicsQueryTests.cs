/*
 * Checks the ray, line, sphere and overlap queries against scenes whose shapes have known places.
 * The table-driven tests build a fresh QueryWorld per row, run one query and compare what it finds
 * with the collider names in that row, mostly with distances worked out from the shapes' sizes.
 * Later tests move, turn, disable or destroy colliders and ask again, which pins down when a query
 * sees the change: after a frame, after SyncTransforms, or at once for the enabled flag.
 * VectorComparer supplies the tolerance for points and normals.
 */
using System.Numerics;

namespace Skirmish.Platform.Tests.Physics;

public class PhysicsQueryTests
{
    /// <summary>
    /// The class is written with its full name because plain Physics, inside this namespace, would
    /// mean the test namespace itself.
    /// </summary>
    const int All = Skirmish.Platform.Physics.AllLayers;
    const int Default = Skirmish.Platform.Physics.DefaultRaycastLayers;
    /// <summary>
    /// Masks hold one bit per layer, so a layer number has to be shifted into its bit first; the
    /// complement two lines down then keeps every layer but this one.
    /// </summary>
    const int Ragdoll = 1 << Layers.Ragdoll;
    const int MapMod = 1 << Layers.MapMod;
    const int NotRagdoll = ~Ragdoll;

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Distances follow from QueryWorld. From z -5 the spine's surface at 2 - 0.3 = 1.7 is 6.7
    /// away, the head's at 1.8 is 6.8 and the wall's face at 4.75 is 9.75. A null name means a
    /// miss, and the 0 beside it is not read. The row with direction -10 still expects 4, so
    /// distance counts in metres and not in lengths of the direction vector.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, int, QueryTriggerInteraction, string?, float> Rays => new()
    {
        { "body part in front of the wall", V(0, 1, -5), V(0, 0, 1), float.PositiveInfinity, All, QueryTriggerInteraction.UseGlobal, "Spine", 6.7f },
        { "mask skips the ragdoll layer", V(0, 1, -5), V(0, 0, 1), float.PositiveInfinity, NotRagdoll, QueryTriggerInteraction.UseGlobal, "Wall", 9.75f },
        { "straight down onto the crate", V(-3, 5, 0), V(0, -1, 0), 100f, Default, QueryTriggerInteraction.UseGlobal, "Crate", 4f },
        { "direction need not be unit", V(-3, 5, 0), V(0, -10, 0), 100f, Default, QueryTriggerInteraction.UseGlobal, "Crate", 4f },
        { "triggers hit by default", V(3, 1, -5), V(0, 0, 1), 100f, All, QueryTriggerInteraction.UseGlobal, "Trigger", 4f },
        { "triggers ignored on request", V(3, 1, -5), V(0, 0, 1), 100f, All, QueryTriggerInteraction.Ignore, "Wall", 9.75f },
        { "head belongs to the spine's body", V(0, 1.75f, -5), V(0, 0, 1), 100f, Ragdoll, QueryTriggerInteraction.UseGlobal, "Head", 6.8f },
        { "too short to reach", V(0, 1, -5), V(0, 0, 1), 5f, All, QueryTriggerInteraction.UseGlobal, null, 0f },
        { "a shape the ray starts in is not hit", V(-3, 0.5f, 0), V(0, 1, 0), 100f, All, QueryTriggerInteraction.UseGlobal, null, 0f },
        { "default mask skips Ignore Raycast", V(8, 1, -5), V(0, 0, 1), 100f, Default, QueryTriggerInteraction.UseGlobal, null, 0f },
        { "all layers include Ignore Raycast", V(8, 1, -5), V(0, 0, 1), 100f, All, QueryTriggerInteraction.UseGlobal, "Hidden", 4.5f },
        { "zero direction hits nothing", V(0, 1, -5), V(0, 0, 0), 100f, All, QueryTriggerInteraction.UseGlobal, null, 0f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Raycast_finds_the_nearest_collider(string story, Vector3 origin, Vector3 direction, float maxDistance, int mask,
        QueryTriggerInteraction triggers, string? expected, float distance)
    {
        using var w = new QueryWorld();
        var found = Skirmish.Platform.Physics.Raycast(origin, direction, out var hit, maxDistance, mask, triggers);
        // Hit or miss is settled before the hit is read, and the row's story is the message, so a
        // failure says which case broke.
        Assert.True(found == (expected is not null), story);
        // Leaves before the expected point is computed: normalising the zero direction of the last
        // row would give NaN.
        if (expected is null) return;
        Assert.Same(w.ByName(expected), hit.collider);
        Assert.Equal(distance, hit.distance, 2);
        Assert.Equal(origin + Vector3.Normalize(direction) * distance, hit.point, new VectorComparer(0.02f));
    }

    /// <summary>
    /// The head has a collider but no rigid body of its own, so the hit names the head as collider
    /// while its body and transform are those of the spine above it in the hierarchy. The ray runs
    /// at 1.75, the head's centre, and over the spine, which ends at 1.6; it meets the sphere
    /// squarely and the normal points straight back.
    /// </summary>
    [Fact]
    public void A_hit_on_a_body_part_reports_its_rigid_body_and_its_transform()
    {
        using var w = new QueryWorld();
        Assert.True(Skirmish.Platform.Physics.Raycast(V(0, 1.75f, -5), V(0, 0, 1), out var hit, 100f, Ragdoll));
        Assert.Same(w.Head, hit.collider);
        Assert.Same(w.SpineBody, hit.rigidbody);
        Assert.Same(w.SpineBody.transform, hit.transform);
        Assert.Equal(-Vector3.UnitZ, hit.normal, new VectorComparer(0.01f));
        Assert.Equal(Tags.Head, hit.collider!.tag);
        Assert.Same(w.SpineBody, w.Head.attachedRigidbody);
    }

    /// <summary>
    /// The clear line stops at z 1, 0.7 m short of the spine. With the level-geometry mask the line
    /// passes the body and reaches the wall. Equal ends make a line of no length, which must report
    /// no hit.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, int, string?, float> Lines => new()
    {
        { "clear line", V(0, 1, -5), V(0, 1, 1), All, null, 0f },
        { "wall on level geometry", V(0, 1, -5), V(0, 1, 10), MapMod, "Wall", 9.75f },
        { "body part on all layers", V(0, 1, -5), V(0, 1, 10), All, "Spine", 6.7f },
        { "same start and end", V(0, 1, -5), V(0, 1, -5), All, null, 0f },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Linecast_reports_what_lies_between_two_points(string story, Vector3 start, Vector3 end, int mask, string? expected, float distance)
    {
        using var w = new QueryWorld();
        var found = Skirmish.Platform.Physics.Linecast(start, end, out var hit, mask);
        Assert.True(found == (expected is not null), story);
        if (expected is null) return;
        Assert.Same(w.ByName(expected), hit.collider);
        Assert.Equal(distance, hit.distance, 2);
    }

    /// <summary>
    /// Distance is how far the sphere's centre travels. In the first row the centre is 0.4 m beyond
    /// the crate's edge, so it touches while still √(0.5² - 0.4²) = 0.3 m above the top, at y 1.3,
    /// and 5 - 1.3 = 3.7. Towards the spine both radii count: 7 - 0.3 - 0.3 = 6.4, which a cast
    /// limited to 6 does not reach.
    /// </summary>
    public static TheoryData<string, Vector3, float, Vector3, float, int, string?, float> Spheres => new()
    {
        // The ray through z 0.9 misses the crate; a sphere of 0.5 catches its top edge.
        { "sphere clips an edge a ray would miss", V(-3, 5, 0.9f), 0.5f, V(0, -1, 0), 100f, MapMod, "Crate", 3.7f },
        { "infinite length", V(0, 1, -5), 0.3f, V(0, 0, 1), float.PositiveInfinity, Ragdoll, "Spine", 6.4f },
        { "a shape it starts in is not reported", V(-3, 0.5f, 0), 0.3f, V(0, 1, 0), 10f, MapMod, null, 0f },
        { "limited length", V(0, 1, -5), 0.3f, V(0, 0, 1), 6f, Ragdoll, null, 0f },
    };

    [Theory]
    [MemberData(nameof(Spheres))]
    public void SphereCast_reports_the_first_shape_the_sphere_touches(string story, Vector3 origin, float radius, Vector3 direction,
        float maxDistance, int mask, string? expected, float distance)
    {
        using var w = new QueryWorld();
        var found = Skirmish.Platform.Physics.SphereCast(origin, radius, direction, out var hit, maxDistance, mask);
        Assert.True(found == (expected is not null), story);
        if (expected is null) return;
        Assert.Same(w.ByName(expected), hit.collider);
        Assert.Equal(distance, hit.distance, 1);
        // An edge gives a slanted normal: on the crate, from the contact to the sphere's centre, Y
        // is 0.3 / 0.5 = 0.6. On the spine it points back against the cast. Either half of the
        // condition is enough.
        Assert.True(hit.normal.Y > 0.5f || Vector3.Dot(hit.normal, direction) < 0f, "the normal faces the caster");
    }

    /// <summary>
    /// The names stand in the order the query must return them, nearest first. The touching
    /// sphere's lowest point is y 1, exactly the crate's top. In the corner row the centre is 0.3,
    /// 0.2 and 0.2 m from the crate's corner along the axes, which is 0.41 m in a straight line and
    /// more than the radius, so comparing extents axis by axis would not be enough.
    /// </summary>
    public static TheoryData<string, Vector3, float, int, QueryTriggerInteraction, string[]> Overlaps => new()
    {
        { "both body parts, nearest first", V(0, 1, 2), 0.9f, Ragdoll, QueryTriggerInteraction.UseGlobal, ["Spine", "Head"] },
        { "a touching sphere counts", V(-3, 1.5f, 0), 0.5f, All, QueryTriggerInteraction.UseGlobal, ["Crate"] },
        { "trigger when asked", V(3, 1, 0), 0.5f, All, QueryTriggerInteraction.Collide, ["Trigger"] },
        { "no trigger when ignored", V(3, 1, 0), 0.5f, All, QueryTriggerInteraction.Ignore, [] },
        { "box corner outside the sphere", V(-2.2f, 1.2f, 0.7f), 0.3f, All, QueryTriggerInteraction.UseGlobal, [] },
        { "mask keeps only level geometry", V(0, 1, 4.5f), 3f, MapMod, QueryTriggerInteraction.UseGlobal, ["Wall", "Floor"] },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void OverlapSphere_lists_the_colliders_it_touches(string story, Vector3 center, float radius, int mask,
        QueryTriggerInteraction triggers, string[] expected)
    {
        using var w = new QueryWorld();
        var found = Skirmish.Platform.Physics.OverlapSphere(center, radius, mask, triggers);
        // Lengths are compared first so that the loop below can index the result without running
        // past its end; the message lists what was found instead.
        Assert.True(expected.Length == found.Length, $"{story}: got {string.Join(", ", found.Select(c => c.name))}");
        for (var i = 0; i < expected.Length; i++) Assert.Same(w.ByName(expected[i]), found[i]);
    }

    /// <summary>
    /// The sphere touches both spine and head. An array of one takes only the nearer and the count
    /// says 1, with no exception; with ten places both fit, and the return value tells how many
    /// entries were filled.
    /// </summary>
    [Fact]
    public void OverlapSphereNonAlloc_stops_at_the_size_of_its_array()
    {
        using var w = new QueryWorld();
        var one = new Collider[1];
        Assert.Equal(1, Skirmish.Platform.Physics.OverlapSphereNonAlloc(V(0, 1, 2), 0.9f, one, Ragdoll));
        Assert.Same(w.Spine, one[0]);
        var room = new Collider[10];
        Assert.Equal(2, Skirmish.Platform.Physics.OverlapSphereNonAlloc(V(0, 1, 2), 0.9f, room, Ragdoll));
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first()
    {
        using var w = new QueryWorld();
        var hits = Skirmish.Platform.Physics.RaycastAll(V(3, 1, -5), V(0, 0, 1), 100f, All);
        // At x 3 the ray goes through the trigger, whose front is at z -1, and on to the wall,
        // which spans x -5 to 5. A hit on the trigger does not end the search.
        Assert.Equal(["Trigger", "Wall"], hits.Select(h => h.collider!.name));
        Assert.Equal(4f, hits[0].distance, 2);
    }

    [Fact]
    public void Queries_follow_a_body_part_moved_by_its_pose_and_skip_disabled_colliders()
    {
        using var w = new QueryWorld();
        w.Host.Frame();
        // An animation moves the soldier aside: the next frame's queries see the new pose.
        w.SpineBody.transform.parent!.position = V(2, 0, 2);
        w.Host.Frame();
        Assert.True(Skirmish.Platform.Physics.Raycast(V(2, 1, -5), V(0, 0, 1), out var hit, 100f, Ragdoll));
        Assert.Same(w.Spine, hit.collider);
        Assert.False(Skirmish.Platform.Physics.Raycast(V(0, 1, -5), V(0, 0, 1), out _, 100f, Ragdoll));

        // The ray at y 1 passes below the head, whose lowest point is 1.55, so only the spine can
        // answer it. Switching enabled off and on must count at once, as no frame runs in between.
        w.Spine.enabled = false;
        Assert.False(Skirmish.Platform.Physics.Raycast(V(2, 1, -5), V(0, 0, 1), out _, 100f, Ragdoll));
        w.Spine.enabled = true;
        Assert.True(Skirmish.Platform.Physics.Raycast(V(2, 1, -5), V(0, 0, 1), out _, 100f, Ragdoll));

        Skirmish.Platform.Objects.EngineObject.Destroy(w.Spine.gameObject);
        w.Host.Frame();
        // The 1 m sphere would reach the head as well as the spine, so this also shows that the
        // child went with its destroyed parent.
        Assert.False(Skirmish.Platform.Physics.CheckSphere(V(2, 1, 2), 1f, Ragdoll));
    }

    [Fact]
    public void A_kinematic_part_turned_and_moved_in_one_frame_is_hit_at_its_new_pose()
    {
        using var host = PhysicsScene.NewHost();
        // An arm: a plank along X with a kinematic rigid body, as a puppet's parts have.
        var arm = PhysicsScene.Box("Arm", V(0, 1, 0), V(2f, 0.2f, 0.2f), Layers.Ragdoll, isStatic: false);
        arm.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        host.Frame();
        Assert.True(Skirmish.Platform.Physics.Raycast(V(0.9f, 1, -5), V(0, 0, 1), out _, 10f, Ragdoll));

        // The pose swings it round to lie along Z and carries it 3 m aside.
        arm.transform.SetPositionAndRotation(V(3, 1, 0), MathX.Euler(0f, 90f, 0f));
        host.Frame();
        // The first ray looks at the old place, the second at where the plank would reach had it
        // moved without turning. The third meets its long side at x 3 - 0.1 = 2.9, which is 7.9 m
        // from x -5, and the small sphere finds the other end.
        Assert.False(Skirmish.Platform.Physics.Raycast(V(0.9f, 1, -5), V(0, 0, 1), out _, 10f, Ragdoll));
        Assert.False(Skirmish.Platform.Physics.Raycast(V(3.9f, 1, -5), V(0, 0, 1), out _, 10f, Ragdoll));
        Assert.True(Skirmish.Platform.Physics.Raycast(V(-5, 1, 0.9f), V(1, 0, 0), out var along, 10f, Ragdoll));
        Assert.Equal(7.9f, along.distance, 2);
        Assert.True(Skirmish.Platform.Physics.CheckSphere(V(3, 1, -0.9f), 0.05f, Ragdoll));

        // Turned back where it stands.
        arm.transform.rotation = Quaternion.Identity;
        host.Frame();
        // Only the rotation changed this time. A body that is updated just when its position
        // differs would still lie along Z and answer this ray.
        Assert.False(Skirmish.Platform.Physics.Raycast(V(-5, 1, 0.9f), V(1, 0, 0), out _, 10f, Ragdoll));
        Assert.True(Skirmish.Platform.Physics.Raycast(V(3.9f, 1, -5), V(0, 0, 1), out _, 10f, Ragdoll));
    }

    [Fact]
    public void A_moved_collider_is_found_at_its_new_place_once_transforms_are_synced()
    {
        using var host = PhysicsScene.NewHost();
        var part = PhysicsScene.Box("Part", V(0, 1, 0), Vector3.One, Layers.Ragdoll, isStatic: false);
        // One collider is static and the other is not, so the sync has to carry both kinds to
        // their new places.
        var wall = PhysicsScene.Box("Wall", V(5, 1, 0), Vector3.One);
        Assert.True(Skirmish.Platform.Physics.Raycast(V(0, 1, -5), V(0, 0, 1), out _, 10f));
        // Within one frame the first query has already read the poses; moves after it need a sync.
        part.transform.position = V(20, 1, 0);
        wall.transform.position = V(-20, 1, 0);
        Skirmish.Platform.Physics.SyncTransforms();
        Assert.False(Skirmish.Platform.Physics.Raycast(V(0, 1, -5), V(0, 0, 1), out _, 10f));
        Assert.True(Skirmish.Platform.Physics.Raycast(V(20, 1, -5), V(0, 0, 1), out _, 10f));
        Assert.True(Skirmish.Platform.Physics.CheckSphere(V(20, 1, 0), 0.3f));
        Assert.True(Skirmish.Platform.Physics.Raycast(V(-20, 1, -5), V(0, 0, 1), out _, 10f));
    }

    [Fact]
    public void Turned_and_scaled_colliders_are_hit_where_they_are_drawn()
    {
        using var host = PhysicsScene.NewHost();
        // A plank turned 90 degrees about Y runs along Z, and a sphere scaled by 2.
        PhysicsScene.Box("Plank", V(0, 1, 0), V(4, 0.2f, 0.2f), rotation: MathX.Euler(0, 90, 0));
        var ball = new Skirmish.Platform.Objects.GameObject("Big");
        ball.transform.position = V(5, 1, 0);
        ball.transform.localScale = new Vector3(2f);
        ball.AddComponent<SphereCollider>().radius = 0.5f;

        // The plank's half length of 2 m now lies along Z, so z 1.8 is over it and x 1.8 is not.
        // Its top is y 1.1, hence 5 - 1.1 = 3.9. The ball's radius becomes 0.5 × 2 = 1, which puts
        // its near side at z -1, 4 m from the start of the last ray.
        Assert.True(Skirmish.Platform.Physics.Raycast(V(0, 5, 1.8f), V(0, -1, 0), out var hit, 10f));
        Assert.Equal(3.9f, hit.distance, 2);
        Assert.False(Skirmish.Platform.Physics.Raycast(V(1.8f, 5, 0), V(0, -1, 0), out _, 10f));
        Assert.True(Skirmish.Platform.Physics.Raycast(V(5, 1, -5), V(0, 0, 1), out hit, 10f));
        Assert.Equal(4f, hit.distance, 2);
    }
}

/// <summary>
/// Counts two vectors as equal when the straight-line distance between them is within the
/// tolerance, so the limit holds for the whole offset and not for each axis.
/// </summary>
internal sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Two vectors can differ in every component and still be equal here, and equal items must
    /// share a hash code, so all of them get the same one.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
