using Raylib_cs;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.UI;

namespace Skirmish.Desktop.Ui;

/// <summary>
/// Glyph atlases, one per font face and pixel size, loaded at the size they are drawn so text is
/// crisp. Each holds ASCII, Latin-1 and basic Cyrillic (CJK faces: what the scene's texts use);
/// a code point seen for the first time (a typed character, a new translation) rebuilds its atlas.
/// </summary>
sealed class FontAtlases : IDisposable
{
    public sealed class Atlas
    {
        public required FontFace face;
        public required int loadSize;
        public readonly HashSet<int> codepoints = [];
        public readonly Dictionary<int, int> index = [];
        public Font font;
        public bool loaded;

        /// <summary>Atlas pixels per em.</summary>
        public float PixelsPerEm => loadSize / face.heightPerEm;
    }

    readonly Dictionary<(string path, int size), Atlas> atlases = [];
    readonly HashSet<int> sceneCodepoints = [];
    static readonly int[] BaseSet = [.. Enumerable.Range(0x20, 0x5F), .. Enumerable.Range(0xA0, 0x60), .. Enumerable.Range(0x400, 0x60), 0x2026, 0x2014, 0x2013, 0x20AC, 0x2022, 0x2191, 0x2193];

    /// <summary>Code points the scene's texts use, added to every atlas made from now on.</summary>
    public void AddSceneCodepoints(IEnumerable<int> codepoints)
    {
        foreach (var cp in codepoints)
            if (cp >= 0x20) sceneCodepoints.Add(cp);
        foreach (var atlas in atlases.Values)
        {
            var before = atlas.codepoints.Count;
            foreach (var cp in sceneCodepoints)
                if (atlas.face.HasGlyph(cp)) atlas.codepoints.Add(cp);
            if (atlas.codepoints.Count != before) Rebuild(atlas);
        }
    }

    /// <summary>The atlas of a face for glyphs of the given em size in pixels.</summary>
    public Atlas Get(FontFace face, float emPixels)
    {
        var size = Math.Clamp((int)MathF.Round(emPixels * face.heightPerEm), 4, 400);
        if (atlases.TryGetValue((face.path, size), out var atlas)) return atlas;
        atlas = new Atlas { face = face, loadSize = size };
        var wide = face.name.Contains("Fallback", StringComparison.Ordinal);
        if (!wide)
            foreach (var cp in BaseSet) if (face.HasGlyph(cp)) atlas.codepoints.Add(cp);
        foreach (var cp in sceneCodepoints) if (face.HasGlyph(cp)) atlas.codepoints.Add(cp);
        atlases[(face.path, size)] = atlas;
        Rebuild(atlas);
        return atlas;
    }

    /// <summary>Makes sure the atlas has these code points, rebuilding it once if any is new.</summary>
    public void Ensure(Atlas atlas, IEnumerable<int> codepoints)
    {
        var added = false;
        foreach (var cp in codepoints)
            if (cp > 0x20 && atlas.face.HasGlyph(cp) && atlas.codepoints.Add(cp)) added = true;
        if (added || !atlas.loaded) Rebuild(atlas);
    }

    unsafe void Rebuild(Atlas atlas)
    {
        if (string.IsNullOrEmpty(atlas.face.path) || atlas.codepoints.Count == 0) return;
        // The batch may still draw with the old texture; flush it before the texture goes.
        Rlgl.DrawRenderBatchActive();
        if (atlas.loaded) Raylib.UnloadFont(atlas.font);
        atlas.loaded = false;
        atlas.index.Clear();

        var cps = atlas.codepoints.OrderBy(c => c).ToArray();
        var font = GlyphAtlasPacker.Load(atlas.face.path, atlas.loadSize, cps);
        if (font.GlyphCount == 0)
        {
            Log.Error($"Font '{atlas.face.path}' couldn't be loaded at size {atlas.loadSize}");
            return;
        }
        atlas.font = font;
        atlas.loaded = true;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        for (var i = 0; i < font.GlyphCount; i++) atlas.index[font.Glyphs[i].Value] = i;
    }

    public void Dispose()
    {
        foreach (var a in atlases.Values)
            if (a.loaded) Raylib.UnloadFont(a.font);
        atlases.Clear();
    }
}
