using System.Numerics;
using Raylib_cs;
using Skirmish.Desktop.Rendering;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using PlatformCamera = Skirmish.Platform.Rendering.Camera;

namespace Skirmish.Desktop.Tests.Rendering;

/// <summary>
/// Pins the mirror between the game's left-handed world and Raylib's right-handed space, using
/// Raylib's own projection and matrix code (no window needed).
/// </summary>
public class RaylibSpaceTests
{
    const int W = 1280, H = 720;

    public enum Side { Right, Left, Top, Bottom, Centre }

    // Camera pose (position, Euler degrees), a world point, where the point lands on screen.
    public static TheoryData<Vector3, Vector3, Vector3, Side> Projections => new()
    {
        { Vector3.Zero, Vector3.Zero, new Vector3(2, 0, 10), Side.Right },
        { Vector3.Zero, Vector3.Zero, new Vector3(-2, 0, 10), Side.Left },
        { Vector3.Zero, Vector3.Zero, new Vector3(0, 2, 10), Side.Top },
        { Vector3.Zero, Vector3.Zero, new Vector3(0, -2, 10), Side.Bottom },
        { Vector3.Zero, Vector3.Zero, new Vector3(0, 0, 10), Side.Centre },
        // Turned to look down +X: the camera's right is -Z.
        { Vector3.Zero, new Vector3(0, 90, 0), new Vector3(10, 0, -3), Side.Right },
        { Vector3.Zero, new Vector3(0, 90, 0), new Vector3(10, 0, 3), Side.Left },
        // Turned to look down -Z (behind the start): +X is now on the left.
        { Vector3.Zero, new Vector3(0, 180, 0), new Vector3(3, 0, -10), Side.Left },
        // Pitched 30 degrees down: a point level with the eye sits above the centre.
        { new Vector3(0, 5, 0), new Vector3(30, 0, 0), new Vector3(0, 5, 10), Side.Top },
        { new Vector3(0, 5, 0), new Vector3(30, 0, 0), new Vector3(0, 0, 8.66f), Side.Centre },
        // Rolled 90 degrees: the camera's right is world up.
        { Vector3.Zero, new Vector3(0, 0, 90), new Vector3(0, 3, 10), Side.Right },
        // Away from the origin, looking back at it.
        { new Vector3(5, 2, -10), new Vector3(0, -30, 0), new Vector3(6, 2, 0), Side.Right },
    };

    [Theory]
    [MemberData(nameof(Projections))]
    public void World_points_land_where_a_left_handed_camera_sees_them(Vector3 cameraPosition, Vector3 cameraEuler, Vector3 point, Side side)
    {
        using var engine = new Engine();
        var camera = MakeCamera(cameraPosition, cameraEuler);

        var screen = Raylib.GetWorldToScreenEx(RaylibSpace.Point(point), RaylibSpace.Camera(camera), W, H);

        switch (side)
        {
            case Side.Right: Assert.True(screen.X > W / 2 + 20, $"x = {screen.X}"); break;
            case Side.Left: Assert.True(screen.X < W / 2 - 20, $"x = {screen.X}"); break;
            case Side.Top: Assert.True(screen.Y < H / 2 - 20, $"y = {screen.Y}"); break;
            case Side.Bottom: Assert.True(screen.Y > H / 2 + 20, $"y = {screen.Y}"); break;
            case Side.Centre: Assert.True(Vector2.Distance(screen, new Vector2(W / 2, H / 2)) < 2, $"{screen}"); break;
        }
        // And the engine's own projection (used for UI markers and picking) agrees to a pixel.
        var engineScreen = camera.WorldToScreenPoint(point, new Vector2(W, H));
        Assert.True(Vector2.Distance(screen, new Vector2(engineScreen.X, engineScreen.Y)) < 1f, $"raylib {screen}, engine {engineScreen}");
    }

    public static TheoryData<Vector3, Vector3, Vector3> Placements => new()
    {
        { Vector3.One, Vector3.Zero, Vector3.Zero },
        { Vector3.One, new Vector3(0, 90, 0), new Vector3(1, 2, 3) },
        { new Vector3(2, 0.5f, 3), new Vector3(10, 70, -20), new Vector3(-4, 1, 7) },
        { new Vector3(1, 1, 4), new Vector3(45, 0, 30), new Vector3(0, 0, -5) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_model_matrix_moves_converted_vertices_to_the_converted_world_position(Vector3 scale, Vector3 euler, Vector3 position)
    {
        var localToWorld = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(MathX.Euler(euler)) * Matrix4x4.CreateTranslation(position);
        var model = RaylibSpace.ModelMatrix(localToWorld);
        foreach (var local in new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, new Vector3(0.3f, -0.7f, 0.5f) })
        {
            var expected = RaylibSpace.Point(Vector3.Transform(local, localToWorld));
            var drawn = Raymath.Vector3Transform(RaylibSpace.Point(local), model);
            Assert.True(Vector3.Distance(expected, drawn) < 1e-4f, $"{local}: expected {expected}, drawn {drawn}");
        }
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_rotation_turns_converted_directions_as_the_world_rotation_turns_world_ones(Vector3 _, Vector3 euler, Vector3 direction)
    {
        var q = MathX.Euler(euler);
        var expected = RaylibSpace.Direction(Vector3.Transform(direction, q));
        var turned = Vector3.Transform(RaylibSpace.Direction(direction), RaylibSpace.Rotation(q));
        Assert.True(Vector3.Distance(expected, turned) < 1e-4f, $"expected {expected}, turned {turned}");
    }

    static PlatformCamera MakeCamera(Vector3 position, Vector3 euler)
    {
        var go = new GameObject("Camera");
        go.transform.position = position;
        go.transform.rotation = MathX.Euler(euler);
        var camera = go.AddComponent<PlatformCamera>();
        camera.fieldOfView = 60f;
        return camera;
    }
}
