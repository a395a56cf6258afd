/*
 * Paints each effect image with EffectPatterns, uploads it to the GPU and hands it out by kind
 * until Dispose. The constructor makes GL calls, so the window must already be open.
 */
using Raylib_cs;
using Skirmish.Platform.Effects;

namespace Skirmish.Desktop.Rendering;

/// <summary>One GL texture per <see cref="EffectTexture"/>, painted when the window opens.</summary>
public sealed class EffectTextures : IDisposable
{
    /// <summary>
    /// Indexed by the enum's numeric value, so the values must run from 0 without gaps.
    /// </summary>
    readonly Texture2D[] textures = new Texture2D[Enum.GetValues<EffectTexture>().Length];

    public EffectTextures()
    {
        foreach (var kind in Enum.GetValues<EffectTexture>()) textures[(int)kind] = Load(EffectPatterns.Paint(kind));
    }

    /// <summary>
    /// A kind outside the array gets the Soft image instead of an exception.
    /// </summary>
    public Texture2D this[EffectTexture kind] =>
        (int)kind >= 0 && (int)kind < textures.Length ? textures[(int)kind] : textures[(int)EffectTexture.Soft];

    static Texture2D Load(byte[] pixels)
    {
        var texture = RgbaTexture.Load(pixels, EffectPatterns.Size);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        for (var i = 0; i < textures.Length; i++)
        {
            if (textures[i].Id != 0) Raylib.UnloadTexture(textures[i]);
            // Clearing the slot sets its Id to 0, so a second Dispose unloads nothing.
            textures[i] = default;
        }
    }
}
