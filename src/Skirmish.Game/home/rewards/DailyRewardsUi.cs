/*
 * Runs the daily window from opening to the optional second claim. ShowUi works out the claimable
 * day from the stored day and time; pressing Claim grants it, stores the new state and raises
 * OnClaimDailyRewards. A currency claim then pulses the balance and, if a rewarded video is
 * available, opens the claim-again popup. A completed video unlocks that popup's Claim button,
 * which grants the same amount again and closes the window. Two flags, claimAgainOffered and
 * claimAgainEarned, guard this second grant.
 */
using System.Globalization;
using Skirmish.Game.Data;
using Skirmish.Game.Home.Effects;
using Skirmish.Game.Kit;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Storage;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Home.Rewards;

/// <summary>
/// The seven-day reward window of the title screen. One day can be claimed 20 hours after the
/// last claim; the currency days then offer the same amount again for a rewarded video. Every
/// reward is granted once, at the press that claims it; the pulses, icons and rolling counters
/// only show it.
/// </summary>
public sealed class DailyRewardsUi : Component, IHomeWindow
{
    public const float ClaimAgainDelay = 0.5f;
    public const float CloseAfterClaimAgain = 2f;
    /// <summary>
    /// The number of flying icons is fixed and does not depend on the amount granted.
    /// </summary>
    public const int BurstCount = 10;
    public const int BurstRange = 150;
    public static readonly Color ClaimedGrey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// Runs from 0 to 6; as day 7 is stored as 0, a finished series looks like a new one.
    /// </summary>
    public int lastRewardDay;
    /// <summary>
    /// Runs from 1 to 7, or 0 when nothing can be claimed.
    /// </summary>
    public int curRewardDay;
    public readonly List<Image> dayImages = [];
    public Color defaultColor = Color.white;
    public Color claimColor = new(1f, 0.86f, 0.35f);
    public Button? claimDailyRewardBtn;
    public Button? closeDailyRewardBtn;
    public MyNumberTextJumping? hasCoinsCountText;
    public MyNumberTextJumping? hasDiamondsCountText;
    public GameObject? hasCoinsObj;
    public GameObject? hasDiamondsObj;

    public GameObject? claimAgainUi;
    public Image? claimAgainBg;
    public GameObject? claimAgainPanel;
    public Button? videoClaimAgainBtn;
    public Button? claimAgainBtn;
    public Button? closeClaimAgainBtn;
    public GameObject? claimCoinsObj;
    public GameObject? claimDiamondsObj;
    public Text? claimAgainCountText;
    public int claimAgainCount;
    public Template? coinIconTemplate;
    public Template? diamondIconTemplate;

    public AudioClip? getMoneySound;
    public AudioClip? getWeaponSound;
    public event Action? OnClaimDailyRewards;
    public CanvasGroup? UiCanvasGroup;
    public RectTransform? UiRectTransform;

    /// <summary>A second claim waits for its video; set when the video for it completed.</summary>
    public bool claimAgainOffered;
    /// <summary>
    /// True only between the completed video and the press on Claim, so it is the permission for
    /// one grant.
    /// </summary>
    public bool claimAgainEarned;

    protected override void Awake()
    {
        claimDailyRewardBtn?.onClick.AddListener(OnClickClaimDailyRewardBtn);
        closeDailyRewardBtn?.onClick.AddListener(OnClickCloseBtn);
        videoClaimAgainBtn?.onClick.AddListener(OnClickVideoClaimAgainBtn);
        claimAgainBtn?.onClick.AddListener(OnClickClaimAgainBtn);
        closeClaimAgainBtn?.onClick.AddListener(OnClickCloseBtn);
    }

    /// <summary>
    /// The listener is held only while the component is enabled, and OnDisable removes the same
    /// method, so registrations do not pile up over repeated openings.
    /// </summary>
    protected override void OnEnable() => HomeSdk.AddRwdAdCompletedListener(OnRewardVideoCompleted);

    protected override void OnDisable() => HomeSdk.RemoveRwdAdCompletedListener(OnRewardVideoCompleted);

    /// <summary>
    /// OpenClaimAgain records the currency only in this active flag. It reads activeSelf, so the
    /// answer does not depend on whether the parents are active.
    /// </summary>
    bool CoinsAgain => claimCoinsObj != null && claimCoinsObj.activeSelf;

    public void ShowUi()
    {
        // The outlook is read afresh at each opening, so time that passed while the window was
        // closed counts.
        var look = DailyCalendar.Look(Prefs.GetInt(PrefKeys.LAST_REWARD_DAY, 0), RewardClock.Read(PrefKeys.LAST_REWARD_TIME), RewardClock.Now);
        lastRewardDay = look.lastRewardDay;
        curRewardDay = look.curRewardDay;
        hasCoinsCountText?.Set(GameData.GetMoneyCount());
        hasDiamondsCountText?.Set(GameData.GetDiamondCount());
        // Cards count from 0 and days from 1. With lastRewardDay 2 and curRewardDay 3, cards 0 and
        // 1 are grey, card 2 has the claim colour and the rest the default. With curRewardDay 0 no
        // card matches -1, so none is highlighted.
        for (var j = 0; j < dayImages.Count; j++)
            dayImages[j].color = j == curRewardDay - 1 ? claimColor : j >= lastRewardDay ? defaultColor : ClaimedGrey;
        if (claimDailyRewardBtn != null)
        {
            claimDailyRewardBtn.gameObject.SetActive(curRewardDay > 0);
            // The last claim switched the button off, so it is made pressable again.
            claimDailyRewardBtn.interactable = true;
        }
        closeDailyRewardBtn?.gameObject.SetActive(curRewardDay == 0);
        if (UiRectTransform != null && UiCanvasGroup != null) MyCanvasGroupUtility.ShowCanvasGroup(UiRectTransform, UiCanvasGroup);
    }

    public void HideUi()
    {
        if (UiCanvasGroup != null) MyCanvasGroupUtility.HideCanvasGroup(UiCanvasGroup);
    }

    public void OnClickClaimDailyRewardBtn()
    {
        MySoundUtility.PlayBtnSound();
        var d = curRewardDay;
        if (d == 0)
        {
            // Nothing to claim: the claim time is left as it is, so a stray press never delays the next day.
            HideUi();
            return;
        }
        // Cleared before anything is granted, so a second press finds 0 and only closes the
        // window. The day lives on in d.
        curRewardDay = 0;
        if (claimDailyRewardBtn != null) claimDailyRewardBtn.interactable = false;
        if (d - 1 < dayImages.Count) dayImages[d - 1].color = ClaimedGrey;
        var reward = DailyRewardTable.Of(d);
        DailyRewardTable.Grant(reward);
        // The day and the claim time are stored together right after the grant, before any
        // animation, so closing the window during the pulse loses nothing. Claiming day 3 stores
        // 3, and claiming day 7 stores 0.
        lastRewardDay = DailyCalendar.AfterClaim(d);
        Prefs.SetInt(PrefKeys.LAST_REWARD_DAY, lastRewardDay);
        RewardClock.Write(PrefKeys.LAST_REWARD_TIME, DailyCalendar.ClaimStamp(RewardClock.Now));

        if (reward.IsCurrency)
        {
            var coins = reward.kind == DailyRewardTable.Kind.Coins;
            var icon = coins ? hasCoinsObj : hasDiamondsObj;
            void AfterPulse() => AfterCurrencyClaim(coins, reward.amount);
            // The pulse calls AfterPulse when it is done; without an icon to pulse it is called
            // directly, so the counters and the popup still follow.
            if (icon?.transform.parent is { } chip) MyUiAnimUtility.ShakeObjBig(chip, AfterPulse);
            else AfterPulse();
        }
        else
        {
            MySoundUtility.Play2DSound(getWeaponSound);
            // Weapon days offer no second claim, so Close appears at once.
            SwapToClose();
        }
        // Raised after the preferences are written, because DailyBadge reads them again in its
        // handler and would otherwise keep its dot lit.
        OnClaimDailyRewards?.Invoke();
    }

    void AfterCurrencyClaim(bool coins, int amount)
    {
        // The pulse may end after the window was destroyed; the reward is already granted by then,
        // so there is nothing left to do.
        if (this == null) return;
        MySoundUtility.Play2DSound(getMoneySound);
        RollCounters();
        SwapToClose();
        if (HomeSdk.HasRwdAd()) OpenClaimAgain(coins, amount);
    }

    void SwapToClose()
    {
        claimDailyRewardBtn?.gameObject.SetActive(false);
        closeDailyRewardBtn?.gameObject.SetActive(true);
    }

    void RollCounters()
    {
        // Takes the whole balance from GameData instead of adding the reward, so repeated calls
        // cannot make the display drift.
        if (hasCoinsCountText != null) hasCoinsCountText.number = GameData.GetMoneyCount();
        if (hasDiamondsCountText != null) hasDiamondsCountText.number = GameData.GetDiamondCount();
    }

    void OpenClaimAgain(bool coins, int amount)
    {
        if (claimAgainUi == null) return;
        claimAgainOffered = true;
        // Starts each offer locked: Claim stays hidden until a video for this offer has completed.
        claimAgainEarned = false;
        claimAgainBtn?.gameObject.SetActive(false);
        claimCoinsObj?.SetActive(coins);
        claimDiamondsObj?.SetActive(!coins);
        videoClaimAgainBtn?.gameObject.SetActive(true);
        closeClaimAgainBtn?.gameObject.SetActive(true);
        claimAgainCount = amount;
        if (claimAgainCountText != null) claimAgainCountText.text = "X " + amount.ToString(CultureInfo.InvariantCulture);
        claimAgainUi.SetActive(true);
        if (claimAgainBg != null) MyUiAnimUtility.FadeShowImage(claimAgainBg);
        if (claimAgainPanel != null) MyUiAnimUtility.ShowObj(claimAgainPanel.transform);
    }

    public void OnClickVideoClaimAgainBtn()
    {
        MySoundUtility.PlayBtnSound();
        // The placement names the currency on offer, and EarnClaimAgain compares the completed
        // video against the same choice.
        HomeSdk.TryShowRwdAdOrNotice(CoinsAgain ? GameData.RewardPlacement.home_claim_coin_again : GameData.RewardPlacement.home_claim_diamond_again);
    }

    public void OnRewardVideoCompleted(GameData.RewardPlacement placement)
    {
        // Whether the video counts is decided after the delay, against the state the window has at
        // that moment.
        if (this != null && gameObject.activeInHierarchy) MyDelayUtility.DelayToDo(this, ClaimAgainDelay, () => EarnClaimAgain(placement));
    }

    void EarnClaimAgain(GameData.RewardPlacement placement)
    {
        var mine = CoinsAgain ? GameData.RewardPlacement.home_claim_coin_again : GameData.RewardPlacement.home_claim_diamond_again;
        // Ignores a video for another placement, one without an open offer, and a second
        // completion for the same offer.
        if (placement != mine || !claimAgainOffered || claimAgainEarned) return;
        claimAgainEarned = true;
        videoClaimAgainBtn?.gameObject.SetActive(false);
        // The close button goes too, which leaves Claim as the popup's only button.
        closeClaimAgainBtn?.gameObject.SetActive(false);
        claimAgainBtn?.gameObject.SetActive(true);
    }

    public void OnClickClaimAgainBtn()
    {
        if (!claimAgainEarned) return;
        // Both flags are cleared before the grant, so pressing again while the button is being
        // hidden pays nothing more.
        claimAgainEarned = false;
        claimAgainOffered = false;
        MySoundUtility.PlayBtnSound();
        var coins = CoinsAgain;
        DailyRewardTable.GrantCurrency(coins, claimAgainCount);
        if (claimAgainBtn != null) MyUiAnimUtility.HideObj(claimAgainBtn.transform);
        var from = coins ? claimCoinsObj : claimDiamondsObj;
        var counter = coins ? hasCoinsCountText : hasDiamondsCountText;
        var icon = coins ? coinIconTemplate : diamondIconTemplate;
        if (from != null && counter != null && icon is not null)
            // Made last under the window's root, the icons fly over the claim-again panel's shade.
            IconBurst.Fly(icon, transform, from.transform.position, counter.transform.position, BurstCount, BurstRange,
                IconBurst.UiTiming, unscaled: true, (last, _) =>
                {
                    MySoundUtility.Play2DSound(getMoneySound);
                    // The counters roll once, on the call marked as last, although the sound plays
                    // on each call.
                    if (last) RollCounters();
                });
        else RollCounters();
        // The wait lets the icons and counters be seen before the window closes; the currency was
        // granted above and does not depend on it.
        MyDelayUtility.DelayToDo(this, CloseAfterClaimAgain, () =>
        {
            // The spent panel goes with the window, so the next opening shows the calendar.
            claimAgainUi?.SetActive(false);
            HideUi();
        });
    }

    public void OnClickCloseBtn()
    {
        MySoundUtility.PlayBtnSound();
        HideUi();
    }
}
