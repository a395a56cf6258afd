/*
 * Carries a rewarded video from offer to payout, using the active state of the icon objects to
 * record which currency is in play. ShowOffer sets the offer icons, and OnClickVideoGetRewardsBtn
 * reads them to pick the allowance and the ad placement. The completed placement returns through
 * the HomeSdk listener, held from OnEnable to OnDisable, and OpenClaimAfterDelay turns it into
 * ShowClaim, which arms claimPending. OnClickClaimRewardsBtn disarms it and schedules Grant, the
 * one step that changes a balance. The day's allowance is only read here, not reduced.
 */
using System.Collections;
using System.Globalization;
using Skirmish.Game.Data;
using Skirmish.Game.Kit;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Home;

/// <summary>
/// The menu's coin and diamond video popup: an offer panel that asks for the video (within the
/// day's allowance) and, once a coin or diamond video of the menu completes, a claim panel that
/// grants 1000 coins or 50 diamonds with a burst of icons flying to the balance. Each completed
/// video grants one claim, however often Claim is tapped.
/// </summary>
public sealed class VideoGetRewardsCtrl : Component
{
    public const int CoinsReward = 1000;
    public const int DiamondsReward = 50;
    public const float OpenClaimDelay = 0.5f;
    public const float GrantDelay = 1f;
    /// <summary>
    /// Counted, like GrantDelay, from the tap on Claim: the balance grows after 1 s and the panel
    /// is hidden with a delay of 1.5 s. Keeping this the longer of the two lets the new balance
    /// appear while the panel is still up.
    /// </summary>
    public const float CloseClaimDelay = 1.5f;
    public const int BurstCount = 10;
    public const int BurstRange = 150;

    public GameObject? videoGetRewardsUi;
    public GameObject? getCoinsObj;
    public GameObject? getDiamondsObj;
    public Text? videoGetRewardsCountText;
    public Button? videoGetRewardsBtn;
    public Button? closeVideoGetRewardsUiBtn;
    public GameObject? tipsObj;

    public GameObject? claimRewardsUi;
    public GameObject? claimCoinsObj;
    public GameObject? claimDiamondsObj;
    public Text? claimRewardsCountText;
    public Button? claimRewardsBtn;

    public GameObject? hasCoinsObj;
    public GameObject? hasDiamondsObj;
    public Text? hasCoinsCountText;
    public Text? hasDiamondsCountText;
    public AudioClip? getCoinsSound;
    public AudioClip? getDiamondsSound;
    public AudioClip? warningSound;

    /// <summary>The icons that fly; built from the claim panel's icons when not set.</summary>
    public Template? coinIconTemplate;
    public Template? diamondIconTemplate;

    /// <summary>True from a claim panel opening until its one claim.</summary>
    public bool claimPending;

    /// <summary>
    /// Wires only the buttons already assigned when it runs; a null one is passed over and gets no
    /// listener later.
    /// </summary>
    protected override void Awake()
    {
        videoGetRewardsBtn?.onClick.AddListener(OnClickVideoGetRewardsBtn);
        closeVideoGetRewardsUiBtn?.onClick.AddListener(OnClickCloseVideoGetRewardsUiBtn);
        claimRewardsBtn?.onClick.AddListener(OnClickClaimRewardsBtn);
    }

    /// <summary>
    /// Paired with OnDisable, so switching the object off and on does not stack listeners and pay
    /// one video through several claims.
    /// </summary>
    protected override void OnEnable() => HomeSdk.AddRwdAdCompletedListener(OnRewardVideoCompleted);

    protected override void OnDisable() => HomeSdk.RemoveRwdAdCompletedListener(OnRewardVideoCompleted);

    /// <summary>
    /// The offer's currency is kept nowhere else. With getCoinsObj unset this reads false, and the
    /// diamond path is taken.
    /// </summary>
    bool CoinsShown => getCoinsObj != null && getCoinsObj.activeSelf;

    public void ShowVideoGetCoinsUi() => ShowOffer(coins: true);

    public void ShowVideoGetDiamondsUi() => ShowOffer(coins: false);

    void ShowOffer(bool coins)
    {
        if (videoGetRewardsUi == null) return;
        getCoinsObj?.SetActive(coins);
        getDiamondsObj?.SetActive(!coins);
        // A tip left over from an earlier tap without a ready video must not greet the next
        // opening.
        tipsObj?.SetActive(false);
        if (videoGetRewardsCountText != null) videoGetRewardsCountText.text = Amount(coins);
        MyUiAnimUtility.ShowObj(videoGetRewardsUi.transform);
    }

    /// <summary>
    /// Both panels take their figure from the constants that Grant pays, so the text and the payout
    /// stay equal: "1000" for coins, "50" for diamonds.
    /// </summary>
    static string Amount(bool coins) => (coins ? CoinsReward : DiamondsReward).ToString(CultureInfo.InvariantCulture);

    /// <summary>Asks for the video of the currency shown, while the day's videos for it last.</summary>
    public void OnClickVideoGetRewardsBtn()
    {
        var coins = CoinsShown;
        // Tested before asking for an ad, so a spent allowance plays the warning and requests
        // nothing. A count of 1 still passes; 0 or below stops here.
        if ((coins ? GameData.videoAddCoinCount : GameData.videoAddDiamondCount) <= 0)
        {
            MySoundUtility.Play2DSound(warningSound);
            return;
        }
        MySoundUtility.PlayBtnSound();
        if (HomeSdk.HasRwdAd())
        {
            HomeSdk.ShowRwdAd(coins ? GameData.RewardPlacement.home_add_coin : GameData.RewardPlacement.home_add_diamond);
            return;
        }
        // Reached when no ad is ready: the offer stays open with the tip showing, so the player
        // can tap again.
        tipsObj?.SetActive(true);
        if (videoGetRewardsBtn != null) MyUiAnimUtility.ShakeObjSmall(videoGetRewardsBtn.transform);
    }

    public void OnClickCloseVideoGetRewardsUiBtn()
    {
        MySoundUtility.PlayBtnSound();
        if (videoGetRewardsUi != null) MyUiAnimUtility.HideObj(videoGetRewardsUi.transform);
    }

    public void OnRewardVideoCompleted(GameData.RewardPlacement placement)
    {
        // A coroutine needs a live, active object to run on; a completion arriving otherwise opens
        // no claim.
        if (this != null && gameObject.activeInHierarchy) StartCoroutine(OpenClaimAfterDelay(placement));
    }

    IEnumerator OpenClaimAfterDelay(GameData.RewardPlacement placement)
    {
        yield return MyPoolUtility.GetWaitForSeconds(OpenClaimDelay);
        // The listener hears of completed videos by placement, and one that is neither of these
        // two opens no claim.
        if (placement == GameData.RewardPlacement.home_add_diamond) ShowClaim(coins: false);
        else if (placement == GameData.RewardPlacement.home_add_coin) ShowClaim(coins: true);
    }

    void ShowClaim(bool coins)
    {
        if (claimRewardsUi == null) return;
        claimPending = true;
        // The previous claim hid this button, so it has to be brought back each time.
        claimRewardsBtn?.gameObject.SetActive(true);
        videoGetRewardsUi?.SetActive(false);
        claimCoinsObj?.SetActive(coins);
        claimDiamondsObj?.SetActive(!coins);
        if (claimRewardsCountText != null) claimRewardsCountText.text = Amount(coins);
        MyUiAnimUtility.ShowObj(claimRewardsUi.transform);
    }

    /// <summary>Grants the claim once: the icons fly, and a second later the balance grows.</summary>
    public void OnClickClaimRewardsBtn()
    {
        if (!claimPending) return;
        // Cleared before the effects start, because the panel stays up for a while and further
        // taps must return at the check above.
        claimPending = false;
        MySoundUtility.PlayBtnSound();
        // Read once and captured by the delayed call, so Grant pays the currency claimed even if
        // the panel's icons change during the wait.
        var coins = claimCoinsObj != null && claimCoinsObj.activeSelf;
        if (claimRewardsCountText != null) claimRewardsCountText.text = "";
        var from = coins ? claimCoinsObj : claimDiamondsObj;
        var to = coins ? hasCoinsObj : hasDiamondsObj;
        var icon = coins ? coinIconTemplate : diamondIconTemplate;
        var sound = coins ? getCoinsSound : getDiamondsSound;
        // The burst is decoration: if an end point or the template is missing, the icons and their
        // sound are skipped, but the grant below still goes ahead.
        if (from != null && to != null && icon is not null)
            IconBurst.Fly(icon, transform, from.transform.position, to.transform.position, BurstCount, BurstRange,
                IconBurst.ToolsTiming, unscaled: false, (_, _) => MySoundUtility.Play2DSound(sound));
        MyDelayUtility.DelayToDo(this, GrantDelay, () => Grant(coins));
        claimRewardsBtn?.gameObject.SetActive(false);
        if (claimRewardsUi != null) MyUiAnimUtility.HideObj(claimRewardsUi.transform, delay: CloseClaimDelay);
    }

    void Grant(bool coins)
    {
        if (coins)
        {
            GameData.AddMoney(CoinsReward);
            // The label is written from the stored balance after the addition, not by adding to
            // the old text, so it also reflects other changes.
            if (hasCoinsCountText != null) hasCoinsCountText.text = GameData.GetMoneyCount().ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            GameData.AddDiamond(DiamondsReward);
            if (hasDiamondsCountText != null) hasDiamondsCountText.text = GameData.GetDiamondCount().ToString(CultureInfo.InvariantCulture);
        }
        if (MenuUiCanvas.instance != null) MenuUiCanvas.instance.UpdateMoneyDisplay();
    }
}
