/*
 * Tests the rewarded video contract between the screens, ZV_AdsMgr and a scripted ad network. A
 * screen asks HasRwdAd, sets GameData.RwdPlacement and calls ShowRwdAd; the manager later tells
 * all listeners which placement was completed, and each screen grants for its own alone. The tests
 * cover an early close, both orders of the network's reports, a video that grew too old and
 * reports from a worker thread. Time moves when a test plays frames or advances the clock, so the
 * waits are part of each scenario.
 */
using Skirmish.Game.Data;
using Skirmish.Game.Testing;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.UI;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Sdk;

[Collection(GameCollection.Name)]
public class RewardedVideoTests
{
    /// <summary>A screen that follows the contract and grants only its own placement.</summary>
    sealed class Screen
    {
        readonly RewardPlacement own;
        /// <summary>
        /// Keeps the value of RwdAdCompleted at the moment of the event, as the flag is set after
        /// the listeners have run.
        /// </summary>
        public readonly List<(RewardPlacement placement, bool completedFlag)> Heard = [];
        public int Grants;

        public Screen(ZV_AdsMgr ads, RewardPlacement own)
        {
            this.own = own;
            // Each screen hears every completion, its own or not; the comparison below is what
            // keeps two screens from both granting.
            ads.RwdAdCompletedEvent += placement =>
            {
                Heard.Add((placement, ads.RwdAdCompleted));
                if (placement == own) Grants++;
            };
        }

        public bool Offer(ZV_AdsMgr ads)
        {
            // A refusal is not idle: HasRwdAd starts a load when there is no usable video, so a
            // later offer can succeed.
            if (!ads.HasRwdAd()) return false;
            // Set before showing, because the manager takes the placement to pay for when the
            // video starts.
            GameData.RwdPlacement = own;
            ads.ShowRwdAd();
            return true;
        }
    }

    [Fact]
    public void The_rewarded_contract_from_the_first_ask_to_an_early_close()
    {
        // Three load steps are scripted: two that find nothing, which use up the first round, and
        // one that fills with no delay.
        var script = new AdsScript { RewardedSeconds = 5 };
        // The first round after start-up finds no video; the next request fills at once.
        script.Rewarded.Loads = [new LoadStep { Outcome = LoadOutcome.NoFill }, new LoadStep { Outcome = LoadOutcome.NoFill }, new LoadStep { Latency = 0 }];
        using var game = AdsTesting.BootWithSdk(script);
        var ads = game.AdsManager();
        var shop = new Screen(ads, RewardPlacement.home_add_coin);
        var level = new Screen(ads, RewardPlacement.game_continue);
        game.WaitForAdsReady();
        // Both failed loads must be over and none running, so that the next HasRwdAd call is the
        // one that starts the third load.
        game.PlayUntil(() => game.CountCalls(AdCall.Load, AdFormat.Rewarded) == 2 && !game.AdsWrapper().m_RwdAdIsLoading, 10, "the first round failing");

        // False on the call that starts a load, even though the network fills at once; true after the load report.
        Assert.False(shop.Offer(ads));
        // A refused offer must not open a panel either.
        Assert.Null(game.Ads.Panel);
        game.PlayUntil(() => ads.RwdAdLoaded, 5, "the video loading");
        Assert.True(shop.Offer(ads));
        Assert.Equal(AdPanelKind.Rewarded, game.Ads.Panel?.Kind);

        // Watched to the end: the game stands still meanwhile, then one completion reaches every
        // listener with the shop's placement, before the flag is set; only the shop grants.
        var gameTime = game.Engine.Clock.Time;
        game.WaitForPanelToClose();
        Assert.Equal(gameTime, game.Engine.Clock.Time);
        game.Play(0.5f);
        Assert.Equal([(RewardPlacement.home_add_coin, false)], shop.Heard);
        Assert.Equal(shop.Heard, level.Heard);
        Assert.Equal((1, 0), (shop.Grants, level.Grants));
        Assert.True(ads.RwdAdCompleted);
        // The placement is cleared after the completion, so a later video cannot inherit the
        // shop's.
        Assert.Equal(RewardPlacement.none, GameData.RwdPlacement);

        // Closed early: no completion, both showing times move to 30 s from now, the next video loads.
        game.WaitForRewardedVideo();
        // Moves 400 s on, well short of the hour after which a loaded video no longer counts.
        game.Clock.Advance(TimeSpan.FromSeconds(400));
        Assert.True(level.Offer(ads));
        // The flag was left true by the first video, so showing the next one must reset it.
        Assert.False(ads.RwdAdCompleted);
        // Taken before the frame and the click that close the video, hence the tolerance of 0.2 s
        // in the comparisons below.
        var closedAt = game.Clock.Now;
        var closedEvents = 0;
        ads.RwdAdClosedEvent += () => closedEvents++;
        game.Frame();
        new UiDriver(game.Engine, game.Frame).Click(AdsNetworkUi.PanelPath(AdsNetworkUi.CloseButtonName));
        Assert.Null(game.Ads.Panel);
        game.PlayUntil(() => closedEvents == 1, 1, "the close report");
        Assert.Equal(closedAt.AddSeconds(30), ads.m_IntAdCanShowTime, TimeSpan.FromSeconds(0.2));
        Assert.Equal(closedAt.AddSeconds(30), ads.m_OpnAdCanShowTime, TimeSpan.FromSeconds(0.2));
        // Leaves time for a stray completion to arrive and for the next video to load; the counts
        // must stay as the first video left them.
        game.Play(3);
        Assert.Equal((1, 0), (shop.Grants, level.Grants));
        Assert.Single(level.Heard);
        Assert.False(ads.RwdAdCompleted);
        Assert.True(ads.RwdAdLoaded);
    }

    [Theory]
    [InlineData(RewardOrder.EarnedThenClosed)]
    [InlineData(RewardOrder.ClosedThenEarned)]
    public void A_watched_video_grants_once_whatever_order_the_network_reports_in(RewardOrder order)
    {
        // The order decides whether the reward report comes before or after the close report; both
        // cases must end in one grant.
        using var game = AdsTesting.BootWithSdk(new AdsScript { RewardOrder = order, RewardedSeconds = 2 });
        var ads = game.AdsManager();
        var shop = new Screen(ads, RewardPlacement.home_add_diamond);
        var completedWhenClosed = new List<bool>();
        // Records what a listener sees in the flag at the moment of closing, which does depend on
        // the order.
        ads.RwdAdClosedEvent += () => completedWhenClosed.Add(ads.RwdAdCompleted);
        game.WaitForRewardedVideo();

        Assert.True(shop.Offer(ads));
        // A placement set after the video started is not what the completion pays for.
        GameData.RwdPlacement = RewardPlacement.game_add_health;
        game.WaitForPanelToClose();
        // Gives a reward that is reported after the close time to arrive.
        game.Play(1);

        Assert.Equal(1, shop.Grants);
        // EarnedThenClosed gives [true]. ClosedThenEarned gives [false], as the reward comes
        // later, and the flag is still true at the end.
        Assert.Equal([order == RewardOrder.EarnedThenClosed], completedWhenClosed);
        Assert.True(ads.RwdAdCompleted);
    }

    [Fact]
    public void A_loaded_video_older_than_an_hour_counts_as_not_loaded_and_is_loaded_again()
    {
        using var game = AdsTesting.BootWithSdk();
        var ads = game.AdsManager();
        game.WaitForRewardedVideo();
        // Counted after the first video is ready, so that just the reload is measured.
        var loads = game.CountCalls(AdCall.Load, AdFormat.Rewarded);

        game.Clock.Advance(TimeSpan.FromMinutes(61));
        // At 61 minutes the video has passed the limit; this call both refuses it and starts the
        // one new load counted below.
        Assert.False(ads.HasRwdAd());
        game.WaitForRewardedVideo();
        Assert.Equal(loads + 1, game.CountCalls(AdCall.Load, AdFormat.Rewarded));
    }

    [Fact]
    public void Reports_made_on_the_network_thread_are_handled_on_the_main_thread()
    {
        using var game = AdsTesting.BootWithSdk(new AdsScript { RewardedSeconds = 1 });
        game.Ads.ReportOnWorkerThread = true;
        var ads = game.AdsManager();
        // The test's own thread plays the frames, so it is the main thread that the handlers must
        // run on.
        var main = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        ads.RwdAdCompletedEvent += _ => threads.Add(Environment.CurrentManagedThreadId);
        ads.RwdAdClosedEvent += () => threads.Add(Environment.CurrentManagedThreadId);

        // Reports from the worker land at any point of a frame; wait on them as a player would.
        bool Until(Func<bool> condition)
        {
            // At most 600 steps of 1/60 s, about 10 s of game time. Yield lets the worker thread
            // run between frames, and the condition is checked once more after the last step.
            for (var i = 0; i < 600 && !condition(); i++)
            {
                Thread.Yield();
                game.Play(1f / 60);
            }
            return condition();
        }
        Assert.True(Until(() => ads.HasInitSDK), "the network never reported ready");
        Assert.True(Until(() => ads.HasRwdAd()), "no video loaded");
        GameData.RwdPlacement = RewardPlacement.home_add_coin;
        ads.ShowRwdAd();
        // One entry comes from the completion and one from the close, in either order.
        Assert.True(Until(() => threads.Count == 2), $"{threads.Count} of the two reports arrived");

        Assert.All(threads, t => Assert.Equal(main, t));
        Assert.Empty(game.Log.Errors);
    }
}
