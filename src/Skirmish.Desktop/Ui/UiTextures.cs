using Raylib_cs;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.UI;

namespace Skirmish.Desktop.Ui;

/// <summary>
/// The textures of sprites: a procedural sprite is drawn from its recipe once, at twice its size
/// with mipmaps so it stays smooth scaled down; a file sprite is loaded from content. A sprite
/// that cannot be made draws as plain white (its colour), logged once.
/// </summary>
sealed class UiTextures : IDisposable
{
    const int Supersample = 2;
    readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);

    public Texture2D White { get; private set; }

    public void Load()
    {
        White = FromPixels([255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255], 2, 2, mipmaps: false);
    }

    public Texture2D For(Sprite? sprite)
    {
        if (sprite is null) return White;
        if (textures.TryGetValue(sprite.name, out var t)) return t;
        t = Make(sprite);
        textures[sprite.name] = t;
        return t;
    }

    /// <summary>Makes every library sprite's texture up front, so the first frame of a screen does no drawing work.</summary>
    public void Preload()
    {
        foreach (var s in SpriteLibrary.All.ToList()) For(s);
    }

    Texture2D Make(Sprite sprite)
    {
        try
        {
            if (sprite.recipe is { } recipe)
                return FromPixels(SpriteRasterizer.Render(recipe, Supersample), recipe.width * Supersample, recipe.height * Supersample, mipmaps: true);
            if (sprite.filePath is { } file)
            {
                var path = Path.IsPathRooted(file) ? file : Path.Combine(ContentFolders.Find("") ?? ".", file);
                if (!File.Exists(path))
                {
                    Log.Error($"Sprite '{sprite.name}': image file '{path}' is missing; drawn as a plain colour");
                    return White;
                }
                var tex = Raylib.LoadTexture(path);
                Raylib.GenTextureMipmaps(ref tex);
                Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
                return tex;
            }
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException or ArgumentException)
        {
            Log.Error($"Sprite '{sprite.name}' couldn't be made: {ex.Message}; drawn as a plain colour");
        }
        return White;
    }

    static unsafe Texture2D FromPixels(byte[] rgba, int width, int height, bool mipmaps)
    {
        fixed (byte* p = rgba)
        {
            var image = new Raylib_cs.Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(image);
            if (mipmaps)
            {
                Raylib.GenTextureMipmaps(ref tex);
                Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
            }
            else Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            return tex;
        }
    }

    public void Dispose()
    {
        foreach (var t in textures.Values)
            if (t.Id != White.Id) Raylib.UnloadTexture(t);
        textures.Clear();
        if (White.Id != 0) Raylib.UnloadTexture(White);
    }
}
