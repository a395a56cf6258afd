/*
 * Checks how the ads manager reacts when the app loses focus, gains it or quits. A gain after the
 * one at boot starts the ads, brings back a banner or replaces a stale interstitial, while a loss
 * removes the banners and saves the pacing. Each test boots its own game, sends the change through
 * the engine, then reads the manager's fields and the calls counted by the simulated ad network.
 */
using Skirmish.Game.Testing;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.Storage;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Sdk;

[Collection(GameCollection.Name)]
public class AdFocusTests
{
    [Fact]
    public void The_first_focus_gain_checks_no_ads_and_later_gains_do()
    {
        // With a privacy manager the SDK root leaves starting the ads to it, so only a check starts them.
        using var game = AdsTesting.BootWithSdk(configure: root =>
            root.GetComponent<ZVSDK>()!.PrivacyMgrTemplate = new Template("ZV_PrivacyMgr", () => new GameObject("ZV_PrivacyMgr")));
        game.Play(2);
        Assert.Equal(0, game.CountCalls(AdCall.ConsentUpdate));

        game.Engine.SendFocus(false);
        game.Engine.SendFocus(true);
        game.Play(2);
        Assert.Equal(1, game.CountCalls(AdCall.ConsentUpdate));
        Assert.True(game.AdsManager().HasInitSDK);
        // Only one gain was sent here, so a count of 2 means the gain at boot was the first, the
        // one that must check nothing.
        Assert.Equal(2, game.AdsManager().m_FocusTimes);
    }

    [Fact]
    public void A_focus_loss_removes_the_banners_and_the_next_gain_brings_back_the_one_the_screen_wants()
    {
        using var game = AdsTesting.BootWithSdk();
        var ads = game.AdsManager();
        game.WaitForAdsReady();
        ads.ShowGamAd();
        game.PlayUntil(() => game.Ads.VisibleBanners.Any(), 5, "the game banner showing");
        Assert.Equal(BannerPosition.Top, game.Ads.VisibleBanners.Single().Position);

        game.Engine.SendFocus(false);
        // Banners rather than VisibleBanners: the loss must remove the banner, not just hide it,
        // which is why its return costs a second load.
        Assert.Empty(game.Ads.Banners);
        game.Engine.SendFocus(true);
        game.PlayUntil(() => game.Ads.VisibleBanners.Any(), 5, "the game banner coming back");
        Assert.Equal(2, game.CountCalls(AdCall.Load, AdFormat.Banner));
    }

    [Fact]
    public void The_pacing_saved_on_focus_loss_is_what_a_new_manager_reads_on_the_same_save_file()
    {
        var folder = Path.Combine(Path.GetTempPath(), "skirmish-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var start = new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.FromHours(2));
            DateTimeOffset[] saved;
            // The block disposes the first game before the second opens the same folder.
            using (var first = AdsTesting.BootWithSdk(dataFolder: folder, now: start))
            {
                var ads = first.AdsManager();
                first.WaitForRewardedVideo();
                // After 400 s the default showing times of 180 s and 300 s are past, so the close
                // below has something to move.
                first.Clock.Advance(TimeSpan.FromSeconds(400));
                ads.OnRwdAdClosed(false);
                ads.IntAdRate = 77;
                ads.OpnAdRate = 99;
                first.Engine.SendFocus(false);
                saved = Times(ads);
            }

            // The clock is back at the start, so times worked out afresh would differ from the
            // saved ones.
            using var second = AdsTesting.BootWithSdk(dataFolder: folder, now: start);
            var again = second.AdsManager();
            Assert.Equal(saved, Times(again));
            Assert.Equal((77, 99), (again.IntAdRate, again.OpnAdRate));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_quit_saves_the_pacing_too()
    {
        using var game = AdsTesting.BootWithSdk();
        game.AdsManager().IntAdRate = 42;
        // No focus loss comes first, so the quit itself has to save the value.
        game.Engine.Shutdown();
        Assert.Equal(42, game.Engine.GetService<TypedSaveFile>().GetInt(ZV_AdsMgr.INT_AD_RATE));
    }

    [Fact]
    public void A_stale_interstitial_is_not_shown_and_the_next_check_requests_it_again()
    {
        using var game = AdsTesting.BootWithSdk(configure: root => root.GetComponent<ZV_AdsMgr>()!.IntAdRate = 5);
        var ads = game.AdsManager();
        game.WaitForAdsReady();
        game.PlayUntil(() => ads.IntAdLoaded, 10, "the interstitial loading");

        // The showing time passed long ago, so only the ad's age can keep it from showing.
        game.Clock.Advance(TimeSpan.FromMinutes(61));
        ads.ShowIntAd();
        Assert.Null(game.Ads.Panel);
        game.Engine.SendFocus(false);
        game.Engine.SendFocus(true);
        // The count of 2 is the first request plus the one made by the check on the focus gain.
        game.PlayUntil(() => game.CountCalls(AdCall.Load, AdFormat.Interstitial) == 2, 5, "the stale interstitial being requested again");
        game.PlayUntil(() => ads.IntAdLoaded, 5, "the fresh interstitial loading");
        ads.ShowIntAd();
        Assert.Equal(AdPanelKind.Interstitial, game.Ads.Panel?.Kind);
    }

    static DateTimeOffset[] Times(ZV_AdsMgr ads) =>
        [ads.m_OpnAdCanShowTime, ads.m_IntAdCanShowTime, ads.m_OpnAdTimeOutTime, ads.m_IntAdTimeOutTime, ads.m_RwdAdTimeOutTime];
}
