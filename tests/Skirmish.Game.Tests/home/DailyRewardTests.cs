/*
 * Checks the daily reward at two levels: the rule that turns a stored day and claim time into a
 * claimable day, and the window that offers and pays it. The rule is called directly through
 * DailyCalendar.Look. The other tests start a game at the title, open the window, click buttons by
 * path and compare the stored day and balances. VisitAgain moves the clock by a number of hours
 * that add up over a test, so the outcome of a visit depends on the visits since the last claim.
 */
using Skirmish.Game.Data;
using Skirmish.Game.Home.Rewards;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Storage;
using Skirmish.Platform.UI;
using static Skirmish.Game.Tests.Home.RewardSteps;

namespace Skirmish.Game.Tests.Home;

/// <summary>
/// GameData and Prefs are static, so these tests share a collection: xUnit does not run classes of
/// one collection in parallel, and parallel runs could overwrite each other's balances and claim
/// times.
/// </summary>
[Collection(GameCollection.Name)]
public class DailyRewardTests
{
    const string ClaimBtn = DailyPanel + "/claimDailyRewardBtn";
    const string CloseBtn = DailyPanel + "/closeDailyRewardBtn";
    const string Dot = HomeTestKit.Title + "/Btns/TopBtns/dailyBtn/RedDot";

    /// <summary>
    /// The rows pin both edges of the claim window: it opens at exactly 20 hours and closes at
    /// exactly 40. With day 3 stored, 39.9 hours offers day 4, while 40.0 gives last 0 and
    /// claimable 1. A claimable value of 0 means nothing can be claimed now.
    /// </summary>
    [Theory]
    [InlineData(3, null, 0, 1)]      // never claimed: day 1
    [InlineData(3, 19.9, 3, 0)]      // too soon
    [InlineData(3, 20.0, 3, 4)]      // the next day
    [InlineData(3, 39.9, 3, 4)]
    [InlineData(3, 40.0, 0, 1)]      // a missed day restarts the series
    [InlineData(6, 25.0, 6, 7)]
    [InlineData(3, -0.5, 3, 0)]      // clock set back: nothing, and the series is kept
    [InlineData(3, -30.0, 3, 0)]
    [InlineData(3, -500.0, 3, 0)]
    [InlineData(9, 25.0, 0, 1)]      // a stored day out of range restarts (logged)
    public void The_claimable_day_follows_the_hours_since_the_last_claim(int storedDay, double? hoursAgo, int last, int claimable)
    {
        var now = Start;
        DateTimeOffset? claimed = hoursAgo is { } h ? now.AddHours(-h) : null;
        Assert.Equal(new DailyCalendar.Outlook(last, claimable), DailyCalendar.Look(storedDay, claimed, now));
    }

    [Fact]
    public void A_claim_a_day_for_eight_days_pays_the_table_once_each_and_day_seven_wraps_to_day_one()
    {
        using var home = StartAtTitle();
        var coins = Coins;
        var diamonds = Diamonds;
        // Eight rounds are the fewest that show the wrap, because day 8 must pay the reward of day
        // 1 again. Visits 24 hours apart stay inside the 20 to 40 hour window, so the series does
        // not break.
        for (var day = 1; day <= 8; day++)
        {
            if (day > 1) home.VisitAgain(TimeSpan.FromHours(24));
            Assert.True(home.Ui.IsShown(Dot), $"day {day}: no dot on the daily button");
            home.OpenDaily();
            Assert.True(home.Ui.IsShown(ClaimBtn), $"day {day}: no Claim");
            Assert.False(home.Ui.IsShown(CloseBtn));
            home.Ui.Click(ClaimBtn);
            Assert.False(home.Ui.IsInteractable(ClaimBtn));
            Assert.False(home.Ui.IsShown(Dot));
            home.Game.Advance(1f);

            var reward = DailyRewardTable.Of(day == 8 ? 1 : day);
            if (reward.kind == DailyRewardTable.Kind.Coins) coins += reward.amount;
            if (reward.kind == DailyRewardTable.Kind.Diamonds) diamonds += reward.amount;
            Assert.Equal((coins, diamonds), (Coins, Diamonds));
            // Day 7 is stored as 0, not 7, so the next claim counts as day 1. The expected values
            // run 1 to 6, then 0, then 1, since 8 % 7 is 1.
            Assert.Equal(day == 7 ? 0 : day % 7, StoredDay);
            Assert.True(home.Ui.IsShown(CloseBtn));
            // The expected time has its seconds subtracted, because the claim time is stored to
            // the minute.
            Assert.Equal(Stamp(home.Now().AddSeconds(-home.Now().Second)), Prefs.GetString(PrefKeys.LAST_REWARD_TIME, ""));
            // A second tap that reaches the claim pays nothing more: with no day left it only closes the window.
            HomeMgr_Daily(home).OnClickClaimDailyRewardBtn();
            Assert.False(home.Ui.IsShown(CloseBtn));
            Assert.Equal((coins, diamonds), (Coins, Diamonds));
        }
        // Weapon rewards are not added to the running totals in the loop, so they are checked
        // here. One of each after eight claims shows that the wrap to day 1 did not pay a weapon
        // twice.
        Assert.Equal(1, GameData.GetDoubleDeagleCount());
        Assert.Equal(96, GameData.GetDoubleDeagleBulletCount());
        Assert.Equal(1, GameData.GetFamasCount());
        Assert.Equal(120, GameData.GetFamasBulletCount());
        Assert.Empty(home.Game.Log.Errors);
    }

    /// <summary>
    /// Looks the window up on each call, so it finds the current one after a new visit. Calling its
    /// handlers directly gets past a hidden or disabled button, which a click by path cannot test.
    /// </summary>
    static DailyRewardsUi HomeMgr_Daily(HomeTestKit home) => home.Ui.Get<DailyRewardsUi>(Daily);

    [Fact]
    public void Too_soon_shows_only_close_and_a_missed_day_restarts_at_day_one_with_the_cards_back_to_default()
    {
        using var home = StartAtTitle();
        home.OpenDaily();
        home.Ui.Click(ClaimBtn);
        // Exactly 20 hours is the earliest moment at which day 2 can be claimed.
        home.VisitAgain(TimeSpan.FromHours(20));
        home.OpenDaily();
        home.Ui.Click(ClaimBtn);
        Assert.Equal(2, StoredDay);

        home.VisitAgain(TimeSpan.FromHours(19));
        home.OpenDaily();
        Assert.False(home.Ui.IsShown(ClaimBtn));
        Assert.True(home.Ui.IsShown(CloseBtn));
        Assert.True(home.Ui.IsShown(CloseBtn + "/ComeBackTomorrow"));
        var cards = HomeMgr_Daily(home).dayImages;
        // Days 1 and 2 are grey as claimed. Day 3 is next but not yet claimable, so it stays white
        // instead of taking the claim colour.
        Assert.Equal([DailyRewardsUi.ClaimedGrey, DailyRewardsUi.ClaimedGrey, Color.white], cards.Take(3).Select(i => i.color));

        // 19 hours have already passed since the claim of day 2, so this makes 45 and breaks the
        // series. Counted alone, 26 hours would have offered day 3.
        home.VisitAgain(TimeSpan.FromHours(26));
        home.OpenDaily();
        cards = HomeMgr_Daily(home).dayImages;
        Assert.Equal(HomeMgr_Daily(home).claimColor, cards[0].color);
        Assert.All(cards.Skip(1), c => Assert.Equal(Color.white, c.color));
        home.Ui.Click(ClaimBtn);
        Assert.Equal(1, StoredDay);
    }

    [Fact]
    public void A_clock_set_back_pays_nothing_twice_and_keeps_the_series()
    {
        using var home = StartAtTitle();
        home.OpenDaily();
        home.Ui.Click(ClaimBtn);
        home.VisitAgain(TimeSpan.FromHours(21));
        home.OpenDaily();
        home.Ui.Click(ClaimBtn);
        var coins = Coins;

        // Back before the last claim, by more than one and by more than two days' worth.
        foreach (var back in new[] { -30, -60 })
        {
            home.VisitAgain(TimeSpan.FromHours(back));
            home.OpenDaily();
            Assert.False(home.Ui.IsShown(ClaimBtn), $"{back} h: a claim was offered");
            Assert.Equal((2, coins), (StoredDay, Coins));
            home.Ui.Click(CloseBtn);
            // Returns to about the time of the last claim, so that each round measures its own
            // distance from it. Without this step the second round would start 30 hours early and
            // the final 20 hours would not reach day 3.
            home.VisitAgain(TimeSpan.FromHours(-back));
        }

        home.VisitAgain(TimeSpan.FromHours(20));
        home.OpenDaily();
        home.Ui.Click(ClaimBtn);
        Assert.Equal(3, StoredDay);
    }

    [Fact]
    public void A_corrupt_claim_time_is_logged_with_its_key_and_counts_as_never_claimed()
    {
        using var home = StartAtTitle(before: () =>
        {
            // Day 4 is a valid stored day, so only the unreadable time can cause the restart at
            // day 1.
            Prefs.SetInt(PrefKeys.LAST_REWARD_DAY, 4);
            Prefs.SetString(PrefKeys.LAST_REWARD_TIME, "yesterday-ish");
        });
        home.OpenDaily();
        Assert.Contains(home.Game.Log.Errors, e => e.Contains("'LastRewardTime'") && e.Contains("yesterday-ish"));
        home.Ui.Click(ClaimBtn);
        Assert.Equal(1, StoredDay);
        // A starting balance of 1000 plus the 999 coins of day 1 shows that day 5 was not paid.
        Assert.Equal(1000 + 999, Coins);
    }

    [Fact]
    public void The_second_claim_by_video_pays_the_day_again_once_and_the_counter_rolls_to_the_new_balance()
    {
        using var home = StartAtTitle(withSdk: true);
        var coins = Coins;
        home.OpenDaily();
        home.Ui.Click(ClaimBtn);
        home.Game.Advance(0.5f);
        Assert.True(home.Ui.IsShown(ClaimAgain + "/videoClaimAgainBtn"));
        Assert.False(home.Ui.IsShown(ClaimAgain + "/claimAgainBtn"));
        Assert.Equal("X 999", home.Ui.Text(ClaimAgain + "/claimAgainCountText"));

        home.Ui.Click(ClaimAgain + "/videoClaimAgainBtn");
        // The click must record its own placement before the video runs, since the reward is
        // matched to a screen by this value.
        Assert.Equal(GameData.RewardPlacement.home_claim_coin_again, GameData.RwdPlacement);
        home.WatchVideo();
        home.Game.Advance(0.6f);
        Assert.False(home.Ui.IsShown(ClaimAgain + "/videoClaimAgainBtn"));
        Assert.False(home.Ui.IsShown(ClaimAgain + "/closeClaimAgainBtn"));
        home.Ui.Click(ClaimAgain + "/claimAgainBtn");
        // The handler is called again behind the button's back. The day may be paid twice in all,
        // once by each claim, so the total stays at 2 * 999.
        HomeMgr_Daily(home).OnClickClaimAgainBtn();
        Assert.Equal(coins + 2 * 999, Coins);

        home.Game.Advance(2.5f);
        Assert.False(home.Ui.IsShown(DailyPanel + "/claimDailyRewardBtn"));
        Assert.False(home.Ui.IsShown(Daily + "/claimAgainUi"));
        var counter = HomeMgr_Daily(home).hasCoinsCountText!;
        Assert.Equal(Coins, counter.Shown);
        // The digit display pads with leading zeros, which are trimmed before comparing. The
        // invariant culture keeps the expected text the same on any machine.
        Assert.Equal(Coins.ToString(System.Globalization.CultureInfo.InvariantCulture), counter.DisplayedDigits().TrimStart('0'));
        Assert.Equal(coins + 2 * 999, Coins);
    }

    [Fact]
    public void A_video_of_another_screen_does_not_open_the_second_claim()
    {
        using var home = StartAtTitle(withSdk: true);
        home.OpenDaily();
        home.Ui.Click(ClaimBtn);
        home.Game.Advance(0.5f);
        // Replaces the placement while the second claim is still on offer, so the finished video
        // belongs to another screen. The window must ignore that reward and keep its video button.
        GameData.RwdPlacement = GameData.RewardPlacement.home_add_coin;
        ZuntoSDK.ZV_AdsMgr.Instance!.ShowRwdAd();
        home.WatchVideo();
        home.Game.Advance(1f);
        Assert.False(home.Ui.IsShown(ClaimAgain + "/claimAgainBtn"));
        Assert.True(home.Ui.IsShown(ClaimAgain + "/videoClaimAgainBtn"));
    }

    [Fact]
    public void Without_a_ready_video_no_second_claim_is_offered()
    {
        // No SDK is created here, so there is no video to show and the window goes straight to its
        // close button.
        using var home = StartAtTitle();
        home.OpenDaily();
        home.Ui.Click(ClaimBtn);
        home.Game.Advance(0.5f);
        Assert.False(home.Ui.IsShown(Daily + "/claimAgainUi"));
        Assert.True(home.Ui.IsShown(CloseBtn));
    }
}
