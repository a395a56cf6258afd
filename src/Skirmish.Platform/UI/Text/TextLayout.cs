using System.Numerics;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.UI;

/// <summary>Where a text sits in its rect: upper, middle or lower, then left, centre or right.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }
public enum HorizontalWrapMode { Wrap, Overflow }
public enum VerticalWrapMode { Truncate, Overflow }
public enum FontStyle { Normal, Bold, Italic, BoldAndItalic }

/// <summary>What a layout needs to know of a text.</summary>
public readonly record struct TextSettings(
    string text, UiFont font, int fontSize, bool bold, Color color, TextAnchor alignment,
    HorizontalWrapMode horizontalOverflow, VerticalWrapMode verticalOverflow, float lineSpacing, bool richText, Rect rect);

/// <summary>
/// A character placed by the layout: its pen position on the baseline in the text's local space
/// (y up), the em size it is drawn at, and the face that has its glyph.
/// </summary>
public readonly record struct PlacedGlyph(int codepoint, FontFace face, float x, float baseline, float size, float advance, Color color, bool fauxBold, int charIndex, int line);

public readonly record struct TextLine(int firstGlyph, int glyphCount, float width, float baseline, float top, float height);

/// <summary>The result of laying a text out: the placed glyphs of the lines that show, and counts.</summary>
public sealed class TextLayoutResult
{
    public readonly List<PlacedGlyph> glyphs = [];
    public readonly List<TextLine> lines = [];

    /// <summary>Lines that show (a truncated text hides the ones that do not fit).</summary>
    public int lineCount => lines.Count;
    /// <summary>Lines the text would take with no height limit.</summary>
    public int totalLineCount { get; internal set; }
    public int characterCount { get; internal set; }
    public int characterCountVisible { get; internal set; }
    public int fontSizeUsed { get; internal set; }
    /// <summary>Every character shows and no line is wider than the rect (when wrapping is off).</summary>
    public bool fits { get; internal set; }
    public float maxLineWidth { get; internal set; }
    /// <summary>The height all lines take, shown or not.</summary>
    public float blockHeight { get; internal set; }
}

/// <summary>
/// Lays a text out in its rect: breaks lines at spaces (and between CJK characters, which need no
/// spaces), keeps no-break spaces together, breaks a word wider than the line, aligns each line,
/// and drops lines that do not fit when truncating. Best fit tries sizes from the largest down.
/// </summary>
public static class TextLayout
{
    public static TextLayoutResult Layout(in TextSettings s, bool bestFit = false, int minSize = 10, int maxSize = 40)
    {
        var chars = RichText.Parse(s.text ?? "", s.color, s.bold, s.richText);
        if (!bestFit) return LayoutAt(s, chars, Math.Max(s.fontSize, 1));
        var hi = Math.Max(maxSize, 1);
        var lo = Math.Clamp(minSize, 1, hi);
        for (var size = hi; size > lo; size--)
        {
            var r = LayoutAt(s, chars, size);
            if (r.fits) return r;
        }
        return LayoutAt(s, chars, lo);
    }

    /// <summary>Line height in em: the primary face's ascender to descender plus its line gap.</summary>
    public static float LineHeightPerEm(UiFont font) =>
        (font.regular.ascender - font.regular.descender + font.regular.lineGap) / (float)font.regular.unitsPerEm;

    static bool IsBreakSpace(int cp) => cp == ' ' || cp == '\t' || cp == 0x3000;

    // Scripts written without spaces may break between any two characters.
    static bool IsWide(int cp) => cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000;

    static TextLayoutResult LayoutAt(in TextSettings s, List<StyledChar> chars, int size)
    {
        var result = new TextLayoutResult { fontSizeUsed = size, characterCount = chars.Count };
        var font = s.font;
        var lineHeight = LineHeightPerEm(font) * size;
        var step = lineHeight * (s.lineSpacing <= 0 ? 1f : s.lineSpacing);
        var ascent = font.regular.ascender / (float)font.regular.unitsPerEm * size;
        var wrap = s.horizontalOverflow == HorizontalWrapMode.Wrap;
        var maxWidth = s.rect.width;

        // Break into lines of (start, end) char ranges.
        var ranges = new List<(int start, int end, float width)>();
        var advances = new float[chars.Count];
        var faces = new (FontFace face, bool faux)[chars.Count];
        for (var i = 0; i < chars.Count; i++)
        {
            faces[i] = font.FaceFor(chars[i].codepoint, chars[i].bold);
            advances[i] = chars[i].codepoint is '\n' or '\r' ? 0f : faces[i].face.Advance(chars[i].codepoint) * size;
        }

        var lineStart = 0;
        var width = 0f;
        var lastBreak = -1; // index of the first char after a break opportunity
        for (var i = 0; i < chars.Count; i++)
        {
            var cp = chars[i].codepoint;
            if (cp == '\n')
            {
                ranges.Add((lineStart, i, TrimmedWidth(chars, advances, lineStart, i)));
                lineStart = i + 1; width = 0; lastBreak = -1;
                continue;
            }
            if (cp == '\r') continue;
            if (IsWide(cp) && i > lineStart) lastBreak = i;
            if (wrap && !IsBreakSpace(cp) && width + advances[i] > maxWidth + 0.01f && i > lineStart)
            {
                var at = lastBreak > lineStart ? lastBreak : i;
                ranges.Add((lineStart, at, TrimmedWidth(chars, advances, lineStart, at)));
                lineStart = at;
                // Spaces that caused the break do not start the next line.
                while (lineStart < i && IsBreakSpace(chars[lineStart].codepoint)) lineStart++;
                width = 0;
                for (var k = lineStart; k < i; k++) width += advances[k];
                lastBreak = -1;
            }
            width += advances[i];
            if (IsBreakSpace(cp) || IsWide(cp)) lastBreak = i + 1;
        }
        ranges.Add((lineStart, chars.Count, TrimmedWidth(chars, advances, lineStart, chars.Count)));
        if (chars.Count == 0) ranges.Clear();

        result.totalLineCount = ranges.Count;
        var blockHeight = ranges.Count == 0 ? 0f : lineHeight + (ranges.Count - 1) * step;
        result.blockHeight = blockHeight;
        var shown = ranges.Count;
        if (s.verticalOverflow == VerticalWrapMode.Truncate)
        {
            shown = 0;
            while (shown < ranges.Count && lineHeight + shown * step <= s.rect.height + 0.5f) shown++;
        }
        var shownHeight = shown == 0 ? 0f : lineHeight + (shown - 1) * step;
        var maxLine = 0f;
        foreach (var r in ranges) maxLine = MathF.Max(maxLine, r.width);
        result.maxLineWidth = maxLine;
        result.fits = shown == ranges.Count && (wrap || maxLine <= maxWidth + 0.5f);

        var rect = s.rect;
        var v = (int)s.alignment / 3;
        var h = (int)s.alignment % 3;
        var top = v switch
        {
            0 => rect.yMax,
            1 => rect.center.Y + shownHeight * 0.5f,
            _ => rect.yMin + shownHeight,
        };
        var visible = 0;
        for (var li = 0; li < shown; li++)
        {
            var (start, end, w) = ranges[li];
            var lineTop = top - li * step;
            var baseline = lineTop - ascent;
            var x = h switch
            {
                0 => rect.xMin,
                1 => rect.center.X - w * 0.5f,
                _ => rect.xMax - w,
            };
            var first = result.glyphs.Count;
            for (var i = start; i < end; i++)
            {
                var c = chars[i];
                if (c.codepoint is '\r' or '\n') continue;
                result.glyphs.Add(new PlacedGlyph(c.codepoint, faces[i].face, x, baseline, size, advances[i], c.color, faces[i].faux, c.index, li));
                x += advances[i];
                visible++;
            }
            result.lines.Add(new TextLine(first, result.glyphs.Count - first, w, baseline, lineTop, lineHeight));
        }
        result.characterCountVisible = visible;
        return result;
    }

    static float TrimmedWidth(List<StyledChar> chars, float[] advances, int start, int end)
    {
        while (end > start && (IsBreakSpace(chars[end - 1].codepoint) || chars[end - 1].codepoint is '\r' or '\n')) end--;
        var w = 0f;
        for (var i = start; i < end; i++) w += advances[i];
        return w;
    }
}
