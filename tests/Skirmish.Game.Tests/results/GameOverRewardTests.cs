/*
 * Checks that the game over screen pays its coins and diamonds only for its own fully watched
 * video, and only once. Each case loses a Classic level, notes the balances and the number of
 * rewarded videos shown, replays a scripted list of presses, then compares balances and video
 * count with what the script should have caused.
 */
using Skirmish.Game.Testing;
using Skirmish.Platform.Services.Ads;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Results;

[Collection(GameCollection.Name)]
public class GameOverRewardTests
{
    // As on the pass-level screen, a press on a hidden or locked button is also made straight to its handler.
    [Theory]
    [InlineData("", 0)]
    [InlineData("Close", 0)]
    [InlineData("Close, Video", 0)]
    [InlineData("Video", 1)]
    [InlineData("Video, Video", 1)]
    [InlineData("Video closed early", 0)]
    [InlineData("Video closed early, Video", 1)]
    [InlineData("Another screen's video", 0)]
    public void The_reward_comes_only_with_a_watched_video_and_only_once(string presses, int grants)
    {
        using var run = ResultRun.End(GameMode.Classic, "player dies");
        var screen = run.Over!;
        Assert.InRange(screen.getCoinCount, 600, 1199);
        Assert.InRange(screen.getDiamondCount, 60, 119);
        var (coins, diamonds) = (GetMoneyCount(), GetDiamondCount());
        var videosBefore = run.Game.CountCalls(AdCall.Show, AdFormat.Rewarded);
        var videosWatched = 0;

        // Removing empty entries turns the empty script into no presses at all; without it, one
        // empty press would go through the loop.
        foreach (var press in presses.Split(", ", StringSplitOptions.RemoveEmptyEntries))
        {
            switch (press)
            {
                case "Close":
                    run.Click(screen.closeGetRewardsBtn);
                    run.Game.Play(0.5f);
                    Assert.False(run.Shown(screen.videoGetRewardsUi));
                    break;
                case "Video":
                    // The helper reports whether a video really ran, so in "Video, Video" a
                    // refused second press adds nothing to the expected count.
                    if (run.PressVideo(screen.videoGetRewardsBtn, screen.OnClickVideoGetRewardsBtn)) videosWatched++;
                    break;
                case "Video closed early":
                    // A video closed early still counts as shown, but must pay nothing and leave
                    // the offer open for a later full one.
                    run.WatchVideo(screen.videoGetRewardsBtn, toTheEnd: false);
                    videosWatched++;
                    break;
                case "Another screen's video":
                    // A video the level controller asked for completes while this screen is up.
                    run.Game.WaitForRewardedVideo();
                    // The placement is static and says whom the reward is for. With this one set,
                    // the finished video must not pay out on this screen.
                    RwdPlacement = RewardPlacement.game_add_bullet;
                    run.Game.AdsManager().ShowRwdAd();
                    run.Game.WaitForPanelToClose();
                    run.Game.Play(2f);
                    videosWatched++;
                    break;
            }
        }

        Assert.Equal(coins + grants * screen.getCoinCount, GetMoneyCount());
        Assert.Equal(diamonds + grants * screen.getDiamondCount, GetDiamondCount());
        Assert.Equal(videosWatched, run.Game.CountCalls(AdCall.Show, AdFormat.Rewarded) - videosBefore);
        // Only a paid reward is expected to refresh the balance texts and take the offer away, so
        // cases without a grant end here.
        if (grants == 0) return;
        Assert.Equal(GetMoneyCount().ToString(), run.Text(screen.hasCoinCountText));
        Assert.Equal(GetDiamondCount().ToString(), run.Text(screen.hasDiamondCountText));
        Assert.False(run.Shown(screen.videoGetRewardsUi));
    }
}
