/*
 * Checks that the privacy window holds the game and the ad layer back until the player accepts,
 * and that its links open the configured pages. The first test launches three times on one data
 * folder: rejecting, accepting, and then starting with acceptance already stored. The stored
 * answer is the PassPrivacy key in Prefs, and TryInitSDKCount shows whether the ad layer was
 * started. The windows are worked by path through UiDriver.
 */
using Skirmish.Game.Testing;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Sdk;

[Collection(GameCollection.Name)]
public class PrivacyConsentTests
{
    const string Window = ZV_PrivacyUi.ObjectName;

    [Fact]
    public void The_privacy_window_holds_the_game_until_accepted_and_only_then_starts_the_ad_layer()
    {
        // Shared by all three launches, so that the stored answer, or its absence, carries over
        // from one to the next.
        var folder = SdkFixtures.NewFolder();
        try
        {
            using (var game = AdsTesting.BootWithSdk(dataFolder: folder, withManagers: true))
            {
                var ui = new UiDriver(game.Engine, game.Frame);
                // Three seconds are played without an answer, to show that waiting alone does not
                // start the ad layer.
                game.Play(3f);
                Assert.True(ui.IsShown(Window + "/Panel/Buttons/AcceptBtn"));
                Assert.Equal(0f, Time.timeScale);
                Assert.Equal(0, game.AdsWrapper().TryInitSDKCount);

                // Rejecting offers to quit; Back returns to the terms, and nothing has started.
                ui.Click(Window + "/Panel/Buttons/RejectBtn");
                game.Play(0.5f);
                Assert.True(ui.IsShown(Window + "/QuitUi/QuitPanel/Buttons/QuitBtn"));
                ui.Click(Window + "/QuitUi/QuitPanel/Buttons/BackBtn");
                Assert.False(ui.IsShown(Window + "/QuitUi"));
                // Neither rejecting nor going back may store an answer, or the next launch would
                // not ask.
                Assert.False(Prefs.HasKey(ZV_PrivacyMgr.PassPrivacy));
                Assert.Equal(0, game.AdsWrapper().TryInitSDKCount);
            }

            // A player who did not accept sees the window again at the next launch.
            using (var again = AdsTesting.BootWithSdk(dataFolder: folder, withManagers: true))
            {
                var ui = new UiDriver(again.Engine, again.Frame);
                again.Play(1f);
                ui.Click(Window + "/Panel/Buttons/AcceptBtn");
                // One frame after the click the window, its pause and the stopped time must all be
                // gone.
                again.Frame();
                Assert.False(ui.Exists(Window));
                Assert.False(FirstPersonKit.Current.pause.isPaused);
                Assert.Equal(1f, Time.timeScale);
                Assert.Equal(1, Prefs.GetInt(ZV_PrivacyMgr.PassPrivacy));
                again.WaitForAdsReady();
            }

            // Accepted once: no window, and the ad layer starts at once.
            using var third = AdsTesting.BootWithSdk(dataFolder: folder, withManagers: true);
            third.Play(0.2f);
            // This driver gets no frame callback, as it looks for the window but clicks nothing.
            Assert.False(new UiDriver(third.Engine).Exists(Window));
            Assert.Equal(1, third.AdsWrapper().TryInitSDKCount);
            third.WaitForAdsReady();
        }
        finally { SdkFixtures.Remove(folder); }
    }

    [Fact]
    public void The_legal_links_open_only_the_configured_https_pages()
    {
        // No acceptance is set up here, so the privacy window with its links comes up.
        using var game = AdsTesting.BootWithSdk(withManagers: true);
        var ui = new UiDriver(game.Engine, game.Frame);
        game.Play(1f);
        ui.Click(Window + "/Panel/Links/PrivacyBtn");
        ui.Click(Window + "/Panel/Links/TermsBtn");
        ui.Click(Window + "/Panel/Links/ThirdBtn");
        // Compares the whole list, so each click must open one page, in click order and nothing
        // besides.
        Assert.Equal(
            [Skirmish.Game.Data.GameConfig.PrivacyUrl(), Skirmish.Game.Data.GameConfig.TermsUrl(), Skirmish.Game.Data.GameConfig.ThirdUrl()],
            game.Engine.GetService<Skirmish.Platform.Services.Url.RecordingUrlService>().Opened);
        Assert.True(ui.IsShown(Window + "/Panel"));
    }
}
