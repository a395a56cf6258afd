/*
 * Forwards both counts to TextNumberTween with unchanged arguments, so the invariant formatting,
 * the unscaled time and the exception for a null text all come from there.
 */
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Kit;

/// <summary>The number count of <see cref="TextNumberTween"/> without the pooled copies.</summary>
public static class TextNumberTweenLite
{
    public static Tweener<int> DoNumber(Text numberText, int start, int end, float duration, Ease easeType) =>
        TextNumberTween.DoNumber(numberText, start, end, duration, easeType);

    public static Tweener<int> DoNumber(Text numberText, int start, int end, float duration, AnimationCurve animCurve) =>
        TextNumberTween.DoNumber(numberText, start, end, duration, animCurve);
}
