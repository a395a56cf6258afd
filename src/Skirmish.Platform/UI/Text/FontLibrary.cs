using System.Collections.Concurrent;
using Skirmish.Platform.Diagnostics;

namespace Skirmish.Platform.UI;

/// <summary>
/// A font family as texts name it: a regular and a bold face, then fallback faces for code points
/// the first lacks (CJK comes from the fallback). <see cref="FaceFor"/> picks the face of each character.
/// </summary>
public sealed class UiFont
{
    public UiFont(string name, FontFace regular, FontFace? bold, IReadOnlyList<FontFace> fallbacks)
    {
        this.name = name;
        this.regular = regular;
        this.bold = bold;
        this.fallbacks = fallbacks;
    }

    public string name { get; }
    public FontFace regular { get; }
    public FontFace? bold { get; }
    public IReadOnlyList<FontFace> fallbacks { get; }

    public IEnumerable<FontFace> Faces
    {
        get
        {
            yield return regular;
            if (bold is not null) yield return bold;
            foreach (var f in fallbacks) yield return f;
        }
    }

    /// <summary>The face that draws a code point; fauxBold when bold was asked of a face that has no bold cut.</summary>
    public (FontFace face, bool fauxBold) FaceFor(int codepoint, bool wantBold)
    {
        var main = wantBold && bold is not null ? bold : regular;
        if (main.HasGlyph(codepoint) || codepoint < 0x20) return (main, wantBold && bold is null);
        foreach (var f in fallbacks)
            if (f.HasGlyph(codepoint)) return (f, wantBold);
        return (main, wantBold && bold is null);
    }
}

/// <summary>
/// The fonts the UI draws with, from content/fonts: "DejaVuSans" (Latin, Cyrillic, Greek; regular
/// and bold) and "DejaVuSansMono", each falling back to Droid Sans Fallback for CJK. Unknown names
/// use the default font, logged once. With no font files at all, layout uses rough fixed widths.
/// </summary>
public static class FontLibrary
{
    public const string DefaultFontName = "DejaVuSans";
    public const string MonoFontName = "DejaVuSansMono";

    static readonly Lock gate = new();
    static readonly ConcurrentDictionary<string, byte> reportedUnknown = new(StringComparer.OrdinalIgnoreCase);
    static Dictionary<string, UiFont>? fonts;
    static string? folderOverride;

    /// <summary>The folder holding the font files; found by searching upward for content/fonts unless set.</summary>
    public static string? FontsFolder
    {
        get => folderOverride ?? ContentFolders.Find("fonts");
        set
        {
            lock (gate) { folderOverride = value; fonts = null; }
        }
    }

    public static UiFont Default => Get(DefaultFontName);

    public static IReadOnlyCollection<UiFont> All
    {
        get { Ensure(); return fonts!.Values; }
    }

    public static UiFont Get(string? name)
    {
        Ensure();
        if (string.IsNullOrEmpty(name)) return fonts![DefaultFontName];
        if (fonts!.TryGetValue(name, out var f)) return f;
        if (!IsDefaultAlias(name) && reportedUnknown.TryAdd(name, 0))
            Log.Warn($"Font '{name}' is not in content/fonts; texts with it use {DefaultFontName}");
        return fonts[DefaultFontName];
    }

    // The usual names of an engine's built-in font map silently onto the default.
    static bool IsDefaultAlias(string name) => name is "Arial" or "LegacyRuntime" or "Default" or "LiberationSans";

    static void Ensure()
    {
        if (fonts is not null) return;
        lock (gate)
        {
            if (fonts is not null) return;
            fonts = Load(FontsFolder);
        }
    }

    static Dictionary<string, UiFont> Load(string? folder)
    {
        FontFace? Face(string name, string file)
        {
            if (folder is null) return null;
            var path = Path.Combine(folder, file);
            try { return File.Exists(path) ? FontFace.Load(name, path) : null; }
            catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentOutOfRangeException)
            {
                Log.Error($"Font file '{path}' couldn't be read: {ex.Message}");
                return null;
            }
        }

        var regular = Face("DejaVuSans", "DejaVuSans.ttf");
        var bold = Face("DejaVuSans-Bold", "DejaVuSans-Bold.ttf");
        var mono = Face("DejaVuSansMono", "DejaVuSansMono.ttf");
        var cjk = Face("DroidSansFallbackFull", "DroidSansFallbackFull.ttf");
        if (regular is null)
        {
            Log.Error($"Font file 'DejaVuSans.ttf' is missing from '{folder ?? "content/fonts (not found)"}'; text layout uses approximate widths");
            regular = FontFace.Approximate("DejaVuSans");
        }
        if (cjk is null) Log.Warn($"Font file 'DroidSansFallbackFull.ttf' is missing from '{folder ?? "content/fonts"}'; CJK text draws with the main font");
        IReadOnlyList<FontFace> fallbacks = cjk is null ? [] : [cjk];
        var result = new Dictionary<string, UiFont>(StringComparer.OrdinalIgnoreCase)
        {
            [DefaultFontName] = new UiFont(DefaultFontName, regular, bold, fallbacks),
            [MonoFontName] = new UiFont(MonoFontName, mono ?? regular, null, fallbacks),
        };
        return result;
    }
}

/// <summary>Finds a folder of the shipped content (content/NAME) from the program's folder upward, or from SKIRMISH_CONTENT_DIR.</summary>
public static class ContentFolders
{
    public static string? Find(string sub)
    {
        var env = Environment.GetEnvironmentVariable("SKIRMISH_CONTENT_DIR");
        if (!string.IsNullOrEmpty(env))
        {
            var p = Path.Combine(env, sub);
            if (Directory.Exists(p)) return p;
        }
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var p = Path.Combine(dir.FullName, "content", sub);
            if (Directory.Exists(p)) return p;
        }
        return null;
    }
}
