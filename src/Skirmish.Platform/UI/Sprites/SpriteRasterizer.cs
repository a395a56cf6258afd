using System.Numerics;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.UI;

/// <summary>
/// Draws a recipe into RGBA pixels (rows from the top, straight alpha). Edges are anti-aliased
/// from each shape's signed distance, so pictures stay smooth at any size they are made at.
/// </summary>
public static class SpriteRasterizer
{
    public static byte[] Render(SpriteRecipe recipe)
    {
        var w = Math.Max(recipe.width, 1);
        var h = Math.Max(recipe.height, 1);
        var px = new Vector4[w * h]; // premultiplied
        foreach (var shape in recipe.shapes) Draw(shape, px, w, h);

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
        return bytes;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    static void Draw(SpriteShape shape, Vector4[] px, int w, int h)
    {
        var soft = MathF.Max(shape.softness, 0.01f);
        var (bmin, bmax) = shape.Bounds();
        var pad = soft + 2f;
        var x0 = Math.Max(0, (int)MathF.Floor(bmin.X - pad)); var x1 = Math.Min(w - 1, (int)MathF.Ceiling(bmax.X + pad));
        var y0 = Math.Max(0, (int)MathF.Floor(bmin.Y - pad)); var y1 = Math.Min(h - 1, (int)MathF.Ceiling(bmax.Y + pad));
        var spanY = MathF.Max(bmax.Y - bmin.Y, 1f);
        for (var y = y0; y <= y1; y++)
        {
            var t = Math.Clamp((y + 0.5f - bmin.Y) / spanY, 0f, 1f);
            var fill = Color.Lerp(shape.paint.top, shape.paint.bottom, t);
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var d = shape.Distance(p);
                var cover = Math.Clamp(0.5f - d / soft, 0f, 1f);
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
                    var inner = Math.Clamp(-(d + shape.outline) + 0.5f, 0f, 1f);
                    c = Color.Lerp(shape.outlineColor, fill, inner);
                }
                var a = c.a * cover;
                var src = new Vector4(c.r * a, c.g * a, c.b * a, a);
                dst = src + dst * (1f - a);
            }
        }
    }
}
