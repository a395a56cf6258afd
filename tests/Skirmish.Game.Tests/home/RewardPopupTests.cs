/*
 * Checks the popup that offers a reward for a video: it counts down, starts the video by itself,
 * and shows the reward afterwards. The popup is made from its template once a title scene is
 * running, gets one frame to start, and is then opened with a reward type. Time is moved on in
 * steps that fall just after the expected changes. The flags in GameData tell the rest of the game
 * that an ammunition or health offer is open.
 */
using Skirmish.Game.Data;
using Skirmish.Game.Home.Rewards;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Ads;
using ZuntoSDK;
using static Skirmish.Game.Tests.Home.RewardSteps;

namespace Skirmish.Game.Tests.Home;

[Collection(GameCollection.Name)]
public class RewardPopupTests
{
    /// <summary>
    /// Needs a running engine, since the template comes from Engine.Current; each test therefore
    /// starts its home first.
    /// </summary>
    static MyAddRewards Popup() =>
        EngineObject.Instantiate(Engine.Current.Templates.Get(MyAddRewardsLayout.TemplateName)).GetComponent<MyAddRewards>()!;

    [Fact]
    public void The_offer_counts_down_from_five_and_starts_the_video_five_and_a_half_seconds_after_opening()
    {
        using var home = StartAtTitle(withSdk: true);
        var popup = Popup();
        home.Game.Frame();
        // The placement is set here because the popup's opener is expected to do so before showing
        // it.
        GameData.RwdPlacement = GameData.RewardPlacement.home_add_coin;
        popup.ShowAddRewardsUI(AddRewardsType.AddCoinRewards);
        const string root = MyAddRewardsLayout.TemplateName;
        Assert.True(home.Ui.IsShown(root + "/AddCoinRewardsUI/Panel/NotGet"));
        Assert.False(home.Ui.IsShown(root + "/closeBtn"));

        // The numbers start half a second after opening. At 0.55 seconds the 5 is up, at 3.55 the
        // 2, and at 5.55 the video has opened and the offer is hidden.
        home.Game.Advance(0.55f);
        Assert.Equal("5", home.Ui.Text(root + "/timeCountObj/timeCountNumText"));
        Assert.True(home.Ui.IsShown(root + "/closeBtn"));
        home.Game.Advance(3f);
        Assert.Equal("2", home.Ui.Text(root + "/timeCountObj/timeCountNumText"));
        // No video may open while the countdown is still running.
        Assert.Null(home.Game.Ads.Panel);
        home.Game.Advance(2f);
        Assert.Equal(AdPanelKind.Rewarded, home.Game.Ads.Panel?.Kind);
        Assert.False(home.Ui.IsShown(root + "/AddCoinRewardsUI"));

        var coins = Coins;
        home.WatchVideo();
        // The reward view appears only some time after the video has ended, so it is looked for
        // after this wait.
        home.Game.Advance(1.1f);
        Assert.True(home.Ui.IsShown(root + "/AddCoinRewardsUI/Panel/Got"));
        Assert.False(home.Ui.IsShown(root + "/AddCoinRewardsUI/Panel/NotGet"));
        home.Ui.Click(root + "/claimBtn");
        Assert.False(home.Ui.IsShown(root + "/claimBtn"));
        Assert.False(home.Ui.IsShown(root + "/AddCoinRewardsUI"));
        // The popup only shows the reward; its opener grants it.
        Assert.Equal(coins, Coins);
    }

    [Fact]
    public void Closing_during_the_countdown_keeps_the_video_from_starting_and_clears_the_ammunition_flag()
    {
        using var home = StartAtTitle(withSdk: true);
        var popup = Popup();
        home.Game.Frame();
        popup.ShowAddRewardsUI(AddRewardsType.AddBulletRewards);
        Assert.True(GameData.isShowingAddBulletRwdIntUI);
        home.Game.Advance(2f);
        home.Ui.Click(MyAddRewardsLayout.TemplateName + "/closeBtn");
        // Two seconds before the close and six after it make eight, well past the 5.5 at which an
        // uncancelled countdown would open the video.
        home.Game.Advance(6f);
        Assert.Null(home.Game.Ads.Panel);
        Assert.False(GameData.isShowingAddBulletRwdIntUI);
        Assert.False(home.Ui.IsShown(MyAddRewardsLayout.TemplateName + "/AddBulletRewardsUI"));
    }

    [Fact]
    public void With_no_video_ready_the_offer_shows_nothing_and_a_video_it_did_not_start_changes_nothing()
    {
        using var home = StartAtTitle();
        var popup = Popup();
        home.Game.Frame();
        popup.ShowAddRewardsUI(AddRewardsType.AddHealthRewards);
        // Longer than a full countdown, so an offer that merely opened late would be caught too.
        home.Game.Advance(7f);
        Assert.False(GameData.isShowingAddHealthRwdIntUI);
        Assert.False(home.Ui.IsShown(MyAddRewardsLayout.TemplateName + "/AddHealthRewardsUI"));
        Assert.False(home.Ui.IsShown(MyAddRewardsLayout.TemplateName + "/timeCountObj"));

        // Reports a finished video that this popup never started. It must ignore the call, or a
        // claim button would appear for a reward it did not offer.
        popup.OnRewardVideoCompleted(GameData.RewardPlacement.home_add_coin);
        home.Game.Advance(1.5f);
        Assert.False(home.Ui.IsShown(MyAddRewardsLayout.TemplateName + "/claimBtn"));
    }
}
