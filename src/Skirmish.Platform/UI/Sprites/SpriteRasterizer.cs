using System.Numerics;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.UI;

/// <summary>
/// Draws a recipe into RGBA pixels (rows from the top, straight alpha). Edges are anti-aliased
/// from each shape's signed distance, so pictures stay smooth at any size they are made at.
/// </summary>
public static class SpriteRasterizer
{
    /// <summary>Draws the recipe at <paramref name="scale"/> times its pixel size (2 makes a sharper texture to scale down from).</summary>
    public static byte[] Render(SpriteRecipe recipe, int scale = 1)
    {
        scale = Math.Clamp(scale, 1, 8);
        var w = Math.Max(recipe.width, 1) * scale;
        var h = Math.Max(recipe.height, 1) * scale;
        var px = new Vector4[w * h]; // premultiplied
        foreach (var shape in recipe.shapes) Draw(shape, px, w, h, scale);

        var bytes = new byte[w * h * 4];
        for (var i = 0; i < px.Length; i++)
        {
            var c = px[i];
            var a = Math.Clamp(c.W, 0f, 1f);
            var inv = a > 1e-5f ? 1f / a : 0f;
            bytes[4 * i] = ToByte(c.X * inv);
            bytes[4 * i + 1] = ToByte(c.Y * inv);
            bytes[4 * i + 2] = ToByte(c.Z * inv);
            bytes[4 * i + 3] = ToByte(a);
        }
        BleedIntoClear(bytes, w, h);
        return bytes;
    }

    // Clear pixels take their neighbours' colour (keeping alpha 0), so filtering at an edge does
    // not blend in black and leave a dark fringe.
    static void BleedIntoClear(byte[] px, int w, int h)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            var src = (byte[])px.Clone();
            for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var i = (y * w + x) * 4;
                if (src[i + 3] != 0 || (src[i] | src[i + 1] | src[i + 2]) != 0) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                    var j = (ny * w + nx) * 4;
                    if (src[j + 3] == 0 && (src[j] | src[j + 1] | src[j + 2]) == 0) continue;
                    r += src[j]; g += src[j + 1]; b += src[j + 2]; n++;
                }
                if (n == 0) continue;
                px[i] = (byte)(r / n); px[i + 1] = (byte)(g / n); px[i + 2] = (byte)(b / n);
            }
        }
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    static void Draw(SpriteShape shape, Vector4[] px, int w, int h, int scale)
    {
        var soft = MathF.Max(shape.softness, 0.01f);
        var (bmin, bmax) = shape.Bounds();
        bmin *= scale;
        bmax *= scale;
        var pad = soft * scale + 2f;
        var inv = 1f / scale;
        var x0 = Math.Max(0, (int)MathF.Floor(bmin.X - pad)); var x1 = Math.Min(w - 1, (int)MathF.Ceiling(bmax.X + pad));
        var y0 = Math.Max(0, (int)MathF.Floor(bmin.Y - pad)); var y1 = Math.Min(h - 1, (int)MathF.Ceiling(bmax.Y + pad));
        var spanY = MathF.Max(bmax.Y - bmin.Y, 1f);
        for (var y = y0; y <= y1; y++)
        {
            var t = Math.Clamp((y + 0.5f - bmin.Y) / spanY, 0f, 1f);
            var fill = Color.Lerp(shape.paint.top, shape.paint.bottom, t);
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) * inv;
                // Distances in output pixels, so edges stay one pixel soft at any scale.
                var d = shape.Distance(p) * scale;
                var cover = Math.Clamp(0.5f - d / (soft * (soft > 1.01f ? scale : 1f)), 0f, 1f);
                if (cover <= 0f) continue;
                ref var dst = ref px[y * w + x];
                if (shape.erase)
                {
                    dst *= 1f - cover;
                    continue;
                }
                var c = fill;
                if (shape.outline > 0f)
                {
                    // Blend from the outline colour at the edge to the fill inside, over one pixel.
                    var inner = Math.Clamp(-(d + shape.outline * scale) + 0.5f, 0f, 1f);
                    c = Color.Lerp(shape.outlineColor, fill, inner);
                }
                var a = c.a * cover;
                var src = new Vector4(c.r * a, c.g * a, c.b * a, a);
                dst = src + dst * (1f - a);
            }
        }
    }
}
