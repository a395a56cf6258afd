using System.Numerics;
using Skirmish.Platform;

namespace Skirmish.Game.Level.Maps;

/// <summary>A box seen from above: a rectangle turned by its yaw, with its vertical extent.</summary>
public readonly struct BoxFootprint
{
    readonly Vector2 center;
    readonly Vector2 half;
    readonly Vector2 axisX;
    readonly Vector2 axisZ;

    public BoxFootprint(BoxData box)
    {
        center = new Vector2(box.center.X, box.center.Z);
        half = new Vector2(box.size.X, box.size.Z) * 0.5f;
        // The engine's own turn, so a box is checked exactly where it is drawn.
        var rotation = MathX.Euler(0f, box.yaw, 0f);
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        var z = Vector3.Transform(Vector3.UnitZ, rotation);
        axisX = new Vector2(x.X, x.Z);
        axisZ = new Vector2(z.X, z.Z);
        Bottom = box.Bottom;
        Top = box.Top;
    }

    public float Bottom { get; }
    public float Top { get; }

    /// <summary>The world-axis rectangle around the turned one.</summary>
    public (Vector2 min, Vector2 max) Bounds
    {
        get
        {
            var extent = new Vector2(
                half.X * MathF.Abs(axisX.X) + half.Y * MathF.Abs(axisZ.X),
                half.X * MathF.Abs(axisX.Y) + half.Y * MathF.Abs(axisZ.Y));
            return (center - extent, center + extent);
        }
    }

    /// <summary>Whether the point (x, z) lies on the box's footprint.</summary>
    public bool Contains(Vector2 point)
    {
        var d = point - center;
        const float edge = 1e-4f;
        return MathF.Abs(Vector2.Dot(d, axisX)) <= half.X + edge && MathF.Abs(Vector2.Dot(d, axisZ)) <= half.Y + edge;
    }

    /// <summary>Whether the footprint overlaps the world-axis rectangle [min, max] (separating axes).</summary>
    public bool Overlaps(Vector2 min, Vector2 max)
    {
        var rectCenter = (min + max) * 0.5f;
        var rectHalf = (max - min) * 0.5f;
        var d = rectCenter - center;
        // World X and Z.
        var (bMin, bMax) = Bounds;
        if (bMax.X <= min.X || bMin.X >= max.X || bMax.Y <= min.Y || bMin.Y >= max.Y) return false;
        // The box's own axes.
        var rOnX = rectHalf.X * MathF.Abs(axisX.X) + rectHalf.Y * MathF.Abs(axisX.Y);
        if (MathF.Abs(Vector2.Dot(d, axisX)) >= half.X + rOnX) return false;
        var rOnZ = rectHalf.X * MathF.Abs(axisZ.X) + rectHalf.Y * MathF.Abs(axisZ.Y);
        return MathF.Abs(Vector2.Dot(d, axisZ)) < half.Y + rOnZ;
    }
}
