/*
 * Covers text layout from font choice through wrapping, truncation, best fit and colour tags to
 * alignment. Nearly all of it goes through Lay, which fills in default settings so that a test
 * names just what it varies, and the tests then read the returned lines and glyphs. Widths depend
 * on the shipped fonts, so the expected line breaks hold for those fonts at size 20.
 */
using System.Numerics;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;

namespace Skirmish.Platform.Tests.UI;

public class TextLayoutTests
{
    static TextLayoutResult Lay(string text, float width, float height, int size = 20, HorizontalWrapMode wrap = HorizontalWrapMode.Wrap,
        VerticalWrapMode vertical = VerticalWrapMode.Truncate, bool bestFit = false, int min = 10, int max = 40, TextAnchor align = TextAnchor.UpperLeft) =>
        TextLayout.Layout(new TextSettings(text, FontLibrary.Default, size, false, Color.white, align, wrap, vertical, 1f, true, new Rect(0, 0, width, height)), bestFit, min, max);

    [Fact]
    public void The_shipped_fonts_cover_latin_cyrillic_and_chinese()
    {
        var font = FontLibrary.Default;
        Assert.False(font.regular.isApproximate);
        Assert.Equal("DejaVuSans", font.FaceFor('P', false).face.name);
        Assert.Equal("DejaVuSans", font.FaceFor('И', false).face.name);
        Assert.Equal("DroidSansFallbackFull", font.FaceFor('开', false).face.name);
        Assert.Equal("DejaVuSans-Bold", font.FaceFor('P', true).face.name);
        Assert.True(font.regular.Advance('W') > font.regular.Advance('i'));
    }

    /// <summary>
    /// Rebuilds each line from its slice of the shared glyph list and joins them with a bar;
    /// trimming drops the space left at the end of a wrapped line.
    /// </summary>
    static string Lines(TextLayoutResult r) =>
        string.Join("|", r.lines.Select(l => string.Concat(r.glyphs.Skip(l.firstGlyph).Take(l.glyphCount).Select(g => char.ConvertFromUtf32(g.codepoint))).TrimEnd()));

    [Theory]
    [InlineData("Play", 1000, "Play")]
    [InlineData("one two three four five six", 120, "one two|three four|five six")]
    [InlineData("a\nb\nc", 1000, "a|b|c")]
    [InlineData("开始游戏开始游戏开始游戏", 90, "开始游戏|开始游戏|开始游戏")]
    [InlineData("Supercalifragilistic", 60, "Super|califr|agilist|ic")]
    [InlineData("no break here", 80, "no|break|here")]
    [InlineData("no\u00A0break\u00A0here", 80, "no\u00A0brea|k\u00A0here")]
    public void Text_wraps_at_spaces_between_wide_characters_and_inside_overlong_words(string text, float width, string lines)
    {
        // The height is large enough that truncation cannot hide a line. A no-break space gives no
        // place to wrap, so the last row is treated as one overlong word and splits between
        // letters.
        var r = Lay(text, width, 10000);
        Assert.Equal(lines, Lines(r));
        Assert.All(r.lines, l => Assert.True(l.width <= width + 0.5f, $"line of {l.width} in {width}"));
    }

    [Fact]
    public void Truncation_hides_lines_that_do_not_fit_and_best_fit_takes_the_largest_size_that_shows_everything()
    {
        var text = "Shoot the zombies before the time runs out";
        var cut = Lay(text, 200, 60, size: 40);
        Assert.False(cut.fits);
        Assert.True(cut.characterCountVisible < cut.characterCount);
        Assert.True(cut.totalLineCount > cut.lineCount);

        var fit = Lay(text, 200, 60, bestFit: true, min: 8, max: 40);
        Assert.True(fit.fits);
        Assert.Equal(fit.characterCount, fit.characterCountVisible);
        // One size up must fail, which proves the chosen size is the largest. Size 40 failed
        // above, so this stays within the allowed maximum.
        var bigger = Lay(text, 200, 60, size: fit.fontSizeUsed + 1);
        Assert.False(bigger.fits);

        // Nothing in the range can fit 500 letters here, so the minimum is used rather than a
        // smaller size.
        var tiny = Lay(new string('x', 500), 50, 20, bestFit: true, min: 12, max: 30);
        Assert.Equal(12, tiny.fontSizeUsed);
    }

    [Fact]
    public void Colour_tags_colour_their_characters_and_do_not_show()
    {
        var r = Lay("Get <color=#FFCC00>500</color> coins", 1000, 100);
        Assert.Equal("Get 500 coins".Length, r.characterCount);
        var gold = Color.FromBytes(0xFF, 0xCC, 0x00);
        Assert.Equal(["5", "0", "0"], r.glyphs.Where(g => g.color == gold).Select(g => char.ConvertFromUtf32(g.codepoint)));
        Assert.Equal(Color.white, r.glyphs[0].color);
        // An unknown tag is ordinary text and stays.
        Assert.Equal("<colour>x", RichText.Strip("<colour>x"));
        Assert.Equal("big bold", RichText.Strip("<size=40>big</size> <b>bold</b>"));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 1)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1, 0)]
    public void Alignment_places_the_block_in_its_rect(TextAnchor align, float hx, float vy)
    {
        var r = Lay("Hello", 400, 200, size: 30, align: align);
        var line = r.lines[0];
        var left = r.glyphs[0].x;
        Assert.Equal((400 - line.width) * hx, left, 1);
        var blockTop = line.top;
        // Tops are measured upwards from the rect's bottom: 200 for upper, (200 + height) / 2 for
        // middle, and the line's own height for lower.
        Assert.Equal(200 - (200 - line.height) * (1 - vy), blockTop, 1);
    }
}
