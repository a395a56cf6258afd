/*
 * Stores a box as centre and half size and derives min and max on each read, so tests and growth
 * work on corners while moving the centre keeps the size.
 */
using System.Numerics;

namespace Skirmish.Platform;

/// <summary>An axis-aligned box in world space.</summary>
public struct Bounds
{
    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        // Abs keeps min at or below max when a size is negative: -2 gives an extent of 1.
        extents = Vector3.Abs(size) * 0.5f;
    }

    public Vector3 center { get; set; }
    /// <summary>Half the size.</summary>
    public Vector3 extents { get; set; }
    public Vector3 size
    {
        readonly get => extents * 2f;
        set => extents = Vector3.Abs(value) * 0.5f;
    }
    public readonly Vector3 min => center - extents;
    public readonly Vector3 max => center + extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public readonly bool Contains(Vector3 point)
    {
        var lo = min;
        var hi = max;
        // Points on a face count as inside; likewise, Intersects accepts boxes that only touch.
        return point.X >= lo.X && point.X <= hi.X && point.Y >= lo.Y && point.Y <= hi.Y && point.Z >= lo.Z && point.Z <= hi.Z;
    }

    public readonly bool Intersects(Bounds other)
    {
        var a0 = min; var a1 = max; var b0 = other.min; var b1 = other.max;
        return a0.X <= b1.X && a1.X >= b0.X && a0.Y <= b1.Y && a1.Y >= b0.Y && a0.Z <= b1.Z && a1.Z >= b0.Z;
    }

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, min, max);

    public void Encapsulate(Vector3 point)
    {
        // On one axis, a box from 0 to 2 grown by 5 spans 0 to 5: centre 2.5, extent 2.5. A
        // default box is a point at the origin, and growing it keeps the origin inside.
        var lo = Vector3.Min(min, point);
        var hi = Vector3.Max(max, point);
        this = FromMinMax(lo, hi);
    }

    public void Encapsulate(Bounds other)
    {
        var lo = Vector3.Min(min, other.min);
        var hi = Vector3.Max(max, other.max);
        this = FromMinMax(lo, hi);
    }

    public override readonly string ToString() => $"Center: {center}, Extents: {extents}";
}
