using System.Collections.Concurrent;
using System.Numerics;
using Skirmish.Platform.Diagnostics;

namespace Skirmish.Platform.UI;

/// <summary>
/// Every sprite the UI can show, by name: the built-in procedural recipes (buttons, panels,
/// icons, the weapon silhouettes) and any the game registers. Sprites are immutable, so the
/// library is shared by every engine of the process.
/// </summary>
public static class SpriteLibrary
{
    static readonly ConcurrentDictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<string, byte> reportedMissing = new(StringComparer.Ordinal);

    static SpriteLibrary()
    {
        foreach (var (name, recipe) in BuiltInSprites.All()) Register(name, recipe);
        foreach (var (name, recipe) in WeaponSprites.All()) Register(name, recipe);
    }

    public static IEnumerable<string> Names => sprites.Keys;

    public static IEnumerable<Sprite> All => sprites.Values;

    public static bool Contains(string name) => sprites.ContainsKey(name);

    /// <summary>Adds or replaces a procedural sprite.</summary>
    public static Sprite Register(string name, SpriteRecipe recipe)
    {
        var s = new Sprite(name, recipe.width, recipe.height, recipe.border, recipe);
        sprites[name] = s;
        return s;
    }

    /// <summary>Adds a sprite drawn from an image file (a path inside content); its pixel size is given by the caller.</summary>
    public static Sprite RegisterFile(string name, string filePath, int width, int height, Vector4 border = default)
    {
        var s = new Sprite(name, width, height, border, null, filePath);
        sprites[name] = s;
        return s;
    }

    /// <summary>The sprite of that name; an unknown name is logged once and gives null (the image draws as a plain colour).</summary>
    public static Sprite? Get(string name)
    {
        if (sprites.TryGetValue(name, out var s)) return s;
        if (reportedMissing.TryAdd(name, 0)) Log.Error($"Sprite '{name}' is not in the sprite library");
        return null;
    }
}
