using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Results;

/// <summary>A number that counts up (or down) to its value in a text, on real time, so it also runs while the game is paused.</summary>
public static class CountUp
{
    public const float Seconds = 0.5f;

    /// <summary>Counts the text from <paramref name="from"/> to <paramref name="to"/>, each step shown after <paramref name="prefix"/>; a new count on the same text replaces the running one.</summary>
    public static void Run(Text? text, int from, int to, string prefix = "", float seconds = Seconds)
    {
        if (text is null) return;
        var shown = (float)from;
        text.text = prefix + from;
        Tween.For(text, "count", () => shown, v =>
            {
                shown = v;
                text.text = prefix + (int)MathF.Round(v);
            }, to, seconds)
            .SetEase(Ease.OutQuad)
            .SetUpdate(true)
            .OnComplete(() => text.text = prefix + to);
    }
}
