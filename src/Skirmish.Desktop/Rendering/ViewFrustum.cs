using System.Numerics;
using PlatformCamera = Skirmish.Platform.Rendering.Camera;

namespace Skirmish.Desktop.Rendering;

/// <summary>
/// What a perspective camera can see, in the game's space, as six inward-facing planes: a shape
/// whose bounding sphere lies wholly outside one of them is not drawn.
/// </summary>
public readonly struct ViewFrustum
{
    readonly Plane near, far, left, right, top, bottom;

    /// <param name="verticalFov">Degrees, top to bottom, as <see cref="PlatformCamera.fieldOfView"/>.</param>
    /// <param name="aspect">Width over height of the picture.</param>
    public ViewFrustum(Vector3 eye, Quaternion rotation, float verticalFov, float aspect, float nearPlane, float farPlane)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var rightAxis = Vector3.Transform(Vector3.UnitX, rotation);
        var tanY = MathF.Tan(Math.Clamp(verticalFov, 1f, 179f) * MathF.PI / 360f);
        var tanX = tanY * MathF.Max(aspect, 1e-3f);

        near = Facing(forward, eye + forward * nearPlane);
        far = Facing(-forward, eye + forward * farPlane);
        // Each side plane holds the eye; its normal points into the view.
        left = Facing(Vector3.Normalize(rightAxis + forward * tanX), eye);
        right = Facing(Vector3.Normalize(-rightAxis + forward * tanX), eye);
        top = Facing(Vector3.Normalize(-up + forward * tanY), eye);
        bottom = Facing(Vector3.Normalize(up + forward * tanY), eye);
    }

    public static ViewFrustum Of(PlatformCamera camera, float aspect)
    {
        var t = camera.transform;
        var nearPlane = MathF.Max(camera.nearClipPlane, 0.001f);
        return new ViewFrustum(t.position, t.rotation, camera.fieldOfView, aspect, nearPlane, MathF.Max(camera.farClipPlane, nearPlane + 0.01f));
    }

    /// <summary>False only when the sphere is certainly out of sight.</summary>
    public bool Intersects(Vector3 center, float radius) =>
        Distance(near, center) >= -radius && Distance(far, center) >= -radius
        && Distance(left, center) >= -radius && Distance(right, center) >= -radius
        && Distance(top, center) >= -radius && Distance(bottom, center) >= -radius;

    static Plane Facing(Vector3 normal, Vector3 through) => new(normal, -Vector3.Dot(normal, through));

    static float Distance(in Plane p, Vector3 point) => Vector3.Dot(p.Normal, point) + p.D;
}
