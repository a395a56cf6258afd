/*
 * Tests when the ads manager requests interstitials and when it lets full-screen ads show. Two
 * kinds of time matter: requests are timed by game time, which a time scale of 0 stops, while
 * showing times are moments on the device's clock, which the tests can set directly. Offsets count
 * from the moment the network became ready, so each test notes that moment before it moves time or
 * reports a close.
 */
using Skirmish.Game.Testing;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.Timing;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Sdk;

[Collection(GameCollection.Name)]
public class AdPacingTests
{
    // The interstitial is asked for 5 s of play before it may show; a pause holds the request
    // back but not the showing time, which follows the device's clock.
    [Theory]
    [InlineData(180, 0f, 175f, 180f)]
    [InlineData(180, 60f, 235f, 180f)]
    [InlineData(5, 0f, 0f, 5f)]
    [InlineData(2, 0f, 0f, 2f)]
    public void The_interstitial_is_requested_ahead_of_its_showing_time_on_game_time(int rate, float pauseAt100, float requestedAt, float showsAt)
    {
        // At a rate of 180 the request comes at 180 - 5 = 175 s. A 60 s pause moves it to 235 s,
        // but the ad may still show from 180 s. At a rate of 2 the lead is longer than the wait,
        // so the request goes out at once.
        using var game = AdsTesting.BootWithSdk(configure: root => root.GetComponent<ZV_AdsMgr>()!.IntAdRate = rate);
        var ads = game.AdsManager();
        game.WaitForAdsReady();
        var ready = game.Clock.Now;
        var readyAt = game.Ads.Now;

        if (pauseAt100 > 0)
        {
            game.Play(100);
            Time.timeScale = 0;
            game.Play(pauseAt100);
            Time.timeScale = 1;
        }
        game.PlayUntil(() => game.CountCalls(AdCall.Load, AdFormat.Interstitial) > 0, requestedAt + 10, "the interstitial request");
        Assert.InRange(game.Ads.Requests.First(r => r.Format == AdFormat.Interstitial).At - readyAt, requestedAt, requestedAt + 0.5);
        game.PlayUntil(() => ads.IntAdLoaded, 5, "the interstitial loading");

        Assert.Equal(ready.AddSeconds(showsAt), ads.m_IntAdCanShowTime);
        // Skipped when the showing time is already near or past, as in the paused row, where the
        // request comes only at 235 s. Otherwise the loaded ad must stay hidden half a second
        // early and show half a second late.
        if (game.Clock.Now < ready.AddSeconds(showsAt - 0.5))
        {
            game.Clock.Now = ready.AddSeconds(showsAt - 0.5);
            ads.ShowIntAd();
            Assert.Null(game.Ads.Panel);
            game.Clock.Now = ready.AddSeconds(showsAt + 0.5);
        }
        ads.ShowIntAd();
        Assert.Equal(AdPanelKind.Interstitial, game.Ads.Panel?.Kind);
    }

    // Offsets are seconds after the network became ready, when the interstitial may first show at 180
    // and the app-open ad at 300: a close moves each time to now plus its pause, never earlier.
    [Theory]
    [InlineData("Rewarded", 10, 180, 300)]
    [InlineData("Rewarded", 290, 320, 320)]
    [InlineData("Interstitial", 10, 190, 300)]
    [InlineData("Interstitial", 290, 470, 320)]
    [InlineData("AppOpen", 10, 180, 310)]
    [InlineData("AppOpen", 170, 190, 470)]
    public void A_close_moves_the_showing_times_later_never_earlier(string closed, int closedAt, int interstitialAt, int appOpenAt)
    {
        // The rows give these pauses: a rewarded close holds both kinds back 30 s; an interstitial
        // close holds interstitials 180 s and app-open ads 30 s; an app-open close holds them 20 s
        // and 300 s. A rewarded close at 10 s gives 40 s, earlier than both times, so neither
        // moves; at 290 s it moves both to 320 s.
        using var game = AdsTesting.BootWithSdk();
        var ads = game.AdsManager();
        game.WaitForAdsReady();
        var ready = game.Clock.Now;
        var rewardedClosedEvents = 0;
        ads.RwdAdClosedEvent += () => rewardedClosedEvents++;

        game.Clock.Now = ready.AddSeconds(closedAt);
        switch (closed)
        {
            case "Rewarded": ads.OnRwdAdClosed(true); break;
            case "Interstitial": ads.OnIntAdClosed(true); break;
            default: ads.OnOpnAdClosed(true); break;
        }

        Assert.Equal(ready.AddSeconds(interstitialAt), ads.m_IntAdCanShowTime);
        Assert.Equal(ready.AddSeconds(appOpenAt), ads.m_OpnAdCanShowTime);
        Assert.Equal(closed == "Rewarded" ? 1 : 0, rewardedClosedEvents);
    }

    [Fact]
    public void A_given_up_interstitial_is_tried_again_by_the_delayed_loader()
    {
        var script = new AdsScript();
        // The first request and its retry use up the two failures, so only a request made by the
        // delayed loader can fill.
        script.Interstitial.Loads = [new LoadStep { Outcome = LoadOutcome.NoFill }, new LoadStep { Outcome = LoadOutcome.NetworkError }, new LoadStep()];
        using var game = AdsTesting.BootWithSdk(script, root => root.GetComponent<ZV_AdsMgr>()!.IntAdRate = 20);
        var ads = game.AdsManager();
        game.WaitForAdsReady();

        // The count reaches 2 when the retry is sent, so the loading flag is needed to wait for
        // its failure.
        game.PlayUntil(() => game.CountCalls(AdCall.Load, AdFormat.Interstitial) == 2 && !game.AdsWrapper().m_IntAdIsLoading, 30, "the request and its retry failing");
        Assert.False(ads.IntAdLoaded);
        game.Play(10);
        Assert.Equal(2, game.CountCalls(AdCall.Load, AdFormat.Interstitial));
        game.PlayUntil(() => ads.IntAdLoaded, 20, "the third request, 15 s of play after the give-up, filling");
        Assert.Equal(3, game.CountCalls(AdCall.Load, AdFormat.Interstitial));
    }
}
