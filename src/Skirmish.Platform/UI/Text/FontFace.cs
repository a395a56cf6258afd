/*
 * Parses a TrueType file's table directory once in the constructor, copies out the vertical
 * metrics and advance widths, and notes where the preferred character map starts. Later calls go
 * from code point to glyph index through that map, then from glyph index to an advance per em that
 * layout scales to its size. The map is searched in place, so the raw bytes stay referenced. Glyph
 * index 0 means a missing character, which sends UiFont.FaceFor on to its fallbacks. An
 * approximate face holds no bytes and answers from fixed numbers.
 */
using System.Buffers.Binary;

namespace Skirmish.Platform.UI;

/// <summary>
/// The metrics of one TrueType file: which code points it has and how far each advances, read
/// from its tables. Layout runs on these numbers with or without a window, so a headless test
/// wraps and best-fits text exactly as the window draws it.
/// </summary>
public sealed class FontFace
{
    readonly byte[] data;
    readonly ushort[] advances;
    readonly int cmapOffset;
    readonly int cmapFormat;
    readonly Dictionary<int, int> glyphCache = [];
    /// <summary>
    /// Guards glyphCache, which lookups also write to; the other fields are set only during
    /// construction.
    /// </summary>
    readonly Lock cacheLock = new();

    public FontFace(string name, string path, byte[] data)
    {
        this.name = name;
        this.path = path;
        // Must be set before the table reads below, since U16, I16 and FindCmap read from this
        // field.
        this.data = data;
        var tables = ReadTables(data);
        int Table(string tag) => tables.TryGetValue(tag, out var o) ? o : throw new InvalidDataException($"font '{path}' has no '{tag}' table");

        var head = Table("head");
        unitsPerEm = U16(head + 18);
        var hhea = Table("hhea");
        ascender = I16(hhea + 4);
        descender = I16(hhea + 6);
        lineGap = I16(hhea + 8);
        var metricsCount = U16(hhea + 34);
        var hmtx = Table("hmtx");
        // Kept at least one long so that the clamp in Advance has an entry to land on even when
        // the font declares no metrics.
        advances = new ushort[Math.Max((int)metricsCount, 1)];
        for (var i = 0; i < metricsCount; i++) advances[i] = U16(hmtx + i * 4);
        (cmapOffset, cmapFormat) = FindCmap(Table("cmap"));
        // Advance and heightPerEm divide by this value, so a zero is refused here.
        if (unitsPerEm <= 0) throw new InvalidDataException($"font '{path}' has units per em {unitsPerEm}");
    }

    public static FontFace Load(string name, string path) => new(name, path, File.ReadAllBytes(path));

    /// <summary>A stand-in when no font file can be read: 0.6 em per character, 1 em for wide scripts.</summary>
    public static FontFace Approximate(string name) => new(name);

    FontFace(string name)
    {
        this.name = name;
        path = "";
        data = [];
        advances = [];
        approximate = true;
        // With these numbers heightPerEm is (800 + 200) / 1000 = 1.
        unitsPerEm = 1000;
        ascender = 800;
        descender = -200;
    }

    readonly bool approximate;
    public bool isApproximate => approximate;

    public string name { get; }
    public string path { get; }
    public int unitsPerEm { get; }
    public int ascender { get; }
    public int descender { get; }
    public int lineGap { get; }

    /// <summary>Ascender minus descender over the em: the height a raster font of one em pixel size spans.</summary>
    public float heightPerEm => (ascender - descender) / (float)unitsPerEm;

    /// <summary>
    /// An approximate face claims every code point, so a text using it does not reach the fallback
    /// faces.
    /// </summary>
    public bool HasGlyph(int codepoint) => approximate || GlyphIndex(codepoint) != 0;

    /// <summary>Advance of a code point at one em (multiply by the font size).</summary>
    public float Advance(int codepoint)
    {
        if (approximate) return codepoint >= 0x2E80 ? 1f : 0.6f;
        var g = GlyphIndex(codepoint);
        // Glyphs beyond the metrics table share its last advance: with 3 entries, glyph 10 uses
        // advances[2].
        var a = advances[Math.Min(g, advances.Length - 1)];
        return a / (float)unitsPerEm;
    }

    public int GlyphIndex(int codepoint)
    {
        if (approximate) return 0;
        lock (cacheLock)
        {
            if (glyphCache.TryGetValue(codepoint, out var g)) return g;
            g = cmapFormat switch
            {
                4 => LookupFormat4(codepoint),
                12 => LookupFormat12(codepoint),
                _ => 0,
            };
            // Misses are cached as 0 too, so an absent character is searched for only once.
            glyphCache[codepoint] = g;
            return g;
        }
    }

    /// <summary>
    /// Font numbers are big-endian. A read past the end of the data throws
    /// ArgumentOutOfRangeException, which FontLibrary reports as an unreadable file.
    /// </summary>
    ushort U16(int o) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(o, 2));
    short I16(int o) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(o, 2));
    uint U32(int o) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(o, 4));

    static Dictionary<string, int> ReadTables(byte[] d)
    {
        if (d.Length < 12) throw new InvalidDataException("font file is too short");
        var count = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(4, 2));
        var tables = new Dictionary<string, int>();
        for (var i = 0; i < count; i++)
        {
            var rec = 12 + i * 16;
            // A directory cut short keeps the tables read so far; the constructor then throws if
            // one it needs is absent.
            if (rec + 16 > d.Length) break;
            var tag = System.Text.Encoding.ASCII.GetString(d, rec, 4);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(rec + 8, 4));
            if (offset < d.Length) tables[tag] = offset;
        }
        return tables;
    }

    // Prefer the full Unicode map (format 12) and fall back to the basic-plane one (format 4).
    (int offset, int format) FindCmap(int cmap)
    {
        var count = U16(cmap + 2);
        int best = -1, bestFormat = 0;
        for (var i = 0; i < count; i++)
        {
            var rec = cmap + 4 + i * 8;
            var platform = U16(rec);
            var encoding = U16(rec + 2);
            var sub = cmap + (int)U32(rec + 4);
            var format = U16(sub);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            if (format == 12 && bestFormat != 12) { best = sub; bestFormat = 12; }
            else if (format == 4 && bestFormat == 0) { best = sub; bestFormat = 4; }
        }
        // With no usable map this is (-1, 0); GlyphIndex returns 0 for format 0, so the offset -1
        // is not read.
        return (best, bestFormat);
    }

    int LookupFormat4(int cp)
    {
        if (cp > 0xFFFF) return 0;
        var t = cmapOffset;
        var segCount = U16(t + 6) / 2;
        var ends = t + 14;
        // The extra 2 bytes skip a padding word between the end codes and the start codes.
        var starts = ends + segCount * 2 + 2;
        var deltas = starts + segCount * 2;
        var ranges = deltas + segCount * 2;
        int lo = 0, hi = segCount - 1;
        // Finds the first segment whose end code is not below cp; cp may still fall in the gap
        // before its start.
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (U16(ends + mid * 2) < cp) lo = mid + 1; else hi = mid - 1;
        }
        if (lo >= segCount) return 0;
        var start = U16(starts + lo * 2);
        if (cp < start) return 0;
        var delta = I16(deltas + lo * 2);
        var rangeAt = ranges + lo * 2;
        var range = U16(rangeAt);
        // The mask wraps the sum to 16 bits: cp 65 with delta -29 gives glyph 36.
        if (range == 0) return (cp + delta) & 0xFFFF;
        // The range offset counts from the position of its own entry, not from the start of the
        // table.
        var glyphAt = rangeAt + range + (cp - start) * 2;
        if (glyphAt + 2 > data.Length) return 0;
        var g = U16(glyphAt);
        return g == 0 ? 0 : (g + delta) & 0xFFFF;
    }

    int LookupFormat12(int cp)
    {
        var t = cmapOffset;
        var groups = (int)U32(t + 12);
        int lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var g = t + 16 + mid * 12;
            var s = (int)U32(g);
            var e = (int)U32(g + 4);
            if (cp < s) hi = mid - 1;
            else if (cp > e) lo = mid + 1;
            else return (int)(U32(g + 8) + (uint)(cp - s));
        }
        return 0;
    }
}
