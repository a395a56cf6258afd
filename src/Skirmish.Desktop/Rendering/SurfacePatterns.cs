/*
 * Computes each texture one pixel at a time: Paint picks a pattern function, calls it for every x
 * and y, and clamps the colour it returns into bytes. A pattern starts from a base colour and
 * scales it with masks made by integer division and remainder, and with noise. Hash gives
 * unrelated values per point, Fbm sums smooth ValueNoise built on Hash, and Cells measures
 * distances to scattered points. Nothing is stored between calls and the seeds are fixed, so a
 * texture comes out the same each time.
 */
using System.Numerics;
using Skirmish.Platform.Rendering;

namespace Skirmish.Desktop.Rendering;

/// <summary>
/// Paints the procedural surface textures as RGBA pixels. Every pattern tiles seamlessly (all
/// noise wraps at the texture edge) and carries its material's own colours; a renderer's colour
/// tints it. Pure pixel loops, so tests can look at them without a GL context.
/// </summary>
public static class SurfacePatterns
{
    public const int Size = 128;

    /// <summary>Size * Size pixels, 4 bytes each (R, G, B, A), top row first.</summary>
    public static byte[] Paint(SurfaceTexture texture)
    {
        var pixels = new byte[Size * Size * 4];
        // A value without a pattern paints plain white, so only the renderer's tint shows.
        Func<int, int, Vector3> shade = texture switch
        {
            SurfaceTexture.Concrete => Concrete,
            SurfaceTexture.Brick => Brick,
            SurfaceTexture.Sand => Sand,
            SurfaceTexture.Snow => Snow,
            SurfaceTexture.Ice => Ice,
            SurfaceTexture.Metal => Metal,
            SurfaceTexture.Wood => Wood,
            SurfaceTexture.Crate => Crate,
            SurfaceTexture.Grass => Grass,
            SurfaceTexture.Tiles => Tiles,
            SurfaceTexture.Stone => Stone,
            SurfaceTexture.Container => Container,
            _ => static (_, _) => Vector3.One,
        };
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                // Patterns may leave 0 to 1, and the byte casts below need that range: a bright
                // Snow pixel's blue can reach about 0.97 * 1.05 + 0.08 = 1.10.
                var c = Vector3.Clamp(shade(x, y), Vector3.Zero, Vector3.One);
                var i = (y * Size + x) * 4;
                pixels[i] = (byte)(c.X * 255f);
                pixels[i + 1] = (byte)(c.Y * 255f);
                pixels[i + 2] = (byte)(c.Z * 255f);
                pixels[i + 3] = 255;
            }
        return pixels;
    }

    static Vector3 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    static Vector3 Concrete(int x, int y)
    {
        // Centred on zero, so the noise lightens as much as it darkens, by up to 17.5 percent.
        var n = Fbm(x, y, 8, 4, 11) - 0.5f;
        var speck = Hash(x, y, 12) > 0.97f ? -0.12f : 0f;
        return Rgb(150, 150, 146) * (1f + n * 0.35f + speck);
    }

    static Vector3 Brick(int x, int y)
    {
        const int rows = 8, perRow = 4;
        const int h = Size / rows, w = Size / perRow;
        var row = y / h;
        // Odd rows move half a brick, 16 pixels. The remainder below joins the brick cut by the
        // right edge to its other half: in row 1, x = 120 gives 136 / 32 = 4, which wraps to
        // column 0, the same as x = 5.
        var shifted = x + (row % 2) * (w / 2);
        var col = (shifted / w) % perRow;
        var mortar = y % h < 2 || shifted % w < 2;
        if (mortar) return Rgb(178, 170, 158) * (0.9f + 0.15f * Hash(x, y, 3));
        // Hashed by brick, not by pixel, so a whole brick shares one tone.
        var tone = 0.82f + 0.3f * Hash(col, row, 21);
        return Rgb(150, 62, 44) * tone * (0.92f + 0.16f * Fbm(x, y, 16, 3, 22));
    }

    static Vector3 Sand(int x, int y)
    {
        // Six whole waves fit the height, so the sine meets itself at the edge; the noise bends
        // the ripples by up to 18 pixels.
        var ripple = MathF.Sin((y + Fbm(x, y, 4, 2, 31) * 18f) / Size * MathF.Tau * 6f) * 0.05f;
        var grain = (Hash(x, y, 32) - 0.5f) * 0.12f;
        return Rgb(214, 190, 140) * (1f + ripple + grain);
    }

    static Vector3 Snow(int x, int y)
    {
        var n = Fbm(x, y, 4, 3, 41) - 0.5f;
        var sparkle = Hash(x, y, 42) > 0.985f ? 0.08f : 0f;
        return Rgb(236, 240, 248) * (1f + n * 0.1f) + new Vector3(sparkle);
    }

    static Vector3 Ice(int x, int y)
    {
        // Stepping x four times as fast squeezes the noise sideways into upright streaks; a whole
        // factor keeps the wrap intact.
        var streak = Fbm(x * 4 % Size, y, 16, 2, 51) * 0.15f;
        // Keeping only noise very close to 0.5 traces its contour line, which reads as thin
        // cracks.
        var crack = MathF.Abs(Fbm(x, y, 4, 3, 52) - 0.5f) < 0.012f ? -0.25f : 0f;
        return Rgb(178, 218, 236) * (0.9f + streak + crack);
    }

    static Vector3 Metal(int x, int y)
    {
        const int panel = Size / 2;
        // The first hash ignores x, so each pixel row gets one brightness, like a brush stroke
        // across the metal.
        var brushed = (Hash(0, y, 61) - 0.5f) * 0.08f + (Fbm(x, y, 32, 1, 62) - 0.5f) * 0.06f;
        var px = x % panel;
        var py = y % panel;
        var seam = px < 2 || py < 2 ? -0.3f : 0f;
        var rivet = IsNear(px, py, 6, 6) || IsNear(px, py, panel - 6, 6) || IsNear(px, py, 6, panel - 6) || IsNear(px, py, panel - 6, panel - 6) ? 0.25f : 0f;
        return Rgb(132, 140, 150) * (1f + brushed + seam + rivet);
    }

    /// <summary>
    /// A disc of radius 2 (4 is the radius squared), with no wrapping, so centres must lie at least
    /// 2 pixels inside the edge.
    /// </summary>
    static bool IsNear(int x, int y, int cx, int cy) => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= 4;

    static Vector3 Wood(int x, int y)
    {
        const int plank = Size / 4;
        var index = x / plank;
        // The seed changes with the plank, so the grain breaks at each gap instead of running
        // across.
        var grain = MathF.Sin((x + Fbm(x, y, 4, 3, 71 + index) * 24f) * MathF.Tau * 18f / Size) * 0.08f;
        var gap = x % plank < 2 ? -0.35f : 0f;
        var tone = 0.85f + 0.25f * Hash(index, 0, 72);
        return Rgb(146, 98, 56) * (tone + grain + gap);
    }

    static Vector3 Crate(int x, int y)
    {
        const int border = 12;
        var frame = x < border || y < border || x >= Size - border || y >= Size - border;
        var brace = Math.Abs(x - y) < border / 2 + 1 && !frame;
        // Two-pixel dark lines on either side of the frame's inner border, at 11 and 12 and at 115
        // and 116; they run the full width and height, through the frame's corners too.
        var edge = x is border or border - 1 or Size - border or Size - border - 1 ||
                   y is border or border - 1 or Size - border or Size - border - 1;
        var grain = (Fbm(x, y * 3 % Size, 8, 3, 81) - 0.5f) * 0.2f;
        var baseTone = frame || brace ? Rgb(166, 118, 64) : Rgb(190, 146, 88);
        var shade = edge ? 0.55f : 1f;
        var nail = frame && (IsNear(x, y, 6, 6) || IsNear(x, y, Size - 7, 6) || IsNear(x, y, 6, Size - 7) || IsNear(x, y, Size - 7, Size - 7));
        return nail ? Rgb(70, 70, 74) : baseTone * (1f + grain) * shade;
    }

    static Vector3 Grass(int x, int y)
    {
        var patches = Fbm(x, y, 4, 3, 91) - 0.5f;
        // One hash decides both cases, so a pixel is never lightened and darkened at once: about
        // 10 percent go lighter and 8 percent darker.
        var blade = Hash(x, y, 92);
        var c = Rgb(84, 134, 56) * (1f + patches * 0.35f);
        if (blade > 0.9f) c *= 1.18f;
        else if (blade < 0.08f) c *= 0.8f;
        return c;
    }

    static Vector3 Tiles(int x, int y)
    {
        const int tile = Size / 4;
        var grout = x % tile < 2 || y % tile < 2;
        if (grout) return Rgb(120, 118, 112);
        var tone = 0.93f + 0.1f * Hash(x / tile, y / tile, 101);
        return Rgb(214, 212, 204) * tone * (0.97f + 0.06f * Fbm(x, y, 8, 2, 102));
    }

    static Vector3 Stone(int x, int y)
    {
        var (d1, d2, cell) = Cells(x, y, 5, 111);
        // The two nearest centres are equally far along a cell border, so a small difference marks
        // the joint between stones.
        var edge = d2 - d1 < 2.2f ? 0.55f : 1f;
        var tone = 0.8f + 0.35f * cell;
        return Rgb(128, 126, 120) * tone * edge * (0.9f + 0.2f * Fbm(x, y, 16, 2, 112));
    }

    // Light paint over corrugated steel: vertical ribs, a dark seam at the top and bottom rail,
    // and rust and grime that run down from the top. Tinted per container.
    static Vector3 Container(int x, int y)
    {
        const int rib = Size / 8;
        var phase = x % rib / (float)rib;
        // Each 16-pixel rib is a groove, then a ridge: at pixel 4 the phase is 0.25 and the shade
        // 0.82, at pixel 12 it is 0.75 and 1.10.
        var ribShade = phase < 0.5f ? 1f - 0.18f * MathF.Sin(phase * MathF.Tau) : 1f + 0.10f * MathF.Sin((phase - 0.5f) * MathF.Tau);
        var rail = y < 6 || y >= Size - 6 ? 0.72f : 1f;
        // Sampling at y = 0 gives a column one value from top to bottom; the next line fades it
        // out downwards.
        var streak = Fbm(x, 0, 32, 2, 121);
        var grime = (1f - y / (float)Size) * streak * 0.18f;
        // Rust starts where the noise passes 0.68 and reaches its cap of 0.3 at 0.78.
        var rust = Math.Clamp((Fbm(x, y, 16, 3, 122) - 0.68f) * 3f, 0f, 0.3f);
        var paint = new Vector3(0.86f, 0.86f, 0.84f) * (ribShade * rail - grime) * (0.96f + 0.08f * Hash(x, y, 123));
        return Vector3.Lerp(paint, Rgb(122, 70, 40), rust);
    }

    // Wrapping noise: every lattice is taken modulo its period, so the edges meet.

    static float Hash(int x, int y, int seed)
    {
        // The products overflow int on purpose; wrapping round is part of the mixing, and a
        // checked build would otherwise throw.
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 2147483647);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            // A float holds 24 bits exactly, so the largest result stays just below 1.
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    static float ValueNoise(int x, int y, int cells, int seed)
    {
        var cellSize = (float)Size / cells;
        var fx = x / cellSize;
        var fy = y / cellSize;
        var x0 = (int)fx;
        var y0 = (int)fy;
        var tx = Smooth(fx - x0);
        var ty = Smooth(fy - y0);
        // The right-hand neighbour can fall off the lattice: with 8 cells, x = 120 lies between
        // points 7 and 8, and 8 wraps to 0, the value the next tile starts with.
        float At(int cx, int cy) => Hash(((cx % cells) + cells) % cells, ((cy % cells) + cells) % cells, seed);
        var top = Lerp(At(x0, y0), At(x0 + 1, y0), tx);
        var bottom = Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), tx);
        return Lerp(top, bottom, ty);
    }

    /// <summary>Octaves of value noise, starting at the given cells per side and doubling, in [0, 1).</summary>
    static float Fbm(int x, int y, int cells, int octaves, int seed)
    {
        float sum = 0, weight = 0, amplitude = 1;
        for (var o = 0; o < octaves; o++)
        {
            sum += ValueNoise(x, y, cells, seed + o * 7) * amplitude;
            weight += amplitude;
            amplitude *= 0.5f;
            // The cap keeps a lattice cell at least one pixel wide.
            cells = Math.Min(cells * 2, Size);
        }
        // Dividing by the summed weights, 1.875 for four octaves, restores the range; octaves must
        // be at least 1 or this is 0 / 0.
        return sum / weight;
    }

    /// <summary>Distances to the two nearest cell centres (in pixels, wrapping) and a value for the nearest cell.</summary>
    static (float nearest, float second, float cellValue) Cells(int x, int y, int cells, int seed)
    {
        var cellSize = (float)Size / cells;
        var cx = (int)(x / cellSize);
        var cy = (int)(y / cellSize);
        float best = float.MaxValue, second = float.MaxValue, value = 0;
        for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
            {
                var gx = cx + dx;
                var gy = cy + dy;
                // The wrapped index only feeds the hash. The position below keeps the unwrapped
                // one, so cell -1 borrows the offset of cell 4 (of 5) but lies left of the edge,
                // where distances come out right.
                var wx = ((gx % cells) + cells) % cells;
                var wy = ((gy % cells) + cells) % cells;
                // The offset runs from 0.15 to 0.85 of a cell, keeping centres off the cell
                // borders and apart from each other.
                var px = (gx + 0.15f + 0.7f * Hash(wx, wy, seed)) * cellSize;
                var py = (gy + 0.15f + 0.7f * Hash(wx, wy, seed + 1)) * cellSize;
                var d = MathF.Sqrt((px - x) * (px - x) + (py - y) * (py - y));
                if (d < best)
                {
                    // The old nearest becomes the second before it is overwritten.
                    second = best;
                    best = d;
                    value = Hash(wx, wy, seed + 2);
                }
                else if (d < second) second = d;
            }
        return (best, second, value);
    }

    /// <summary>
    /// Flat at 0 and 1, so the noise shows no creases along lattice lines.
    /// </summary>
    static float Smooth(float t) => t * t * (3f - 2f * t);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
