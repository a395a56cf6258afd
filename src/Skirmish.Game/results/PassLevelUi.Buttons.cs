/*
 * Connects the pass-level buttons to the exits and pays the reward, either plain on a claim or
 * tripled after a video. Both paths go through TryDecideReward, so whichever comes first pays and
 * the other does nothing. The balances change at once; the flying icons only picture it and read
 * the new balance when they land.
 */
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
        Lock(claimRewardsBtn, videoClaimRewardsBtn);
        AddMoney(offeredCoins);
        AddDiamond(offeredDiamonds);
        FlyRewardIcons(ClaimCoinIcons, ClaimDiamondIcons);
    }

    /// <summary>Asks for the video that triples the reward; once the reward is taken no video starts.</summary>
    public void OnClickVideoClaimRewardsBtn() => AskForVideo(RewardPlacement.passlevel_get_multi_reward, videoNotReadyTipsObj);

    protected override void OnRwdAdCompleted(RewardPlacement placement)
    {
        // The placement is tested first, so a video completed for something else does not use up
        // the one decision on this reward.
        if (placement != RewardPlacement.passlevel_get_multi_reward || !TryDecideReward()) return;
        Lock(claimRewardsBtn, videoClaimRewardsBtn);
        AddMoney(Multiplier * offeredCoins);
        AddDiamond(Multiplier * offeredDiamonds);
        MarkTripled(getCoinCountText);
        MarkTripled(getDiamondCountText);
        MyDelayUtility.DelayToDo(this, VideoRewardDelay, () => FlyRewardIcons(VideoCoinIcons, VideoDiamondIcons));
    }

    void MarkTripled(Skirmish.Platform.UI.Text? amount)
    {
        if (amount is null) return;
        // Appends to the amount already shown, so "+200" becomes "+200X3" while 600 is paid. The
        // single decision keeps the suffix from being added twice.
        MyUiAnimUtility.ShakeObjBig(amount.transform, () => amount.text += "X" + Multiplier);
    }
}
