using System.Numerics;
using System.Runtime.CompilerServices;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Home;

/// <summary>
/// The shared UI animations the Home screens use: the toolkit's pops, punches, hides and
/// canvas-group fades, with the same durations and eases, on unscaled time. Kept in this one
/// file so the screens can move onto the toolkit's helpers in one step. A new pop or punch on
/// an element first finishes the one running there, so an element always returns to where it
/// rests however fast it is tapped.
/// </summary>
public static class HomeUiFx
{
    static readonly ConditionalWeakTable<Transform, Tween> running = [];

    /// <summary>A small inward punch of the scale, then the action.</summary>
    public static void ShakeObjSmall(Transform element, Action? action = null)
    {
        Settle(element);
        var tween = element.DOPunchScale(new Vector3(-0.1f), 0.1f, 10, 0f).SetUpdate(true);
        if (action is not null) tween.OnComplete(action);
        Track(element, tween);
    }

    /// <summary>Grows to 1.5 times the scale in 0.1 s and back in 0.2 s, then the action.</summary>
    public static void ShakeObjBig(Transform element, Action? action = null)
    {
        Settle(element);
        var rest = element.localScale;
        var sequence = Tween.Sequence()
            .Append(element.DOScale(rest * 1.5f, 0.1f))
            .Append(element.DOScale(rest, 0.2f))
            .SetUpdate(true);
        if (action is not null) sequence.AppendCallback(action);
        Track(element, sequence);
    }

    /// <summary>An upward punch of the position.</summary>
    public static void ShakeObjPos(Transform element)
    {
        Settle(element);
        Track(element, element.DOPunchPosition(new Vector3(0f, 10f, 0f), 0.1f, 10, 1f).SetUpdate(true));
    }

    /// <summary>After the delay shrinks to 0.3 times the scale in 0.1 s, then switches it off, restores the scale and runs the action.</summary>
    public static void HideObj(Transform element, Action? action = null, float delay = 0f)
    {
        Settle(element);
        var rest = element.localScale;
        var tween = element.DOScale(rest * 0.3f, 0.1f).SetEase(Ease.Linear).SetDelay(delay).SetUpdate(true)
            .OnComplete(() =>
            {
                if (element == null) return;
                element.gameObject.SetActive(false);
                element.localScale = rest;
                action?.Invoke();
            });
        Track(element, tween);
    }

    /// <summary>Fades the group in from 0 in 0.2 s; at the end it takes input again and the action runs.</summary>
    public static void ShowCanvasGroup(CanvasGroup group, Action? doItAfterShow)
    {
        group.alpha = 0f;
        Tween.For(group, "alpha", () => group.alpha, a => group.alpha = a, 1f, 0.2f).SetUpdate(true)
            .OnComplete(() =>
            {
                if (group == null) return;
                group.interactable = true;
                group.blocksRaycasts = true;
                doItAfterShow?.Invoke();
            });
    }

    /// <summary>At once: transparent and out of reach of input.</summary>
    public static void HideCanvasGroup(CanvasGroup group)
    {
        Tweens.KillTarget(group);
        group.interactable = false;
        group.blocksRaycasts = false;
        group.alpha = 0f;
    }

    /// <summary>Fades a group to an alpha on unscaled time.</summary>
    public static Tween FadeGroup(CanvasGroup group, float alpha, float duration) =>
        Tween.For(group, "alpha", () => group.alpha, a => group.alpha = a, alpha, duration).SetUpdate(true);

    static void Settle(Transform element)
    {
        if (running.TryGetValue(element, out var previous) && previous.IsActive) previous.Kill(complete: true);
        running.Remove(element);
    }

    static void Track(Transform element, Tween tween) => running.AddOrUpdate(element, tween);
}
