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
        Lock(closeGetRewardsBtn, videoGetRewardsBtn);
        HideRewardPanel();
    }

    /// <summary>Asks for the video that pays the reward; once the reward is decided no video starts.</summary>
    public void OnClickVideoGetRewardsBtn() => AskForVideo(RewardPlacement.gameover_add_coin, videoNotReadyObj);

    protected override void OnRwdAdCompleted(RewardPlacement placement)
    {
        if (placement != RewardPlacement.gameover_add_coin || !TryDecideReward()) return;
        Lock(closeGetRewardsBtn, videoGetRewardsBtn);
        AddMoney(getCoinCount);
        AddDiamond(getDiamondCount);
        MyDelayUtility.DelayToDo(this, VideoRewardDelay, () => FlyRewardIcons(VideoCoinIcons, VideoDiamondIcons));
    }
}
