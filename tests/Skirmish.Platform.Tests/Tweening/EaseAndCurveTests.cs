/*
 * Pins easing functions and animation curves to values worked out by hand. Both are plain
 * calculations, so no engine is created.
 */
using Skirmish.Platform.Tweening;

namespace Skirmish.Platform.Tests.Tweening;

public class EaseAndCurveTests
{
    /// <summary>
    /// The midpoint tells apart eases that share their ends. OutQuad gives 1 - 0.5² = 0.75 and
    /// OutExpo 1 - 2^-5 = 0.96875, while the Back and Elastic values leave the 0 to 1 range.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.OutSine, 0.70710677f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    public void Eases_start_at_0_pass_the_known_midpoint_and_end_at_1(Ease ease, float mid)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 5);
        Assert.Equal(mid, EaseFunctions.Evaluate(ease, 0.5f), 4);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// With flat tangents the value is 3t² - 2t³, which at 0.25 is 0.1875 - 0.03125 = 0.15625. The
    /// hump has both values at 0 and rises from its slopes: 0.125 · 2 + 0.125 · 2 = 0.5. An
    /// infinite tangent holds the earlier key's value until the next key.
    /// </summary>
    public static TheoryData<string, AnimationCurve, float, float> Curves => new()
    {
        { "flat tangents", AnimationCurve.EaseInOut(0, 0, 1, 1), 0.25f, 0.15625f },
        { "straight line", AnimationCurve.Linear(0, 0, 1, 2), 0.25f, 0.5f },
        { "hump from tangents", new AnimationCurve(new Keyframe(0, 0, 0, 2), new Keyframe(1, 0, -2, 0)), 0.5f, 0.5f },
        { "step from an infinite tangent", new AnimationCurve(new Keyframe(0, 0, 0, float.PositiveInfinity), new Keyframe(1, 1)), 0.9f, 0f },
        { "held before the first key", AnimationCurve.Linear(1, 3, 2, 5), 0f, 3f },
        { "held after the last key", AnimationCurve.Linear(1, 3, 2, 5), 9f, 5f },
        { "middle key of three", new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 4), new Keyframe(2, 0)), 1f, 4f },
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void Curves_follow_hermite_segments_between_their_keys(string name, AnimationCurve curve, float time, float expected)
    {
        Assert.True(MathF.Abs(curve.Evaluate(time) - expected) < 1e-4f, $"{name}: {curve.Evaluate(time)}");
    }

    [Fact]
    public void A_key_added_between_neighbours_gets_their_slope()
    {
        var curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(2, 4));
        // The slope is 2 on both sides: (2 - 0) / 1 and (4 - 2) / 1. The new key is sorted by
        // time, so it sits at index 1.
        curve.AddKey(1, 2);
        Assert.Equal(2f, curve[1].inTangent, 4);
        Assert.Equal(2f, curve[1].outTangent, 4);
    }
}
