using Skirmish.Platform.Effects;

namespace Skirmish.Desktop.Rendering;

/// <summary>
/// Paints the effect images as RGBA pixels whose alpha is the shape (a sprite's colour tints
/// them): a soft dot, a flash star, a bullet hole, a scorch mark and a blood splat, all white but
/// the hole, which is dark inside a pale ring of chipped surface. Every image fades to nothing at
/// its border, so a sprite never shows a square edge.
/// </summary>
public static class EffectPatterns
{
    public const int Size = 64;

    /// <summary>Size * Size pixels, 4 bytes each (R, G, B, A), top row first.</summary>
    public static byte[] Paint(EffectTexture texture)
    {
        var pixels = new byte[Size * Size * 4];
        Func<float, float, float, float> alpha = texture switch
        {
            EffectTexture.Flash => Flash,
            EffectTexture.Hole => Hole,
            EffectTexture.Scorch => Scorch,
            EffectTexture.Splat => Splat,
            _ => static (_, _, r) => Soft(r),
        };
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                // Centred coordinates from -1 to 1 across the image.
                var u = (x + 0.5f) / Size * 2f - 1f;
                var v = (y + 0.5f) / Size * 2f - 1f;
                var r = MathF.Sqrt(u * u + v * v);
                var a = r >= 1f ? 0f : Math.Clamp(alpha(u, v, r), 0f, 1f);
                var i = (y * Size + x) * 4;
                var shade = texture == EffectTexture.Hole ? HoleShade(u, v, r) : 1f;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = (byte)(shade * 255f);
                pixels[i + 3] = (byte)(a * 255f);
            }
        return pixels;
    }

    static float Soft(float r)
    {
        var t = 1f - r;
        return t * t * (3f - 2f * t);
    }

    // Six rays round a hot core.
    static float Flash(float u, float v, float r)
    {
        var angle = MathF.Atan2(v, u);
        var ray = MathF.Pow(MathF.Abs(MathF.Cos(angle * 3f)), 12f) * (1f - r);
        var core = MathF.Max(0f, 1f - r * 2.2f);
        return MathF.Max(core, ray) * Soft(r) * 1.6f;
    }

    // A dark, slightly ragged hole with a faint ring of chipped surface round it.
    static float Hole(float u, float v, float r)
    {
        var ragged = Ragged(u, v, r);
        var hole = ragged < 0.38f ? 1f : 0f;
        var ring = MathF.Max(0f, 1f - MathF.Abs(ragged - 0.52f) / 0.3f) * 0.6f;
        return MathF.Max(hole, ring) * Soft(MathF.Min(1f, r * 1.05f));
    }

    static float HoleShade(float u, float v, float r) => Ragged(u, v, r) < 0.38f ? 0.12f : 0.82f;

    static float Ragged(float u, float v, float r) => r * (1f + 0.12f * Noise(MathF.Atan2(v, u) * 3f, 5));

    static float Scorch(float u, float v, float r)
    {
        var blotch = 0.75f + 0.25f * Noise(u * 4f + v * 7f, 11) * Noise(v * 5f - u * 3f, 12);
        return Soft(r) * 1.3f * blotch;
    }

    // A blob with a ragged edge and a few droplets round it.
    static float Splat(float u, float v, float r)
    {
        var angle = MathF.Atan2(v, u);
        var edge = 0.5f + 0.15f * Noise(angle * 2.5f, 21) + 0.1f * Noise(angle * 7f, 22);
        var blob = r < edge ? 1f : MathF.Max(0f, 1f - (r - edge) / 0.06f);
        var drops = 0f;
        for (var i = 0; i < 6; i++)
        {
            var a = Hash(i, 31) * MathF.Tau;
            var d = 0.65f + 0.25f * Hash(i, 32);
            var du = u - MathF.Cos(a) * d;
            var dv = v - MathF.Sin(a) * d;
            drops = MathF.Max(drops, (du * du + dv * dv) < 0.004f + 0.004f * Hash(i, 33) ? 1f : 0f);
        }
        return MathF.Max(blob, drops) * (r < 0.95f ? 1f : 0f);
    }

    /// <summary>Smooth noise from -1 to 1 along one coordinate.</summary>
    static float Noise(float x, int salt)
    {
        var i = (int)MathF.Floor(x);
        var f = x - i;
        var s = f * f * (3f - 2f * f);
        return (Hash(i, salt) * (1f - s) + Hash(i + 1, salt) * s) * 2f - 1f;
    }

    static float Hash(int x, int salt)
    {
        var h = (uint)x * 0x9E3779B1u ^ (uint)salt * 0x85EBCA77u;
        h ^= h >> 15; h *= 0x2C1B3C6Du;
        h ^= h >> 13;
        return (h >> 8) / 16777216f;
    }
}
