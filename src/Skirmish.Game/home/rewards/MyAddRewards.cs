using System.Collections;
using System.Globalization;
using Skirmish.Game.Data;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Home.Rewards;

public enum AddRewardsType { Null = 0, AddCoinRewards = 1, AddDiamondRewards = 2, AddBulletRewards = 3, AddHealthRewards = 4, Add3XCoinRewards = 5 }

/// <summary>
/// An offer popup that counts down from 5 and then starts the rewarded video itself, unless the
/// player closes it first. When the video completes it shows the got state with a Claim that
/// only closes it: whoever opened it (and set the placement) grants the reward. The countdown
/// runs on unscaled time, so it also ends over a game paused for the offer.
/// </summary>
public sealed class MyAddRewards : Component
{
    public const int StartCount = 5;
    public const float FirstTick = 0.5f;
    public const float GotDelay = 1f;

    /// <summary>One offer's panel with its not-got and got faces.</summary>
    public sealed class Offer
    {
        public GameObject? panel;
        public GameObject? notGet;
        public GameObject? got;
    }

    public AddRewardsType currentRewardsType;
    public int timeCount = StartCount;
    public Text? timeCountNumText;
    public GameObject? timeCountObj;
    public Button? closeBtn;
    public Button? claimBtn;
    public bool hasClickCloseBtn;
    public readonly Offer AddCoinRewardsUI = new();
    public readonly Offer AddDiamondRewardsUI = new();
    public readonly Offer AddBulletRewardsUI = new();
    public readonly Offer AddHealthRewardsUI = new();
    public readonly Offer AddDoubleCoinRewardsUI = new();
    public Text? addCoinRewardsCountText1;
    public Text? addCoinRewardsCountText2;
    public Text? addDiamondRewardsCountText1;
    public Text? addDiamondRewardsCountText2;

    /// <summary>The pause reason of whoever opened the popup over a paused game; released when it goes.</summary>
    public object? heldPause;

    Coroutine? countdown;

    /// <summary>Whether the countdown started the video (it does so once per opening).</summary>
    public bool videoStarted;

    protected override void Awake()
    {
        closeBtn?.onClick.AddListener(OnClickCloseBtn);
        claimBtn?.onClick.AddListener(OnClickClaimBtn);
        HideAll();
        claimBtn?.gameObject.SetActive(false);
    }

    protected override void OnEnable() => HomeSdk.AddRwdAdCompletedListener(OnRewardVideoCompleted);

    protected override void OnDisable() => HomeSdk.RemoveRwdAdCompletedListener(OnRewardVideoCompleted);

    IEnumerable<Offer> Offers => [AddCoinRewardsUI, AddDiamondRewardsUI, AddBulletRewardsUI, AddHealthRewardsUI, AddDoubleCoinRewardsUI];

    public Offer? OfferOf(AddRewardsType type) => type switch
    {
        AddRewardsType.AddCoinRewards => AddCoinRewardsUI,
        AddRewardsType.AddDiamondRewards => AddDiamondRewardsUI,
        AddRewardsType.AddBulletRewards => AddBulletRewardsUI,
        AddRewardsType.AddHealthRewards => AddHealthRewardsUI,
        AddRewardsType.Add3XCoinRewards => AddDoubleCoinRewardsUI,
        _ => null,
    };

    public void ShowAddRewardsUI(AddRewardsType rewardsType)
    {
        if (!HomeSdk.HasRwdAd()) return;
        if (OfferOf(rewardsType) is { } offer)
        {
            foreach (var o in Offers) o.panel?.SetActive(o == offer);
            offer.notGet?.SetActive(true);
            offer.got?.SetActive(false);
            currentRewardsType = rewardsType;
            if (rewardsType == AddRewardsType.AddBulletRewards) GameData.isShowingAddBulletRwdIntUI = true;
            if (rewardsType == AddRewardsType.AddHealthRewards) GameData.isShowingAddHealthRwdIntUI = true;
        }
        claimBtn?.gameObject.SetActive(false);
        if (countdown is not null) StopCoroutine(countdown);
        countdown = StartCoroutine(CountDown());
    }

    IEnumerator CountDown()
    {
        timeCount = StartCount;
        hasClickCloseBtn = false;
        videoStarted = false;
        closeBtn?.gameObject.SetActive(false);
        timeCountObj?.SetActive(false);
        yield return new WaitForSecondsRealtime(FirstTick);
        closeBtn?.gameObject.SetActive(true);
        timeCountObj?.SetActive(true);
        ShowCount();
        while (timeCount > 0)
        {
            yield return new WaitForSecondsRealtime(1f);
            if (hasClickCloseBtn) yield break;
            timeCount--;
            ShowCount();
        }
        countdown = null;
        videoStarted = true;
        ZV_AdsMgr.Instance?.ShowRwdAd();
        HideAll();
    }

    void ShowCount()
    {
        if (timeCountNumText == null) return;
        timeCountNumText.gameObject.SetActive(true);
        timeCountNumText.text = timeCount.ToString(CultureInfo.InvariantCulture);
    }

    void HideAll()
    {
        timeCountNumText?.gameObject.SetActive(false);
        foreach (var o in Offers) o.panel?.SetActive(false);
        closeBtn?.gameObject.SetActive(false);
        timeCountObj?.SetActive(false);
    }

    public void OnClickCloseBtn()
    {
        MySoundUtility.PlayBtnSound();
        hasClickCloseBtn = true;
        if (countdown is not null) StopCoroutine(countdown);
        countdown = null;
        HideAll();
        ClearOfferFlags();
        ReleasePause();
    }

    public void OnRewardVideoCompleted(GameData.RewardPlacement placement)
    {
        if (this != null && gameObject.activeInHierarchy) MyDelayUtility.DelayToDo(this, GotDelay, () => ShowGot(placement));
    }

    void ShowGot(GameData.RewardPlacement placement)
    {
        // Only the video this popup started; another screen's video is none of its business.
        if (!videoStarted) return;
        videoStarted = false;
        timeCountObj?.SetActive(false);
        var offer = placement switch
        {
            GameData.RewardPlacement.double_reward => AddDoubleCoinRewardsUI,
            GameData.RewardPlacement.home_add_diamond => AddDiamondRewardsUI,
            GameData.RewardPlacement.home_add_coin => AddCoinRewardsUI,
            _ => null,
        };
        if (offer is null)
        {
            // Ammunition and health have no got face: the offer is over with the video.
            ClearOfferFlags();
            ReleasePause();
            return;
        }
        foreach (var o in Offers) o.panel?.SetActive(o == offer);
        offer.notGet?.SetActive(false);
        offer.got?.SetActive(true);
        claimBtn?.gameObject.SetActive(true);
        closeBtn?.gameObject.SetActive(false);
    }

    /// <summary>Closes the got state; the reward itself was granted by the popup's opener.</summary>
    public void OnClickClaimBtn()
    {
        MySoundUtility.PlayBtnSound();
        HideAll();
        claimBtn?.gameObject.SetActive(false);
        ClearOfferFlags();
        ReleasePause();
    }

    void ClearOfferFlags()
    {
        if (currentRewardsType == AddRewardsType.AddHealthRewards) GameData.isShowingAddHealthRwdIntUI = false;
        if (currentRewardsType == AddRewardsType.AddBulletRewards) GameData.isShowingAddBulletRwdIntUI = false;
    }

    void ReleasePause()
    {
        if (heldPause is not null) FirstPersonKit.Current.pause.Resume(heldPause);
        heldPause = null;
    }
}
