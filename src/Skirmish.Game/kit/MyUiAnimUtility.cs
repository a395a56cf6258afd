using System.Numerics;
using Skirmish.Game.Kit;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;

namespace ZuntoSDK;

/// <summary>
/// The shake, pop, fade and burst animations every screen uses, on unscaled time so they play
/// while the game is paused. Each remembers the value an element rested at, so starting one again
/// mid-way begins from that rest value.
/// </summary>
public static class MyUiAnimUtility
{
    public const float HiddenScale = 0.3f;
    public const float BigShakeScale = 1.5f;

    static readonly RestMemory<Vector3> scaleRest = new();
    static readonly RestMemory<Vector3> positionRest = new();
    static readonly RestMemory<float> alphaRest = new();

    static MyUiAnimUtility() => Skirmish.Game.Boot.StaticState.OnReset(() =>
    {
        scaleRest.Clear();
        positionRest.Clear();
        alphaRest.Clear();
    });

    static Vector3 BeginScale(Transform t) => scaleRest.Begin(t, () => t.localScale, v => t.localScale = v);

    /// <summary>A quick inward punch of the scale.</summary>
    public static void ShakeObjSmall(Transform element, Action? action = null)
    {
        var rest = BeginScale(element);
        scaleRest.Hold(element, rest, element.DOPunchScale(new Vector3(-0.1f), 0.1f, 10, 0f)
            .SetUpdate(true)
            .OnComplete(() => action?.Invoke()));
    }

    /// <summary>Grows to one and a half times the scale and back; without an action the way back runs on game time.</summary>
    public static void ShakeObjBig(Transform element, Action? action = null)
    {
        var rest = BeginScale(element);
        scaleRest.Hold(element, rest, element.DOScale(rest * BigShakeScale, 0.1f)
            .SetUpdate(true)
            .OnComplete(() => scaleRest.Hold(element, rest, element.DOScale(rest, 0.2f)
                .SetUpdate(action is not null)
                .OnComplete(() => action?.Invoke()))));
    }

    public static void ShakeObjPos(Transform element)
    {
        var rest = positionRest.Begin(element, () => element.localPosition, v => element.localPosition = v);
        positionRest.Hold(element, rest, element.DOPunchPosition(new Vector3(0f, 10f, 0f), 0.1f, 10, 1f).SetUpdate(true));
    }

    /// <summary>Shows the image's object and fades it in to the alpha it had.</summary>
    public static void FadeShowImage(Image image)
    {
        var rest = BeginAlpha(image);
        if (!image.gameObject.activeSelf) image.gameObject.SetActive(true);
        alphaRest.Hold(image, rest, image.DOFade(rest, 0.2f).From(0f).SetUpdate(true));
    }

    /// <summary>Fades the image out after <paramref name="delay"/>, then hides its object and gives its alpha back.</summary>
    public static void FadeHideImage(Image image, Action? action = null, float delay = 0f)
    {
        var rest = BeginAlpha(image);
        alphaRest.Hold(image, rest, image.DOFade(0f, 0.2f)
            .SetDelay(delay)
            .SetUpdate(true)
            .OnComplete(() =>
            {
                image.gameObject.SetActive(false);
                image.color = image.color with { a = rest };
                action?.Invoke();
            }));
    }

    /// <summary>Shrinks the element away after <paramref name="delay"/>, then hides it at its former scale.</summary>
    public static void HideObj(Transform element, Action? action = null, float delay = 0f)
    {
        var rest = BeginScale(element);
        scaleRest.Hold(element, rest, element.DOScale(rest * HiddenScale, 0.1f)
            .SetEase(Ease.Linear)
            .SetDelay(delay)
            .SetUpdate(true)
            .OnComplete(() =>
            {
                element.gameObject.SetActive(false);
                element.localScale = rest;
                action?.Invoke();
            }));
    }

    /// <summary>
    /// Pops the element in: it drops to a small scale at once and, after <paramref name="delay"/>,
    /// shows itself and grows back to its scale with an overshoot.
    /// </summary>
    public static void ShowObj(Transform element, Action? action = null, float delay = 0f)
    {
        var rest = BeginScale(element);
        scaleRest.Hold(element, rest, element.DOScale(rest, 0.2f)
            .From(rest * HiddenScale)
            .SetEase(Ease.OutBack)
            .SetDelay(delay)
            .SetUpdate(true)
            .OnStart(() =>
            {
                if (!element.gameObject.activeSelf) element.gameObject.SetActive(true);
            })
            .OnComplete(() => action?.Invoke()));
    }

    /// <summary>
    /// Coins or diamonds flying to a counter: <paramref name="count"/> icons (at least one) burst
    /// from the start point by up to <paramref name="range"/> units, pause, and fly to the target;
    /// the last one runs the action as it lands.
    /// </summary>
    public static void BombIcon(Template template, Transform? parent, int count, Transform startPoint, int range, Transform targetPoint, Action? action = null) =>
        IconBurst.Fly(template, parent, startPoint.position, targetPoint.position, Math.Max(count, 1), range,
            IconBurst.UiTiming, unscaled: true, (last, _) => { if (last) action?.Invoke(); });

    static float BeginAlpha(Image image) => alphaRest.Begin(image, () => image.color.a, a => image.color = image.color with { a = a });
}
