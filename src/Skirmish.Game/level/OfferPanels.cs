using Skirmish.Platform.Objects;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Level;

/// <summary>The steps the level's offer screens (skills, supplies) share: panels, buttons, the no-video notice and the wheel's start.</summary>
public static class OfferPanels
{
    /// <summary>Hides a panel at once, also one that is still popping in.</summary>
    public static void HidePanel(GameObject? panel)
    {
        if (panel is null) return;
        Tweens.KillTarget(panel.transform);
        panel.transform.localScale = System.Numerics.Vector3.One;
        panel.SetActive(false);
    }

    public static void SetInteractable(Button? button, bool on)
    {
        if (button is not null) button.interactable = on;
    }

    /// <summary>The notice that no video is ready; one that hides itself after a moment is started again.</summary>
    public static void ShowVideoNotReady(GameObject? notice)
    {
        if (notice?.GetComponent<Results.ResultTip>() is { } tip) tip.Show();
        else notice?.SetActive(true);
    }

    /// <summary>A video for the placement when one is ready, else the notice.</summary>
    public static void AskVideo(Data.GameData.RewardPlacement placement, GameObject? notReady)
    {
        if (ZV_AdsMgr.Instance?.TryShowRwdAd(placement) != true) ShowVideoNotReady(notReady);
    }

    /// <summary>The wheel starts: its spin button gives a small shake, and it and the way out take no presses while it turns.</summary>
    public static void LockForSpin(Button? spin, Button? close)
    {
        if (spin is not null)
            MyUiAnimUtility.ShakeObjSmall(spin.transform, () =>
            {
                SetInteractable(spin, false);
                SetInteractable(close, false);
            });
        SetInteractable(spin, false);
        SetInteractable(close, false);
    }
}
