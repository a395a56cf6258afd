using Skirmish.Desktop.Ui;

namespace Skirmish.Desktop.Tests.Rendering;

public class GlyphAtlasPackerTests
{
    public static TheoryData<string, (int, int)[]> GlyphSets => new()
    {
        // Tall glyphs last, as a title in a wide script ends a code-point-ordered set.
        { "small text with a few tall glyphs", [.. Enumerable.Repeat((18, 24), 190), .. Enumerable.Repeat((60, 71), 12)] },
        { "one glyph", [(30, 40)] },
        { "blanks among inked glyphs", [(0, 0), (12, 30), (0, 0), (40, 44)] },
        { "a large CJK set", [.. Enumerable.Repeat((64, 66), 900)] },
    };

    [Theory]
    [MemberData(nameof(GlyphSets))]
    public void Every_glyph_gets_its_own_padded_place_inside_the_atlas(string because, (int, int)[] sizes)
    {
        Assert.True(GlyphAtlasPacker.TryPack(sizes, out var width, out var height, out var places), because);
        var pad = GlyphAtlasPacker.Padding;
        var boxes = sizes.Select((s, i) => (x: places[i].X, y: places[i].Y, w: s.Item1, h: s.Item2)).ToList();
        foreach (var b in boxes)
        {
            Assert.True(b.x >= pad && b.y >= pad, because);
            Assert.True(b.x + b.w + pad <= width && b.y + b.h + pad <= height, $"{because}: a glyph ends outside the {width}x{height} atlas");
        }
        for (var i = 0; i < boxes.Count; i++)
        for (var j = i + 1; j < boxes.Count; j++)
        {
            var (a, b) = (boxes[i], boxes[j]);
            var apart = a.x + a.w + 2 * pad <= b.x || b.x + b.w + 2 * pad <= a.x || a.y + a.h + 2 * pad <= b.y || b.y + b.h + 2 * pad <= a.y;
            Assert.True(apart || a.w == 0 || b.w == 0, $"{because}: glyphs {i} and {j} overlap or touch");
        }
    }

    [Fact]
    public void A_glyph_wider_than_the_largest_atlas_is_refused_rather_than_written_past_it()
    {
        Assert.False(GlyphAtlasPacker.TryPack([(9000, 10)], out _, out _, out _));
    }
}
