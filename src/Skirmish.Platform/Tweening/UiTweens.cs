using System.Numerics;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;

namespace Skirmish.Platform.Tweening;

/// <summary>
/// Tweens of UI elements: fades of graphics and canvas groups, colours, fills and anchored
/// positions. Scale tweens and scale punches of a rect transform are the transform's own.
/// </summary>
public static class UiTweens
{
    /// <summary>Fades an image's or a text's alpha, keeping its colour.</summary>
    public static Tweener<float> DOFade(this Graphic g, float end, float duration) =>
        Tween.For(g, "color.a", () => g.color.a, a => g.color = g.color with { a = a }, end, duration);

    public static Tweener<Color> DOColor(this Graphic g, Color end, float duration) =>
        Tween.For(g, "color", () => g.color, c => g.color = c, end, duration);

    public static Tweener<float> DOFade(this CanvasGroup group, float end, float duration) =>
        Tween.For(group, "alpha", () => group.alpha, a => group.alpha = a, end, duration);

    public static Tweener<float> DOFillAmount(this Image image, float end, float duration) =>
        Tween.For(image, "fillAmount", () => image.fillAmount, f => image.fillAmount = f, end, duration);

    // Anchored positions live in the local position, so these replace local moves and vice versa.
    public static Tweener<Vector2> DOAnchorPos(this RectTransform rt, Vector2 end, float duration) =>
        Tween.For(rt, "position", () => rt.anchoredPosition, p => rt.anchoredPosition = p, end, duration);

    public static Tweener<float> DOAnchorPosX(this RectTransform rt, float end, float duration) =>
        Tween.For(rt, "position.x", () => rt.anchoredPosition.X, x => rt.anchoredPosition = rt.anchoredPosition with { X = x }, end, duration);

    public static Tweener<float> DOAnchorPosY(this RectTransform rt, float end, float duration) =>
        Tween.For(rt, "position.y", () => rt.anchoredPosition.Y, y => rt.anchoredPosition = rt.anchoredPosition with { Y = y }, end, duration);

    public static Tweener<Vector2> DOSizeDelta(this RectTransform rt, Vector2 end, float duration) =>
        Tween.For(rt, "sizeDelta", () => rt.sizeDelta, s => rt.sizeDelta = s, end, duration);

    /// <summary>Punches the anchored position by <paramref name="punch"/> and springs back to where it was.</summary>
    public static Tweener<Vector2> DOPunchAnchorPos(this RectTransform rt, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var tween = Tween.For(rt, "position", () => rt.anchoredPosition, p => rt.anchoredPosition = p, Vector2.Zero, duration).SetEase(Ease.Linear);
        tween.Evaluator = (start, _, p) => start + punch * Oscillation.Punch(p, vibrato, elasticity);
        return tween;
    }
}
