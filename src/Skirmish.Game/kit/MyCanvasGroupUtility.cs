using System.Numerics;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;

namespace ZuntoSDK;

/// <summary>Fades whole canvas groups in and out, on unscaled time.</summary>
public static class MyCanvasGroupUtility
{
    public const float FadeSeconds = 0.2f;

    /// <summary>Fades the group in; once shown it takes input again and runs the action.</summary>
    public static void ShowCanvasGroup(CanvasGroup canvasGroup, Action? doItAfterShow = null)
    {
        canvasGroup.DOFade(1f, FadeSeconds)
            .From(0f)
            .SetUpdate(true)
            .OnComplete(() =>
            {
                canvasGroup.interactable = true;
                canvasGroup.blocksRaycasts = true;
                doItAfterShow?.Invoke();
            });
    }

    /// <summary>The same fade while the element grows from half its size with an overshoot.</summary>
    public static void ShowCanvasGroup(RectTransform rectTransform, CanvasGroup canvasGroup, Action? doItAfterShow = null)
    {
        ShowCanvasGroup(canvasGroup, doItAfterShow);
        rectTransform.DOScale(Vector3.One, FadeSeconds).From(new Vector3(0.5f)).SetEase(Ease.OutBack).SetUpdate(true);
    }

    /// <summary>Hides the group at once; a fade-in still running is stopped, so it cannot make the group live again.</summary>
    public static void HideCanvasGroup(CanvasGroup canvasGroup)
    {
        Tweens.KillTarget(canvasGroup);
        canvasGroup.interactable = false;
        canvasGroup.blocksRaycasts = false;
        canvasGroup.alpha = 0f;
    }
}
