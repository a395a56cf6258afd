/*
 * Paints each surface pattern once into a mipmapped, repeating GL texture, then serves them by
 * kind until disposal; construction needs an open window.
 */
using Raylib_cs;
using Skirmish.Platform.Rendering;

namespace Skirmish.Desktop.Rendering;

/// <summary>One GL texture per <see cref="SurfaceTexture"/>, painted when the window opens.</summary>
public sealed unsafe class SurfaceTextures : IDisposable
{
    /// <summary>
    /// Indexed by enum value, so values must run from 0 without gaps.
    /// </summary>
    readonly Texture2D[] textures = new Texture2D[Enum.GetValues<SurfaceTexture>().Length];

    public SurfaceTextures()
    {
        foreach (var kind in Enum.GetValues<SurfaceTexture>()) textures[(int)kind] = Load(SurfacePatterns.Paint(kind));
    }

    /// <summary>
    /// An undefined kind, such as -1, gets the None texture instead of throwing.
    /// </summary>
    public Texture2D this[SurfaceTexture kind] =>
        (int)kind >= 0 && (int)kind < textures.Length ? textures[(int)kind] : textures[(int)SurfaceTexture.None];

    static Texture2D Load(byte[] pixels)
    {
        var texture = RgbaTexture.Load(pixels, SurfacePatterns.Size);
        // Must precede the trilinear filter, which blends mipmap levels; the pointer lets raylib
        // store the new level count in this struct.
        Raylib.GenTextureMipmaps(&texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    public void Dispose()
    {
        for (var i = 0; i < textures.Length; i++)
        {
            if (textures[i].Id != 0) Raylib.UnloadTexture(textures[i]);
            // Zeroes the Id, so a second Dispose unloads nothing twice.
            textures[i] = default;
        }
    }
}
