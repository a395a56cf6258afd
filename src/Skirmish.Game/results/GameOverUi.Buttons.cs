using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Results;

// The game-over buttons and the reward of a completed video.
public sealed partial class GameOverUi
{
    protected override void WireButtons()
    {
        exitBtn?.onClick.AddListener(ResultExits.Exit);
        replayBtn?.onClick.AddListener(ResultExits.Replay);
        menuBtn?.onClick.AddListener(ResultExits.Menu);
        shareBtn?.onClick.AddListener(ResultExits.Share);
        closeGetRewardsBtn?.onClick.AddListener(OnClickCloseGetRewardsBtn);
        videoGetRewardsBtn?.onClick.AddListener(OnClickVideoGetRewardsBtn);
    }

    /// <summary>Turns the reward down: the panel goes and nothing is granted, then or later.</summary>
    public void OnClickCloseGetRewardsBtn()
    {
        MySoundUtility.PlayBtnSound();
        if (!TryDecideReward()) return;
        LockRewardButtons();
        HideRewardPanel();
    }

    /// <summary>Asks for the video that pays the reward; once the reward is decided no video starts.</summary>
    public void OnClickVideoGetRewardsBtn()
    {
        MySoundUtility.PlayBtnSound();
        if (rewardDecided || Ads is not { } ads) return;
        if (!ads.HasRwdAd())
        {
            videoNotReadyObj?.Show();
            return;
        }
        RwdPlacement = RewardPlacement.gameover_add_coin;
        ads.ShowRwdAd();
    }

    protected override void OnRwdAdCompleted(RewardPlacement placement)
    {
        if (placement != RewardPlacement.gameover_add_coin || !TryDecideReward()) return;
        LockRewardButtons();
        AddMoney(getCoinCount);
        AddDiamond(getDiamondCount);
        MyDelayUtility.DelayToDo(this, VideoRewardDelay, () => FlyRewardIcons(VideoCoinIcons, VideoDiamondIcons));
    }

    void LockRewardButtons()
    {
        if (closeGetRewardsBtn is not null) closeGetRewardsBtn.interactable = false;
        if (videoGetRewardsBtn is not null) videoGetRewardsBtn.interactable = false;
    }
}
