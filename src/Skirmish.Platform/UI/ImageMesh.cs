/*
 * Turns an image's settings into triangles appended to a UiMesh, keeping no state between calls.
 * Build picks the shape: one stretched quad, up to nine border slices, or a partial fill. Fills
 * use the same 0 to 1 point for the position in the rect and the texture coordinate, so they crop
 * the sprite instead of squeezing it. Radial fills form a triangle fan, with RadialSetup giving
 * its pivot and direction and RimPoint placing its outer vertices.
 */
using System.Numerics;

namespace Skirmish.Platform.UI;

/// <summary>The geometry of an image: a quad, nine slices, or the filled part of a bar or dial.</summary>
public static class ImageMesh
{
    /// <summary>
    /// Only appends, so the caller clears the mesh first, as Image.PopulateMesh does.
    /// </summary>
    public static void Build(Image image, UiMesh mesh)
    {
        var r = image.drawRect;
        if (r.width <= 0 || r.height <= 0) return;
        switch (image.type)
        {
            // Without a sprite or a border the guard fails and the image falls through to the
            // plain quad.
            case Image.Type.Sliced when image.sprite is { } s && s.border != Vector4.Zero:
                BuildSliced(mesh, r, s, image.pixelsPerUnitMultiplier, image.fillCenter);
                break;
            case Image.Type.Filled:
                BuildFilled(mesh, r, image.fillMethod, image.fillAmount, image.fillOrigin, image.fillClockwise);
                break;
            default:
                mesh.AddQuad(r.min, r.max, Vector2.Zero, Vector2.One);
                break;
        }
    }

    static void BuildSliced(UiMesh mesh, Rect r, Sprite s, float ppuMultiplier, bool fillCenter)
    {
        // A zero or negative multiplier counts as 1, which avoids dividing by zero or flipping the
        // borders.
        var m = ppuMultiplier <= 0 ? 1f : ppuMultiplier;
        // Border in UI units (left, bottom, right, top), shrunk evenly when the rect is smaller than both borders.
        var b = s.border / m;
        // Borders of 30 and 30 in a rect 40 wide give 40 / 60, so each shrinks to 20 and the
        // middle column vanishes instead of the sides overlapping.
        var sx = b.X + b.Z > r.width ? r.width / (b.X + b.Z) : 1f;
        var sy = b.Y + b.W > r.height ? r.height / (b.Y + b.W) : 1f;
        float[] xs = [r.xMin, r.xMin + b.X * sx, r.xMax - b.Z * sx, r.xMax];
        float[] ys = [r.yMin, r.yMin + b.Y * sy, r.yMax - b.W * sy, r.yMax];
        // Texture cuts use the unscaled border in sprite pixels, so shrinking a border on screen
        // still shows its whole artwork: 16 of 64 pixels cuts at 0.25.
        float[] us = [0f, s.border.X / s.width, 1f - s.border.Z / s.width, 1f];
        float[] vs = [0f, s.border.Y / s.height, 1f - s.border.W / s.height, 1f];
        for (var iy = 0; iy < 3; iy++)
        for (var ix = 0; ix < 3; ix++)
        {
            if (ix == 1 && iy == 1 && !fillCenter) continue;
            // A side with no border, or a middle squeezed out, has no area and adds no quad.
            if (xs[ix + 1] - xs[ix] <= 0 || ys[iy + 1] - ys[iy] <= 0) continue;
            mesh.AddQuad(new Vector2(xs[ix], ys[iy]), new Vector2(xs[ix + 1], ys[iy + 1]), new Vector2(us[ix], vs[iy]), new Vector2(us[ix + 1], vs[iy + 1]));
        }
    }

    static void BuildFilled(UiMesh mesh, Rect r, Image.FillMethod method, float amount, int origin, bool clockwise)
    {
        if (amount <= 0f) return;
        switch (method)
        {
            case Image.FillMethod.Horizontal:
            {
                // Any origin other than Right fills from the left. An amount of 0.3 from the right
                // covers 0.7 to 1.
                var fromRight = origin == (int)Image.OriginHorizontal.Right;
                var u0 = fromRight ? 1f - amount : 0f;
                var u1 = fromRight ? 1f : amount;
                mesh.AddQuad(r.PointAt(new Vector2(u0, 0)), r.PointAt(new Vector2(u1, 1)), new Vector2(u0, 0), new Vector2(u1, 1));
                return;
            }
            case Image.FillMethod.Vertical:
            {
                var fromTop = origin == (int)Image.OriginVertical.Top;
                var v0 = fromTop ? 1f - amount : 0f;
                var v1 = fromTop ? 1f : amount;
                mesh.AddQuad(r.PointAt(new Vector2(0, v0)), r.PointAt(new Vector2(1, v1)), new Vector2(0, v0), new Vector2(1, v1));
                return;
            }
        }

        var (centre, start, total) = RadialSetup(method, origin, clockwise);
        if (amount >= 1f && method == Image.FillMethod.Radial360)
        {
            mesh.AddQuad(r.min, r.max, Vector2.Zero, Vector2.One);
            return;
        }
        var sweep = total * amount * (clockwise ? -1f : 1f);
        // The fan's rim: the start and end rays plus every square corner the sweep passes.
        var angles = new List<float> { start };
        // Without the corners, the straight edge between two rim points would cut them off. A
        // corner that is itself the pivot has no angle and is skipped as NaN.
        float[] corners = [Angle(centre, new(1, 1)), Angle(centre, new(0, 1)), Angle(centre, new(0, 0)), Angle(centre, new(1, 0))];
        var cornerAngles = new List<float>();
        foreach (var c in corners)
        {
            if (float.IsNaN(c)) continue;
            // Half of a clockwise Radial360 from the bottom starts at -90 and sweeps -180. The
            // corners lie at -225, -135, -45 and -315 relative to the start, so only -135 and -45
            // are kept, which fills the left half.
            var rel = Wrap(c - start, sweep < 0);
            // The tolerance drops corners lying on the start or end ray, which would add triangles
            // without area.
            if (MathF.Abs(rel) > 1e-4f && MathF.Abs(rel) < MathF.Abs(sweep) - 1e-4f) cornerAngles.Add(start + rel);
        }
        // Rim points must follow the sweep's direction, since each neighbouring pair becomes one
        // triangle.
        cornerAngles.Sort((a, b) => sweep < 0 ? b.CompareTo(a) : a.CompareTo(b));
        angles.AddRange(cornerAngles);
        angles.Add(start + sweep);

        var ci = mesh.AddVertex(r.PointAt(centre), centre);
        var prev = -1;
        foreach (var a in angles)
        {
            var n = RimPoint(centre, a);
            var vi = mesh.AddVertex(r.PointAt(n), n);
            if (prev >= 0) mesh.AddTriangle(ci, prev, vi);
            prev = vi;
        }
    }

    // Centre in normalised coordinates, the start angle in degrees (0 = +x, counter-clockwise), the full sweep.
    static (Vector2 centre, float start, float total) RadialSetup(Image.FillMethod method, int origin, bool clockwise)
    {
        switch (method)
        {
            case Image.FillMethod.Radial90:
            {
                // The mask wraps the origin into 0 to 3, so 5 acts as 1. Both start angles bound
                // the same quarter: from BottomLeft, clockwise runs 90 to 0 and counter-clockwise
                // 0 to 90.
                var o = (Image.Origin90)(origin & 3);
                var (c, cw, ccw) = o switch
                {
                    Image.Origin90.BottomLeft => (new Vector2(0, 0), 90f, 0f),
                    Image.Origin90.TopLeft => (new Vector2(0, 1), 0f, -90f),
                    Image.Origin90.TopRight => (new Vector2(1, 1), -90f, -180f),
                    _ => (new Vector2(1, 0), 180f, 90f),
                };
                return (c, clockwise ? cw : ccw, 90f);
            }
            case Image.FillMethod.Radial180:
            {
                var o = (Image.Origin180)(origin & 3);
                var (c, cw, ccw) = o switch
                {
                    Image.Origin180.Bottom => (new Vector2(0.5f, 0), 180f, 0f),
                    Image.Origin180.Left => (new Vector2(0, 0.5f), 90f, -90f),
                    Image.Origin180.Top => (new Vector2(0.5f, 1), 0f, 180f),
                    _ => (new Vector2(1, 0.5f), -90f, 90f),
                };
                return (c, clockwise ? cw : ccw, 180f);
            }
            default:
            {
                var start = (Image.Origin360)(origin & 3) switch
                {
                    Image.Origin360.Bottom => -90f,
                    Image.Origin360.Right => 0f,
                    Image.Origin360.Top => 90f,
                    _ => 180f,
                };
                return (new Vector2(0.5f), start, 360f);
            }
        }
    }

    static float Angle(Vector2 from, Vector2 to)
    {
        var d = to - from;
        return d.LengthSquared() < 1e-8f ? float.NaN : MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
    }

    // The angle difference brought into (0, 360] in the sweep's direction (negative when clockwise).
    static float Wrap(float delta, bool clockwiseSweep)
    {
        // Zero stays zero in either direction, so a corner on the start ray is dropped by the
        // caller's tolerance. Clockwise, 135 becomes -225.
        delta %= 360f;
        if (clockwiseSweep) { if (delta > 0) delta -= 360f; }
        else if (delta < 0) delta += 360f;
        return delta;
    }

    // Where a ray from the centre at that angle leaves the unit square.
    static Vector2 RimPoint(Vector2 c, float degrees)
    {
        var rad = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        var t = float.MaxValue;
        // The nearest side the ray heads for sets the distance. Near-zero components are ignored
        // because rounding makes the cosine of 90 degrees slightly negative, and from a pivot on
        // the left side that would give distance 0 and collapse the point onto the pivot.
        if (d.X > 1e-6f) t = MathF.Min(t, (1 - c.X) / d.X);
        if (d.X < -1e-6f) t = MathF.Min(t, -c.X / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (1 - c.Y) / d.Y);
        if (d.Y < -1e-6f) t = MathF.Min(t, -c.Y / d.Y);
        var p = c + d * t;
        // Clamping removes rounding overshoot, keeping texture coordinates within the sprite.
        return Vector2.Clamp(p, Vector2.Zero, Vector2.One);
    }
}
