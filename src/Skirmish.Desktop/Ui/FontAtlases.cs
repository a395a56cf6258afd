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

        // raylib sizes the atlas from the glyphs' total width and can run out of room for a few
        // large glyphs (a CJK title); filler glyphs give it room, and a glyph that did not fit
        // makes a retry with more filler.
        var filler = FillerFor(atlas.face).GetEnumerator();
        var extra = new List<int>();
        foreach (var cp in Ascii) if (atlas.face.HasGlyph(cp) && !atlas.codepoints.Contains(cp)) extra.Add(cp);
        for (var attempt = 0; attempt < 4; attempt++)
        {
            var cps = atlas.codepoints.Concat(extra).Distinct().OrderBy(c => c).ToArray();
            var font = Raylib.LoadFontEx(atlas.face.path, atlas.loadSize, cps, cps.Length);
            if (font.GlyphCount == 0)
            {
                Log.Error($"Font '{atlas.face.path}' couldn't be loaded at size {atlas.loadSize}");
                return;
            }
            var missing = false;
            for (var i = 0; i < font.GlyphCount; i++)
            {
                var cp = font.Glyphs[i].Value;
                var rec = font.Recs[i];
                if (Draws(cp) && atlas.codepoints.Contains(cp) && !(rec.Width > 0 && rec.Height > 0 && float.IsFinite(rec.X) && float.IsFinite(rec.Y))) missing = true;
            }
            if (missing && attempt < 3)
            {
                Raylib.UnloadFont(font);
                for (var k = 0; k < 96 && filler.MoveNext(); k++) extra.Add(filler.Current);
                continue;
            }
            if (missing) Log.Warn($"Font '{atlas.face.name}' at size {atlas.loadSize}: some glyphs did not fit its atlas");
            atlas.font = font;
            atlas.loaded = true;
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            for (var i = 0; i < font.GlyphCount; i++) atlas.index[font.Glyphs[i].Value] = i;
            return;
        }
    }

    static readonly int[] Ascii = [.. Enumerable.Range(0x21, 0x5E)];

    // Spaces and format characters have no ink, so an empty atlas rect is right for them.
    static bool Draws(int cp) => cp > 0x20 && System.Globalization.CharUnicodeInfo.GetUnicodeCategory(cp) is not
        (System.Globalization.UnicodeCategory.SpaceSeparator or System.Globalization.UnicodeCategory.Control or System.Globalization.UnicodeCategory.Format);

    static IEnumerable<int> FillerFor(FontFace face)
    {
        foreach (var range in new[] { (0x100, 0x17F), (0x370, 0x3FF), (0x4E00, 0x4FFF) })
            for (var cp = range.Item1; cp <= range.Item2; cp++)
                if (face.HasGlyph(cp)) yield return cp;
    }

    public void Dispose()
    {
        foreach (var a in atlases.Values)
            if (a.loaded) Raylib.UnloadFont(a.font);
        atlases.Clear();
    }
}
