using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Results;

// The pass-level buttons and the tripled reward of a completed video.
public sealed partial class PassLevelUi
{
    protected override void WireButtons()
    {
        passLevelExitBtn?.onClick.AddListener(ResultExits.Exit);
        passLevelNextBtn?.onClick.AddListener(ResultExits.Next);
        passLevelMenuBtn?.onClick.AddListener(ResultExits.Menu);
        passLevelShareBtn?.onClick.AddListener(ResultExits.Share);
        claimRewardsBtn?.onClick.AddListener(OnClickClaimRewardsBtn);
        videoClaimRewardsBtn?.onClick.AddListener(OnClickVideoClaimRewardsBtn);
    }

    /// <summary>Takes the offered amounts once; both claim buttons lock.</summary>
    public void OnClickClaimRewardsBtn()
    {
        MySoundUtility.PlayBtnSound();
        if (!TryDecideReward()) return;
        LockClaimButtons();
        AddMoney(offeredCoins);
        AddDiamond(offeredDiamonds);
        FlyRewardIcons(ClaimCoinIcons, ClaimDiamondIcons);
    }

    /// <summary>Asks for the video that triples the reward; once the reward is taken no video starts.</summary>
    public void OnClickVideoClaimRewardsBtn()
    {
        MySoundUtility.PlayBtnSound();
        if (rewardDecided || Ads is not { } ads) return;
        if (!ads.HasRwdAd())
        {
            videoNotReadyTipsObj?.Show();
            return;
        }
        RwdPlacement = RewardPlacement.passlevel_get_multi_reward;
        ads.ShowRwdAd();
    }

    protected override void OnRwdAdCompleted(RewardPlacement placement)
    {
        if (placement != RewardPlacement.passlevel_get_multi_reward || !TryDecideReward()) return;
        LockClaimButtons();
        AddMoney(Multiplier * offeredCoins);
        AddDiamond(Multiplier * offeredDiamonds);
        MarkTripled(getCoinCountText);
        MarkTripled(getDiamondCountText);
        MyDelayUtility.DelayToDo(this, VideoRewardDelay, () => FlyRewardIcons(VideoCoinIcons, VideoDiamondIcons));
    }

    void MarkTripled(Skirmish.Platform.UI.Text? amount)
    {
        if (amount is null) return;
        MyUiAnimUtility.ShakeObjBig(amount.transform, () => amount.text += "X" + Multiplier);
    }

    void LockClaimButtons()
    {
        if (claimRewardsBtn is not null) claimRewardsBtn.interactable = false;
        if (videoClaimRewardsBtn is not null) videoClaimRewardsBtn.interactable = false;
    }
}
