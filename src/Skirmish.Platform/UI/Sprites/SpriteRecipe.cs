using System.Numerics;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.UI;

/// <summary>
/// A procedural picture: shapes drawn in order over a transparent canvas of the given pixel size.
/// Coordinates are pixels with the origin at the top-left and y down, as a picture is drawn.
/// </summary>
public sealed record SpriteRecipe(int width, int height, IReadOnlyList<SpriteShape> shapes)
{
    /// <summary>Unstretched edges for sliced images: left, bottom, right, top in pixels.</summary>
    public Vector4 border { get; init; }
}

/// <summary>A fill: a vertical gradient from <see cref="top"/> to <see cref="bottom"/> over the shape's bounds.</summary>
public readonly record struct SpritePaint(Color top, Color bottom)
{
    public static SpritePaint Solid(Color c) => new(c, c);
    public static implicit operator SpritePaint(Color c) => Solid(c);
}

/// <summary>
/// One primitive of a recipe. <see cref="outline"/> pixels inside the edge take <see cref="outlineColor"/>;
/// <see cref="softness"/> widens the anti-aliased edge (large values make soft shadows);
/// an erasing shape cuts its area out of what was drawn before it.
/// </summary>
public abstract record SpriteShape
{
    public SpritePaint paint { get; init; } = SpritePaint.Solid(Color.white);
    public float outline { get; init; }
    public Color outlineColor { get; init; } = Color.black;
    public float softness { get; init; } = 1f;
    public bool erase { get; init; }

    /// <summary>Signed distance in pixels from the shape's edge (negative inside).</summary>
    public abstract float Distance(Vector2 p);

    /// <summary>The pixel bounds the shape covers (before softness).</summary>
    public abstract (Vector2 min, Vector2 max) Bounds();
}

public sealed record RoundRectShape(float x, float y, float w, float h, float radius) : SpriteShape
{
    public override float Distance(Vector2 p)
    {
        var half = new Vector2(w, h) * 0.5f;
        var r = MathF.Min(radius, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p - new Vector2(x, y) - half) - (half - new Vector2(r));
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    public override (Vector2 min, Vector2 max) Bounds() => (new(x, y), new(x + w, y + h));
}

public sealed record CircleShape(float cx, float cy, float radius) : SpriteShape
{
    public override float Distance(Vector2 p) => Vector2.Distance(p, new(cx, cy)) - radius;
    public override (Vector2 min, Vector2 max) Bounds() => (new(cx - radius, cy - radius), new(cx + radius, cy + radius));
}

/// <summary>A ring of the given mean radius and thickness.</summary>
public sealed record RingShape(float cx, float cy, float radius, float thickness) : SpriteShape
{
    public override float Distance(Vector2 p) => MathF.Abs(Vector2.Distance(p, new(cx, cy)) - radius) - thickness * 0.5f;
    public override (Vector2 min, Vector2 max) Bounds()
    {
        var r = radius + thickness * 0.5f;
        return (new(cx - r, cy - r), new(cx + r, cy + r));
    }
}

/// <summary>A thick line with round ends.</summary>
public sealed record SegmentShape(float ax, float ay, float bx, float by, float thickness) : SpriteShape
{
    public override float Distance(Vector2 p)
    {
        var a = new Vector2(ax, ay); var b = new Vector2(bx, by);
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - thickness * 0.5f;
    }

    public override (Vector2 min, Vector2 max) Bounds()
    {
        var h = thickness * 0.5f;
        return (new(MathF.Min(ax, bx) - h, MathF.Min(ay, by) - h), new(MathF.Max(ax, bx) + h, MathF.Max(ay, by) + h));
    }
}

/// <summary>A closed polygon (even-odd inside rule), points given as x0, y0, x1, y1, ...</summary>
public sealed record PolygonShape(float[] coords) : SpriteShape
{
    public override float Distance(Vector2 p)
    {
        var n = coords.Length / 2;
        if (n < 3) return float.MaxValue;
        var best = float.MaxValue;
        var inside = false;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            var vi = new Vector2(coords[2 * i], coords[2 * i + 1]);
            var vj = new Vector2(coords[2 * j], coords[2 * j + 1]);
            var e = vj - vi;
            var w = p - vi;
            var t = e.LengthSquared() < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, (w - e * t).LengthSquared());
            if ((vi.Y > p.Y) != (vj.Y > p.Y) && p.X < (vj.X - vi.X) * (p.Y - vi.Y) / (vj.Y - vi.Y) + vi.X) inside = !inside;
        }
        var d = MathF.Sqrt(best);
        return inside ? -d : d;
    }

    public override (Vector2 min, Vector2 max) Bounds()
    {
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        for (var i = 0; i + 1 < coords.Length; i += 2)
        {
            min = Vector2.Min(min, new(coords[i], coords[i + 1]));
            max = Vector2.Max(max, new(coords[i], coords[i + 1]));
        }
        return (min, max);
    }
}
