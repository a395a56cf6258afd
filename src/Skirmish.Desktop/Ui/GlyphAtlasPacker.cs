using Raylib_cs;

namespace Skirmish.Desktop.Ui;

/// <summary>
/// Builds a font from a face file with our own atlas packing. raylib's packer checks the room
/// left against the font size, not the glyph's own height, so a tall glyph in its last row is
/// written past the end of the atlas (a heap overrun that later aborts the process). Here every
/// glyph gets a place inside the atlas, the atlas grows until all fit, and none is ever dropped.
/// </summary>
static class GlyphAtlasPacker
{
    /// <summary>Empty pixels around each glyph, so filtering never bleeds a neighbour in.</summary>
    public const int Padding = 4;
    const int MaxSide = 8192;

    /// <summary>One glyph's place in the atlas (its top-left corner); the glyph's size is its own.</summary>
    public readonly record struct Place(int X, int Y);

    /// <summary>
    /// Shelf-packs glyphs of the given sizes, tallest first, into the narrowest power-of-two width
    /// whose packing is no taller than it is wide. Returns the atlas size and each glyph's place,
    /// each at least <see cref="Padding"/> from the edges and 2 x <see cref="Padding"/> from the
    /// others; false when they do not fit the largest atlas.
    /// </summary>
    public static bool TryPack(IReadOnlyList<(int width, int height)> sizes, out int atlasWidth, out int atlasHeight, out Place[] places)
    {
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].height).ThenBy(i => i).ToArray();
        places = new Place[sizes.Count];
        for (var width = 64; width <= MaxSide; width *= 2)
        {
            var x = Padding;
            var y = Padding;
            var shelf = 0;
            var fits = true;
            foreach (var i in order)
            {
                var (w, h) = sizes[i];
                if (w + 2 * Padding > width) { fits = false; break; }
                if (x + w + Padding > width)
                {
                    x = Padding;
                    y += shelf + 2 * Padding;
                    shelf = 0;
                }
                places[i] = new Place(x, y);
                x += w + 2 * Padding;
                shelf = Math.Max(shelf, h);
            }
            var height = y + shelf + Padding;
            if (!fits || (height > width && width < MaxSide) || height > MaxSide) continue;
            atlasWidth = width;
            atlasHeight = height;
            return true;
        }
        atlasWidth = atlasHeight = 0;
        return false;
    }

    /// <summary>The face at <paramref name="size"/> pixels with these code points; a font with no glyphs when it fails.</summary>
    public static unsafe Font Load(string path, int size, int[] codepoints)
    {
        var dataSize = 0;
        var data = Raylib.LoadFileData(path, ref dataSize);
        if (data == null || dataSize <= 0) return default;
        GlyphInfo* glyphs;
        fixed (int* cps = codepoints) glyphs = Raylib.LoadFontData(data, dataSize, size, cps, codepoints.Length, FontType.Default);
        Raylib.UnloadFileData(data);
        if (glyphs == null) return default;

        var count = codepoints.Length;
        var sizes = new (int, int)[count];
        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            // Glyph bitmaps come as one byte of coverage per pixel; anything else is left blank.
            var usable = image.Data != null && image.Format == PixelFormat.UncompressedGrayscale;
            sizes[i] = usable ? (Math.Max(0, image.Width), Math.Max(0, image.Height)) : (0, 0);
        }
        if (!TryPack(sizes, out var width, out var height, out var places))
        {
            Raylib.UnloadFontData(glyphs, count);
            return default;
        }

        // Grey plus alpha, white ink with the coverage as alpha, as raylib's own atlases are.
        var pixels = new byte[width * height * 2];
        for (var p = 0; p < pixels.Length; p += 2) pixels[p] = 255;
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            var (w, h) = sizes[i];
            var at = places[i];
            recs[i] = new Rectangle(at.X, at.Y, w, h);
            var source = (byte*)glyphs[i].Image.Data;
            for (var row = 0; row < h; row++)
            for (var col = 0; col < w; col++)
                pixels[((at.Y + row) * width + at.X + col) * 2 + 1] = source[row * w + col];
        }

        Texture2D texture;
        fixed (byte* p = pixels)
        {
            var atlas = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = Raylib.LoadTextureFromImage(atlas);
        }
        return new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }
}
