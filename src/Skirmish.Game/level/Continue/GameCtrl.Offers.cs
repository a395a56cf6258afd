using System.Collections;
using Skirmish.Platform.Timing;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level;

// The continue offer's buttons, the low-health and empty-weapon video offers, and the medical kits' healing.
public sealed partial class GameCtrl
{
    /// <summary>Below this much health a hit marks low health and may offer the health video.</summary>
    public const float LowHealthBelow = 30f;
    /// <summary>An offer button counts down from this many seconds.</summary>
    public const int OfferSeconds = 5;

    public void OnClickVideoContinueBtn()
    {
        MySoundUtility.PlayBtnSound();
        // The offer is only made with a video ready.
        RwdPlacement = RewardPlacement.game_continue;
        ZV_AdsMgr.Instance?.ShowRwdAd();
        Tweens.Pause(ContinueTweenId);
    }

    /// <summary>Gives up the continue: the final death, counted once (the countdown is stopped with it).</summary>
    public void OnClickCloseContinueUIBtn()
    {
        MySoundUtility.PlayBtnSound();
        if (!IsContinueOfferUp) return;
        CloseContinueOffer();
        hasCancledRewards = true;
        DoPlayerDie();
    }

    /// <summary>A hit left the player low: one health offer a level, never in Death mode, and only with a video ready.</summary>
    public void TryShowAddHealthUI()
    {
        if (hasShowAddHealthUI || gameMode == GameMode.Death) return;
        if (!(ZV_AdsMgr.Instance?.HasRwdAd() ?? false)) return;
        StartCoroutine(ShowAddHealthRwdUI());
        hasShowAddHealthUI = true;
    }

    IEnumerator ShowAddHealthRwdUI()
    {
        hasClickAddHealthBtn = false;
        return OfferCountdown(addHealthRwdBtn, addHealthRwdTimeText, () => hasClickAddHealthBtn);
    }

    /// <summary>A fire attempt found the weapon empty: the ammunition offer, while its button shows and a video is ready.</summary>
    public void TryShowAddBulletUI()
    {
        if (addBulletRwdBtn is null || !addBulletRwdBtn.gameObject.activeSelf) return;
        if (!(ZV_AdsMgr.Instance?.HasRwdAd() ?? false)) return;
        StartCoroutine(ShowAddBulletRwdBtn());
    }

    IEnumerator ShowAddBulletRwdBtn()
    {
        hasClickAddBulletBtn = false;
        return OfferCountdown(addBulletRwdBtn, addBulletRwdTimeText, () => hasClickAddBulletBtn);
    }

    // "5" to "1" a second each; a second after "1", unless clicked, "0" and the button goes.
    static IEnumerator OfferCountdown(Button? button, Text? time, Func<bool> clicked)
    {
        button?.gameObject.SetActive(true);
        for (var s = OfferSeconds; s >= 1; s--)
        {
            SetText(time, s.ToString());
            yield return new WaitForSeconds(1f);
        }
        if (clicked()) yield break;
        SetText(time, "0");
        button?.gameObject.SetActive(false);
    }

    public void OnClickAddHealthRwdBtn()
    {
        hasClickAddHealthBtn = true;
        AskOfferVideo(RewardPlacement.game_add_health, addHealthRwdBtn);
    }

    public void OnClickGameUIAddBulletBtn()
    {
        hasClickAddBulletBtn = true;
        AskOfferVideo(RewardPlacement.game_add_bullet, addBulletRwdBtn);
    }

    public void OnClickVideoAddBulletBtn() => AskOfferVideo(RewardPlacement.game_add_bullet, addBulletRwdBtn);

    // The placement is set only for a video that is shown, so another screen's stays as it was otherwise.
    void AskOfferVideo(RewardPlacement placement, Button? button)
    {
        MySoundUtility.PlayBtnSound();
        if (ZV_AdsMgr.Instance?.TryShowRwdAd(placement) != true)
        {
            myTipsUi?.ShowVideoNotReadyTips();
            return;
        }
        button?.gameObject.SetActive(false);
    }

    /// <summary>Heals the player by <paramref name="amount"/>, up to full health, over the length of the medical kit's sound (its button plays it).</summary>
    public void AddPlayerHealth(int amount)
    {
        if (myDamageHandler is not { } health) return;
        var seconds = useMedicalSound?.length ?? 1f;
        var target = MathF.Min(health.CurrentHealth + amount, 100f);
        Tween.To(() => health.CurrentHealth, v => { if (health.IsAlive && !health.isDead) health.CurrentHealth = v; }, target, seconds).SetEase(Ease.Linear);
        myMedicalKit?.ShowUseMedicalKitFX(seconds);
        if (target >= LowHealthBelow)
        {
            isLowHealth = false;
            Show(lowHealthBG, false);
        }
    }
}
