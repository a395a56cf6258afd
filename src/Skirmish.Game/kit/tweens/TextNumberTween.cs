using System.Globalization;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Kit;

/// <summary>Counts a whole number up or down in a text, on unscaled time so it also runs while the game is paused.</summary>
public static class TextNumberTween
{
    public static Tweener<int> DoNumber(Text numberText, int start, int end, float duration, Ease easeType) =>
        Count(numberText, start, end, duration).SetEase(easeType);

    public static Tweener<int> DoNumber(Text numberText, int start, int end, float duration, AnimationCurve animCurve) =>
        Count(numberText, start, end, duration).SetEase(animCurve);

    /// <summary>Takes a copy of <paramref name="textObj"/> from the pool, puts it under <paramref name="parent"/> where it stands and shows <paramref name="str"/>.</summary>
    public static GameObject Swpan(string str, Transform parent, Template textObj)
    {
        var copy = MyPoolUtility.Spawn(textObj);
        copy.transform.SetParent(parent, true);
        if (copy.GetComponent<Text>() is { } label) label.text = str;
        return copy;
    }

    static Tweener<int> Count(Text numberText, int start, int end, float duration)
    {
        ArgumentNullException.ThrowIfNull(numberText);
        var shown = start;
        numberText.text = Format(start);
        return Tween.For(numberText, "text", TweenMath.Int, () => shown, v =>
            {
                shown = v;
                numberText.text = Format(v);
            }, end, duration)
            .From(start)
            .SetUpdate(true);
    }

    static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
