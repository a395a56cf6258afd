/*
 * ShowUi resets the popup and writes its texts, after which the player may take the plain reward
 * or watch a video first. A completed video reaches Multiply after a short delay, which sets
 * isMultiRewards and so raises what Reward returns. The claim pays Reward at once, and the flying
 * icons, the rolling balance and the closing are delayed display on top of that. The claimed flag
 * ties the two paths together: once set, neither a second press nor a late video changes anything.
 */
using System.Globalization;
using Skirmish.Game.Data;
using Skirmish.Game.Home.Effects;
using Skirmish.Game.Kit;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Home.Rewards;

/// <summary>
/// The popup that welcomes a player back after three days or more: a coin reward, multiplied by
/// a rewarded video. The coins are granted once, at the press of Claim; the popup then shrinks
/// away and removes itself.
/// </summary>
public sealed class OfflineRewardsUi : Component, IHomeWindow
{
    public const float MultiplyDelay = 0.5f;
    public const float CounterDelay = 1f;
    public const float CloseDelay = 2f;
    public const int BurstRange = 150;

    /// <summary>
    /// Set this before ShowUi, which copies it into the label; a later change would alter the
    /// payout but not the text.
    /// </summary>
    public int offlineRewardsCount = 1000;
    public bool isMultiRewards;
    public CanvasGroup? UiCanvasGroup;
    public RectTransform? UiRectTransform;
    public Button? claimBtn;
    public Button? videoClaimBtn;
    public GameObject? offlineRewardsPanel;
    public GameObject? offlineRewardsCoinObj;
    public GameObject? tipsObj;
    public Text? offlineRewardsCountText;
    public Text? videoClaimOfflineRewardsText;
    public MyNumberTextJumping? hasCoinsCountText;
    public Template? coinIconTemplate;
    public AudioClip? getMoneySound;
    public AudioClip? openSound;

    /// <summary>Set by the claim; nothing is granted after it.</summary>
    public bool claimed;

    protected override void Awake()
    {
        claimBtn?.onClick.AddListener(OnClickClaimBtn);
        videoClaimBtn?.onClick.AddListener(OnClickVideoClaimBtn);
    }

    protected override void OnEnable() => HomeSdk.AddRwdAdCompletedListener(OnRewardVideoCompleted);

    protected override void OnDisable() => HomeSdk.RemoveRwdAdCompletedListener(OnRewardVideoCompleted);

    /// <summary>
    /// Read afresh for the button, the total and the payout, so HomeMgr's value must not change
    /// while the popup is open, or they would disagree. Without a HomeMgr it is 2.
    /// </summary>
    static int Multiplier => HomeMgr.Instance != null ? HomeMgr.Instance.offlineVideoRewardsMulti : OfflineRewardCheck.DefaultMultiplier;

    static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    public void ShowUi()
    {
        if (offlineRewardsCountText != null) offlineRewardsCountText.text = "+ " + Count(offlineRewardsCount);
        if (videoClaimOfflineRewardsText != null) videoClaimOfflineRewardsText.text = Count(Multiplier) + "X " + Localization.Translate("Claim");
        claimBtn?.gameObject.SetActive(true);
        videoClaimBtn?.gameObject.SetActive(true);
        tipsObj?.SetActive(false);
        MySoundUtility.Play2DSound(openSound);
        // Shows the balance as it stands before the claim, so that the claim has something to
        // count up from.
        hasCoinsCountText?.Set(GameData.GetMoneyCount());
        isMultiRewards = false;
        claimed = false;
        if (UiRectTransform != null && UiCanvasGroup != null) MyCanvasGroupUtility.ShowCanvasGroup(UiRectTransform, UiCanvasGroup);
    }

    public void OnClickVideoClaimBtn()
    {
        MySoundUtility.PlayBtnSound();
        if (!HomeSdk.HasRwdAd())
        {
            // The popup stays open with the hint showing, and the plain Claim still works.
            tipsObj?.SetActive(true);
            return;
        }
        HomeSdk.ShowRwdAd(GameData.RewardPlacement.home_offline_multi_reward);
    }

    public void OnRewardVideoCompleted(GameData.RewardPlacement placement)
    {
        // The event also reports videos started for other placements; Multiply sorts those out. A
        // popup that is not active schedules nothing.
        if (this != null && gameObject.activeInHierarchy) MyDelayUtility.DelayToDo(this, MultiplyDelay, () => Multiply(placement));
    }

    void Multiply(GameData.RewardPlacement placement)
    {
        // The claimed flag is tested here, after the delay, because the player can press Claim
        // during that half second; the plain reward has then been paid and must stand.
        if (placement != GameData.RewardPlacement.home_offline_multi_reward || claimed) return;
        isMultiRewards = true;
        // With 1000 coins and a multiplier of 3 the label reads "+ 1000 X3", and Reward gives
        // 3000.
        if (offlineRewardsCountText != null) offlineRewardsCountText.text = "+ " + Count(offlineRewardsCount) + " X" + Count(Multiplier);
        videoClaimBtn?.gameObject.SetActive(false);
    }

    /// <summary>The coins a claim now gives.</summary>
    public int Reward => isMultiRewards ? offlineRewardsCount * Multiplier : offlineRewardsCount;

    public void OnClickClaimBtn()
    {
        if (claimed) return;
        // Set before anything is paid, so a repeated press returns above and cannot add the coins
        // twice.
        claimed = true;
        MySoundUtility.PlayBtnSound();
        // The balance changes here, before any animation; the missing icon parts tested below cost
        // only the effect, not the coins.
        GameData.AddMoney(Reward);
        if (offlineRewardsCoinObj != null && hasCoinsCountText != null && coinIconTemplate is not null)
        {
            var target = hasCoinsCountText.transform.parent ?? hasCoinsCountText.transform;
            IconBurst.Fly(coinIconTemplate, transform, offlineRewardsCoinObj.transform.position, target.position, isMultiRewards ? 15 : 10, BurstRange,
                IconBurst.UiTiming, unscaled: true, (_, _) => MySoundUtility.Play2DSound(getMoneySound));
        }
        // The new balance goes to the counter at one second; its roll of 0.8 seconds, set by the
        // layout, ends at 1.8, ahead of the close at 2.
        MyDelayUtility.DelayToDo(this, CounterDelay, () => { if (hasCoinsCountText != null) hasCoinsCountText.number = GameData.GetMoneyCount(); });
        // A video finished after the claim could not raise it again, so its button goes too.
        claimBtn?.gameObject.SetActive(false);
        videoClaimBtn?.gameObject.SetActive(false);
        MyDelayUtility.DelayToDo(this, CloseDelay, () =>
        {
            // Destruction waits for the shrinking to finish; with no rectangle to shrink, the
            // popup goes at once.
            if (UiRectTransform != null) MyUiAnimUtility.HideObj(UiRectTransform, () => Destroy(gameObject));
            else Destroy(gameObject);
        });
    }
}
