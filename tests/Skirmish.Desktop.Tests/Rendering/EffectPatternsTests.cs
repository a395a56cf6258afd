using Skirmish.Desktop.Rendering;
using Skirmish.Platform.Effects;

namespace Skirmish.Desktop.Tests.Rendering;

public class EffectPatternsTests
{
    public static TheoryData<EffectTexture> All => new(Enum.GetValues<EffectTexture>());

    [Theory]
    [MemberData(nameof(All))]
    public void Every_effect_image_has_a_shape_and_fades_to_nothing_at_its_border(EffectTexture texture)
    {
        const int n = EffectPatterns.Size;
        var pixels = EffectPatterns.Paint(texture);
        Assert.Equal(n * n * 4, pixels.Length);
        byte Alpha(int x, int y) => pixels[(y * n + x) * 4 + 3];

        for (var i = 0; i < n; i++)
        {
            Assert.Equal(0, Alpha(i, 0));
            Assert.Equal(0, Alpha(i, n - 1));
            Assert.Equal(0, Alpha(0, i));
            Assert.Equal(0, Alpha(n - 1, i));
        }
        var covered = Enumerable.Range(0, n * n).Count(i => pixels[i * 4 + 3] > 128);
        Assert.InRange(covered, n * n / 50, n * n * 3 / 4);
    }
}
