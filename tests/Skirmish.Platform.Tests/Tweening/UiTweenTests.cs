/*
 * Runs the UI tween shortcuts against a plain element and reads the animated property back after
 * fixed time steps. The tests make a TweenFixture first, build their element with Rect, start a
 * tween and then move time by hand through Advance. Expected values follow from the start value,
 * the target and the share of the duration that has passed.
 */
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;

namespace Skirmish.Platform.Tests.Tweening;

public class UiTweenTests
{
    /// <summary>
    /// The 100 by 50 size is the start value that the "size" case relies on; the anchor cases
    /// expect an untouched position of 0.
    /// </summary>
    static RectTransform Rect(string name = "Element")
    {
        var go = GameObject.Create<RectTransform>(name);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = new Vector2(100, 50);
        return rt;
    }

    /// <summary>Each shortcut read as one number, half-way (linear) and at the end.</summary>
    [Theory]
    [InlineData("fade image", 0.5f, 0f)]
    [InlineData("fade text", 0.5f, 0f)]
    [InlineData("fade group", 0.5f, 0f)]
    [InlineData("fill", 0.5f, 0f)]
    [InlineData("anchor", 50f, 100f)]
    [InlineData("anchor x", 50f, 100f)]
    [InlineData("anchor y", 50f, 100f)]
    [InlineData("size", 75f, 50f)]
    public void Ui_shortcuts_pass_the_middle_and_end_where_asked(string kind, float atMiddle, float atEnd)
    {
        using var f = new TweenFixture();
        var rt = Rect();
        Func<float> read;
        Tween tween;
        switch (kind)
        {
            case "fade image": { var g = rt.gameObject.AddComponent<Image>(); read = () => g.color.a; tween = g.DOFade(0f, 1f); break; }
            case "fade text": { var g = rt.gameObject.AddComponent<Text>(); read = () => g.color.a; tween = g.DOFade(0f, 1f); break; }
            case "fade group": { var g = rt.gameObject.AddComponent<CanvasGroup>(); read = () => g.alpha; tween = g.DOFade(0f, 1f); break; }
            case "fill": { var g = rt.gameObject.AddComponent<Image>(); read = () => g.fillAmount; tween = g.DOFillAmount(0f, 1f); break; }
            case "anchor": read = () => rt.anchoredPosition.X; tween = rt.DOAnchorPos(new Vector2(100, 100), 1f); break;
            case "anchor x": read = () => rt.anchoredPosition.X; tween = rt.DOAnchorPosX(100, 1f); break;
            case "anchor y": read = () => rt.anchoredPosition.Y; tween = rt.DOAnchorPosY(100, 1f); break;
            default: read = () => rt.sizeDelta.X; tween = rt.DOSizeDelta(new Vector2(50, 50), 1f); break;
        }
        // Linear easing is set before the first Advance, so that half the duration gives the plain
        // mean: (100 + 50) / 2 = 75 for the size.
        tween.SetEase(Ease.Linear);

        f.Advance(0.5f);
        Assert.Equal(atMiddle, read(), 3);
        f.Advance(0.5f);
        Assert.Equal(atEnd, read(), 3);
    }

    [Fact]
    public void A_fade_keeps_the_colour_a_colour_tween_takes_over_a_fade_and_a_punch_springs_back()
    {
        using var f = new TweenFixture();
        var rt = Rect();
        var image = rt.gameObject.AddComponent<Image>();
        image.color = new Color(0.2f, 0.4f, 0.6f, 1f);

        var fade = image.DOFade(0f, 1f);
        f.Advance(0.5f);
        Assert.Equal((0.2f, 0.4f, 0.6f), (image.color.r, image.color.g, image.color.b));
        // The fade still has half a second to run here. It must be inactive 0.125 seconds later,
        // or two tweens would compete for the alpha that the comparison with white includes.
        image.DOColor(Color.white, 0.5f);
        f.Advance(0.125f);
        Assert.False(fade.IsActive);
        f.Advance(0.5f);
        Assert.Equal(Color.white, image.color);

        rt.anchoredPosition = new Vector2(30, 40);
        var punch = rt.DOPunchAnchorPos(new Vector2(0, 10), 0.5f);
        f.Advance(0.125f);
        // A quarter of the way in, the punch has moved Y by 7.5 of its 10 units. The next step
        // runs past the end, where both axes must be back at their start.
        Assert.Equal(47.5f, rt.anchoredPosition.Y, 3);
        f.Advance(0.5f);
        Assert.True(punch.IsComplete);
        Assert.Equal(30f, rt.anchoredPosition.X, 4);
        Assert.Equal(40f, rt.anchoredPosition.Y, 4);
    }
}
