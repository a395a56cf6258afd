/*
 * Checks the popup that pays coins to a player who has been away for days. AwayFor stores a last
 * check time before the title starts, and the game compares it with its own clock. The tests then
 * claim, with or without the video, and let the animations run out to see that the coins are paid
 * once. Each check also stores the current time, which the next visit is measured from.
 */
using Skirmish.Game.Data;
using Skirmish.Game.Home;
using Skirmish.Game.Home.Rewards;
using Skirmish.Platform.Storage;
using static Skirmish.Game.Tests.Home.RewardSteps;

namespace Skirmish.Game.Tests.Home;

[Collection(GameCollection.Name)]
public class OfflineRewardTests
{
    const string ClaimBtn = OfflinePanel + "/claimBtn";
    const string VideoBtn = OfflinePanel + "/videoClaimBtn";
    const string CountText = OfflinePanel + "/offlineRewardsCountText";

    /// <summary>
    /// Null leaves the key unset, as on a first launch. Negative hours put the stored time after
    /// the present, as if the clock had since been set back.
    /// </summary>
    static HomeTestKit AwayFor(double? hours, bool withSdk = false) => StartAtTitle(withSdk, () =>
    {
        if (hours is { } h) Prefs.SetString(PrefKeys.LAST_LOGIN_TIME, Stamp(Start.AddHours(-h)));
    });

    /// <summary>
    /// The limits are 3 × 24 = 72 and 7 × 24 = 168 hours, and both are inclusive. At 71.9 nothing
    /// opens, at 167.9 the video still doubles, and 2000 hours pay no more than a week.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(71.9, 0)]
    [InlineData(72.0, 2)]
    [InlineData(167.9, 2)]
    [InlineData(168.0, 3)]
    [InlineData(2000.0, 3)]
    [InlineData(-100.0, 0)]   // a clock set back three days and more pays nothing
    public void The_popup_opens_after_three_days_away_and_a_week_triples_the_video(double? hoursAway, int multiplier)
    {
        using var home = AwayFor(hoursAway);
        Assert.Equal(multiplier > 0, home.Ui.IsShown(OfflinePanel));
        if (multiplier > 0)
        {
            Assert.Equal(multiplier, HomeMgr.Instance!.offlineVideoRewardsMulti);
            Assert.Equal($"{multiplier}X Claim", home.Ui.Text(VideoBtn + "/videoClaimOfflineRewardsText"));
            Assert.Equal("+ 1000", home.Ui.Text(CountText));
        }
        // Every check stores its time, popup or not.
        Assert.Equal(Stamp(home.Now()), Prefs.GetString(PrefKeys.LAST_LOGIN_TIME, ""));
    }

    [Fact]
    public void A_plain_claim_pays_the_base_once_then_the_popup_goes_and_the_counter_ends_at_the_balance()
    {
        using var home = AwayFor(80);
        var coins = Coins;
        home.Game.Advance(0.3f);
        home.Ui.Click(ClaimBtn);
        var popup = HomeMgr.Instance!.m_HomeUiCanvas!.m_OfflineRewardsUi as OfflineRewardsUi;
        // The click has already claimed, and this direct call stands for a second tap. The balance
        // below must have grown by 1000 and not by 2000.
        popup!.OnClickClaimBtn();
        Assert.Equal(coins + 1000, Coins);
        Assert.False(home.Ui.IsShown(ClaimBtn));
        Assert.False(home.Ui.IsShown(VideoBtn));

        // By now the rolling counter must have reached the balance. Its digits may have zeros in
        // front, so those are trimmed before comparing with 2000.
        home.Game.Advance(1.95f);
        Assert.Equal(Coins, popup.hasCoinsCountText!.Shown);
        Assert.Equal("2000", popup.hasCoinsCountText.DisplayedDigits().TrimStart('0'));
        home.Game.Advance(1f);
        // About three seconds after the claim the popup object itself is gone, not just hidden.
        Assert.False(home.Ui.Exists(Offline));
        Assert.Equal(coins + 1000, Coins);
    }

    [Fact]
    public void A_completed_video_multiplies_the_claim_and_hides_its_button()
    {
        // 200 hours are over a week, so the multiplier is 3 and the claim pays 1000 × 3 = 3000.
        using var home = AwayFor(200, withSdk: true);
        var coins = Coins;
        home.Ui.Click(VideoBtn);
        Assert.Equal(GameData.RewardPlacement.home_offline_multi_reward, GameData.RwdPlacement);
        home.WatchVideo();
        // The multiplier is not applied at once when the video ends, so time has to pass before
        // the label is read. The video pays nothing itself; the coins come with the claim.
        home.Game.Advance(0.6f);
        Assert.Equal("+ 1000 X3", home.Ui.Text(CountText));
        Assert.False(home.Ui.IsShown(VideoBtn));
        home.Ui.Click(ClaimBtn);
        Assert.Equal(coins + 3000, Coins);
        home.Game.Advance(3f);
        // Checked again after the animations, so a late second payment would show.
        Assert.Equal(coins + 3000, Coins);
    }

    [Fact]
    public void Without_a_ready_video_the_tip_shows_and_the_plain_claim_stays()
    {
        // No SDK is started, so no video can be ready. The offer must fall back to a tip without
        // leaving a placement set.
        using var home = AwayFor(100);
        home.Ui.Click(VideoBtn);
        Assert.True(home.Ui.IsShown(OfflinePanel + "/tipsObj"));
        Assert.True(home.Ui.IsShown(ClaimBtn));
        Assert.Equal(GameData.RewardPlacement.none, GameData.RwdPlacement);
    }

    [Fact]
    public void A_corrupt_check_time_is_logged_with_its_key_opens_nothing_and_is_replaced()
    {
        using var home = StartAtTitle(before: () => Prefs.SetString(PrefKeys.LAST_LOGIN_TIME, "31/12/2025 noon"));
        Assert.Contains(home.Game.Log.Errors, e => e.Contains("'LastLoginTime'"));
        Assert.False(home.Ui.Exists(Offline));
        // The bad text is overwritten with the current time, so the next check starts from a
        // readable value.
        Assert.Equal(Stamp(home.Now()), Prefs.GetString(PrefKeys.LAST_LOGIN_TIME, ""));
    }

    [Fact]
    public void Setting_the_clock_forward_and_back_pays_once()
    {
        // Ten hours open nothing. Four days on, the popup pays and stores that later time; four
        // days back, the stored time lies ahead of the clock, so the time away is negative.
        using var home = AwayFor(10);
        home.VisitAgain(TimeSpan.FromDays(4));
        Assert.True(home.Ui.IsShown(OfflinePanel));
        home.Ui.Click(ClaimBtn);
        // Read after the claim, so the last assert covers only what the second visit might add.
        var coins = Coins;
        home.Game.Advance(3f);
        home.VisitAgain(TimeSpan.FromDays(-4));
        Assert.False(home.Ui.Exists(Offline));
        Assert.Equal(coins, Coins);
    }
}
