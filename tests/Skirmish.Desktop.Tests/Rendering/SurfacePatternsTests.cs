using Skirmish.Desktop.Rendering;
using Skirmish.Platform.Rendering;

namespace Skirmish.Desktop.Tests.Rendering;

public class SurfacePatternsTests
{
    public static TheoryData<SurfaceTexture> Patterned => new(Enum.GetValues<SurfaceTexture>().Where(t => t != SurfaceTexture.None));

    [Theory]
    [MemberData(nameof(Patterned))]
    public void Every_surface_has_an_opaque_pattern_whose_edges_meet_when_tiled(SurfaceTexture texture)
    {
        const int n = SurfacePatterns.Size;
        var pixels = SurfacePatterns.Paint(texture);
        Assert.Equal(n * n * 4, pixels.Length);
        Assert.All(Enumerable.Range(0, n * n), i => Assert.Equal(255, pixels[i * 4 + 3]));
        Assert.True(Enumerable.Range(0, n * n).Select(i => BitConverter.ToInt32(pixels, i * 4)).Distinct().Count() > 8, "the pattern is (nearly) flat");

        // The jump across the wrap must be about no worse than the worst jump between neighbouring
        // columns (or rows) inside the picture, or a tiled wall shows a seam every repeat.
        double ColumnStep(int x0, int x1) => Enumerable.Range(0, n).Average(y => Difference(pixels, x0, y, x1, y));
        double RowStep(int y0, int y1) => Enumerable.Range(0, n).Average(x => Difference(pixels, x, y0, x, y1));
        var worstColumn = Enumerable.Range(0, n - 1).Max(x => ColumnStep(x, x + 1));
        var worstRow = Enumerable.Range(0, n - 1).Max(y => RowStep(y, y + 1));
        Assert.True(ColumnStep(n - 1, 0) <= worstColumn * 1.25, $"seam across the left and right edges: {ColumnStep(n - 1, 0):0.0} > {worstColumn:0.0}");
        Assert.True(RowStep(n - 1, 0) <= worstRow * 1.25, $"seam across the top and bottom edges: {RowStep(n - 1, 0):0.0} > {worstRow:0.0}");
    }

    static int Difference(byte[] p, int x0, int y0, int x1, int y1)
    {
        var i = (y0 * SurfacePatterns.Size + x0) * 4;
        var j = (y1 * SurfacePatterns.Size + x1) * 4;
        return Math.Abs(p[i] - p[j]) + Math.Abs(p[i + 1] - p[j + 1]) + Math.Abs(p[i + 2] - p[j + 2]);
    }
}
