/*
 * Checks the scale factor that CanvasScaler computes from screen size, reference size and match
 * value, as a pure calculation with no canvas.
 */
using System.Numerics;
using Skirmish.Platform.UI;

namespace Skirmish.Platform.Tests.UI;

public class CanvasScalerTests
{
    /// <summary>
    /// For 2560x1080 the ratios are 1.3333 and 1. Match 0 takes the width, 1 the height, and 0.5
    /// gives sqrt(1.3333 * 1) = 1.1547, where a linear mean would give 1.1667.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1920, 1080, 0.5f, 1f)]
    [InlineData(1280, 720, 1920, 1080, 0.5f, 0.6667f)]
    [InlineData(1280, 720, 1920, 1080, 0f, 0.6667f)]
    [InlineData(2560, 1080, 1920, 1080, 0f, 1.3333f)]
    [InlineData(2560, 1080, 1920, 1080, 1f, 1f)]
    [InlineData(2560, 1080, 1920, 1080, 0.5f, 1.1547f)]
    [InlineData(1080, 1920, 1080, 1920, 0.5f, 1f)]
    [InlineData(720, 1280, 1080, 1920, 1f, 0.6667f)]
    public void Scale_blends_the_width_and_height_ratios_in_log_space(int w, int h, float refW, float refH, float match, float expected)
    {
        var s = CanvasScaler.ComputeScale(new Vector2(w, h), CanvasScaler.ScaleMode.ScaleWithScreenSize, new Vector2(refW, refH),
            CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, match, 1f);
        Assert.Equal(expected, s, 3);
    }
}
