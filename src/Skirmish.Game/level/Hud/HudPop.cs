using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Tweening;

namespace Skirmish.Game.Level;

/// <summary>Shows an object with a short pop from nothing to its full size.</summary>
static class HudPop
{
    public const float Seconds = 0.25f;

    public static void In(GameObject? obj)
    {
        if (obj is null) return;
        obj.SetActive(true);
        obj.transform.localScale = Vector3.Zero;
        obj.transform.DOScale(Vector3.One, Seconds).SetEase(Ease.OutBack);
    }
}
