/*
 * Turns a square RGBA byte array into a GL texture by way of a temporary Raylib image, which is
 * freed after the upload; the caller owns the returned texture.
 */
using Raylib_cs;

namespace Skirmish.Desktop.Rendering;

/// <summary>Uploads painted pixels (RGBA, top row first) as a GL texture.</summary>
static unsafe class RgbaTexture
{
    public static Texture2D Load(byte[] pixels, int size)
    {
        // The raw copy below has no bounds check of its own and relies on this one.
        if (pixels.Length != size * size * 4) throw new ArgumentException($"{pixels.Length} bytes is not a {size} x {size} RGBA picture", nameof(pixels));
        var image = Raylib.GenImageColor(size, size, Color.White);
        fixed (byte* source = pixels)
            Buffer.MemoryCopy(source, image.Data, pixels.Length, pixels.Length);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }
}
