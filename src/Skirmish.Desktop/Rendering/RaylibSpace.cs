using System.Numerics;
using Raylib_cs;
using PlatformCamera = Skirmish.Platform.Rendering.Camera;
using PlatformColor = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Desktop.Rendering;

/// <summary>
/// The drawing boundary. The world is left-handed (Y up, +Z forward, +X right); Raylib is
/// right-handed (Y up, the camera looks down -Z). Mirroring Z maps one onto the other, and
/// nothing above this class ever sees Raylib's space.
/// </summary>
public static class RaylibSpace
{
    static readonly Matrix4x4 mirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 world) => new(world.X, world.Y, -world.Z);

    public static Vector3 Direction(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>The same turn seen in the mirror: the axis flips with the mirror and the sense of rotation with it.</summary>
    public static Quaternion Rotation(Quaternion world) => new(-world.X, -world.Y, world.Z, world.W);

    /// <summary>
    /// A world local-to-world matrix (System.Numerics, row vectors) as a Raylib model matrix for a
    /// mesh whose vertices were converted with <see cref="Point"/>: mirrored on both sides, then
    /// transposed, because Raylib keeps column vectors in the same memory.
    /// </summary>
    public static Matrix4x4 ModelMatrix(Matrix4x4 localToWorld) =>
        Matrix4x4.Transpose(mirrorZ * localToWorld * mirrorZ);

    public static Camera3D Camera(PlatformCamera camera)
    {
        var t = camera.transform;
        var position = Point(t.position);
        return new Camera3D
        {
            Position = position,
            Target = position + Direction(t.forward),
            Up = Direction(t.up),
            FovY = camera.fieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }

    public static Raylib_cs.Color Color(PlatformColor c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
