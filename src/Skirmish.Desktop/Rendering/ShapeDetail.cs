using System.Numerics;
using Skirmish.Platform.Rendering;

namespace Skirmish.Desktop.Rendering;

/// <summary>
/// How finely a moving round shape is built for the size it shows on screen: just enough steps
/// around that its outline never strays half a pixel from a true circle. A forearm across the
/// yard needs a third of the triangles it needs up close, and on software GL triangles are what
/// a crowd costs.
/// </summary>
public static class ShapeDetail
{
    /// <summary>How far, in pixels, the outline may lie inside the true circle.</summary>
    public const float MaxOutlineError = 0.5f;

    /// <summary>Pixels one world unit covers at a distance of one unit, for a vertical field of view in degrees.</summary>
    public static float PixelsPerUnit(float screenHeight, float verticalFov) =>
        screenHeight * 0.5f / MathF.Tan(Math.Clamp(verticalFov, 1f, 179f) * MathF.PI / 360f);

    /// <summary>The shape's bounding sphere around its centre, before the placement's scale.</summary>
    public static float BoundingRadius(PrimitiveShape shape, Vector3 size)
    {
        var s = Vector3.Abs(size);
        return shape switch
        {
            PrimitiveShape.Sphere => s.X * 0.5f,
            PrimitiveShape.Capsule => MathF.Max(s.X, s.Y) * 0.5f,
            PrimitiveShape.Cylinder => new Vector2(s.X, s.Y).Length() * 0.5f,
            PrimitiveShape.Plane => new Vector2(s.X, s.Z).Length() * 0.5f,
            _ => s.Length() * 0.5f,
        };
    }

    /// <summary>
    /// Steps around for a shape whose round part has <paramref name="worldRadius"/> (scaled) and
    /// whose nearest point is <paramref name="distance"/> from the eye; boxes and planes have none
    /// to choose, so they get full detail.
    /// </summary>
    public static int Segments(PrimitiveShape shape, float worldRadius, float distance, float pixelsPerUnit)
    {
        if (shape is PrimitiveShape.Box or PrimitiveShape.Plane) return GeometryBuilder.FullSegments;
        var pixels = worldRadius * pixelsPerUnit / MathF.Max(distance, 1e-3f);
        if (!float.IsFinite(pixels)) return GeometryBuilder.FullSegments;
        // A polygon of n sides lies r (1 - cos(pi / n)) inside its circle: about r pi^2 / 2n^2.
        var needed = MathF.PI * MathF.Sqrt(MathF.Max(pixels, 0f) / (2f * MaxOutlineError));
        return GeometryBuilder.Steps((int)MathF.Ceiling(MathF.Min(needed, GeometryBuilder.FullSegments)));
    }
}
