/*
 * Plays the ad screens as a player would, clicking by UI path and reading the texts shown. One
 * test follows the debug panel from a missing video to a watched one, the other an interstitial
 * whose close button comes late. Scripted loads and ad lengths make each countdown predictable,
 * and Play moves time between the checks.
 */
using Skirmish.Game.Testing;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Sdk;

/// <summary>What a player sees and presses: the debug panel's route to a video, the notice, the ad panels.</summary>
[Collection(GameCollection.Name)]
public class AdScreensTests
{
    const string Panel = AdsDebugPanel.ObjectName + "/Buttons/";
    const string Notice = VideoNotReadyNotice.ObjectName + "/Box";

    [Fact]
    public void The_debug_route_shows_the_notice_without_a_video_and_a_video_the_player_watches_to_the_end()
    {
        var script = new AdsScript { RewardedSeconds = 4 };
        // Start-up uses the two failures, as a request and its retry; the third step answers the
        // request made by the click on the button.
        script.Rewarded.Loads = [new LoadStep { Outcome = LoadOutcome.NoFill }, new LoadStep { Outcome = LoadOutcome.NoFill }, new LoadStep()];
        // The panel is switched on here so that its buttons can be clicked.
        using var game = AdsTesting.BootWithSdk(script, root => root.transform.Find(AdsDebugPanel.ObjectName)!.gameObject.SetActive(true));
        var ui = new UiDriver(game.Engine, game.Frame);
        game.WaitForAdsReady();
        game.Play(4);

        ui.Click(Panel + AdsDebugPanel.WatchVideoButton);
        Assert.True(ui.IsShown(Notice));
        Assert.Equal("No video available right now. Please try again later.", ui.Text(Notice));
        // It pops in for 0.2 s, then stays 1.5 s.
        game.Play(1.6f);
        Assert.True(ui.IsShown(Notice));
        game.Play(0.2f);
        Assert.False(ui.IsShown(Notice));

        game.PlayUntil(() => game.AdsManager().RwdAdLoaded, 5, "the video the click asked for");
        ui.Click(Panel + AdsDebugPanel.WatchVideoButton);
        Assert.True(ui.IsShown(AdsNetworkUi.PanelPath(AdsNetworkUi.CloseButtonName)));
        // The open ad covers the debug panel, so a second press cannot reach the button.
        Assert.Contains("covered", ui.WhyNotClickable(Panel + AdsDebugPanel.WatchVideoButton));
        game.Play(1);
        // The video lasts 4 s and 1 s has been played, leaving 3.
        Assert.Equal("Watch to the end for your reward: 3 s", ui.Text(AdsNetworkUi.PanelPath(AdsNetworkUi.CountdownName)));
        game.WaitForPanelToClose();
        game.Play(0.5f);
        Assert.False(ui.IsShown($"{AdsNetworkUi.CanvasName}/{AdsNetworkUi.PanelName}"));
        Assert.Equal(1, game.AdsManager().GetComponentInChildren<AdsDebugPanel>()!.videosCompleted);
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_once_its_close_button_appears()
    {
        using var game = AdsTesting.BootWithSdk(new AdsScript { CloseButtonSeconds = 3 }, root => root.GetComponent<ZV_AdsMgr>()!.IntAdRate = 5);
        var ads = game.AdsManager();
        var ui = new UiDriver(game.Engine, game.Frame);
        game.PlayUntil(() => ads.IntAdLoaded, 15, "the interstitial loading");
        // Five seconds of play get past the showing time set by the rate of 5.
        game.Play(5);
        ads.ShowIntAd();
        game.Frame();

        var close = AdsNetworkUi.PanelPath(AdsNetworkUi.CloseButtonName);
        Assert.Contains("inactive", ui.WhyNotClickable(close));
        Assert.Equal("You can close this ad in 3 s", ui.Text(AdsNetworkUi.PanelPath(AdsNetworkUi.CountdownName)));
        // Pressing the ad's content must not close it; the close button is still needed
        // afterwards.
        ui.Click(AdsNetworkUi.PanelPath(AdsNetworkUi.ContentButtonName));
        game.Play(3);
        var closedAt = game.Clock.Now;
        ui.Click(close);
        Assert.Null(game.Ads.Panel);
        game.Play(0.5f);
        // The close starts a new 5 s wait from the moment of closing; the tolerance allows for
        // time passing during the click.
        Assert.Equal(closedAt.AddSeconds(5), ads.m_IntAdCanShowTime, TimeSpan.FromSeconds(0.2));
        Assert.False(game.Engine.Suspended);
    }
}
