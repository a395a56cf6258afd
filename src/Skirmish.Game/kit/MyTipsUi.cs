using System.Collections;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;

namespace ZuntoSDK;

/// <summary>A short tip that pops in over the screen, stays a second and shrinks away.</summary>
public sealed class MyTipsUi : Component
{
    public const float HoldSeconds = 1f;
    public const string NotEnoughCoinTerm = "NotEnoughCoin";
    public const string NotEnoughDiamondTerm = "NotEnoughDiamond";
    public const string OfflineTerm = "OfflineTitle";
    public const string VideoNotReadyTerm = "VideoNotReady";

    /// <summary>
    /// Whether the device is offline, as the offline manager tells it (asking may pause the game).
    /// With no offline manager the device counts as online.
    /// </summary>
    public static Func<bool>? IsOffline;

    public GameObject? bgImage;
    public Text? tipsText;

    static MyTipsUi() => Skirmish.Game.Boot.StaticState.OnReset(() => IsOffline = null);

    /// <summary>Whether a tip is up (its background is showing).</summary>
    public bool IsShowing => bgImage != null && bgImage.activeSelf;

    public void ShowTips(string text) => Show(text, realTimeHold: false);

    public void ShowNotEnoughCoinsTips()
    {
        if (!IsShowing) ShowTips(Localization.Translate(NotEnoughCoinTerm));
    }

    public void ShowNotEnoughDiamondsTips()
    {
        if (!IsShowing) ShowTips(Localization.Translate(NotEnoughDiamondTerm));
    }

    /// <summary>
    /// Says that no video is ready, or that the device is offline. Asking the offline manager can
    /// stop game time, so this tip holds on real time and still goes away.
    /// </summary>
    public void ShowVideoNotReadyTips()
    {
        if (IsShowing) return;
        var offline = IsOffline?.Invoke() ?? false;
        Show(Localization.Translate(offline ? OfflineTerm : VideoNotReadyTerm), realTimeHold: true);
    }

    void Show(string text, bool realTimeHold)
    {
        if (tipsText == null) return;
        tipsText.text = text;
        if (bgImage != null) bgImage.SetActive(true);
        MyUiAnimUtility.ShowObj(tipsText.transform);
        StartCoroutine(HoldThenHide(realTimeHold));
    }

    IEnumerator HoldThenHide(bool realTime)
    {
        yield return realTime ? new WaitForSecondsRealtime(HoldSeconds) : MyPoolUtility.GetWaitForSeconds(HoldSeconds);
        if (tipsText == null) yield break;
        MyUiAnimUtility.HideObj(tipsText.transform, () =>
        {
            if (bgImage != null) bgImage.SetActive(false);
        });
    }
}
