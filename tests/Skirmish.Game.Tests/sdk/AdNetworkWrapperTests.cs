/*
 * Tests the wrapper between the ads manager and the ad network: consent and start-up, loading and
 * retrying, banners, test units, and the platform calls for sharing and privacy. An AdsScript
 * fixes in advance how the consent service and the network answer, and AdsTesting.BootWithSdk
 * boots a game on it. A test then triggers the manager or the wrapper, plays game time so that the
 * delayed answers arrive, and compares the wrapper's fields and the counted calls with what the
 * script should lead to.
 */
using Skirmish.Game.Testing;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.Services.Device;
using Skirmish.Platform.Services.Share;
using Skirmish.Platform.Storage;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Sdk;

[Collection(GameCollection.Name)]
public class AdNetworkWrapperTests
{
    // A privacy manager stands by, so nothing but the test sends "MsgInitSDK".
    static TestGame BootWaiting(AdsScript script, Action<GameObject>? configure = null) => AdsTesting.BootWithSdk(script, root =>
    {
        root.GetComponent<ZVSDK>()!.PrivacyMgrTemplate = new Template("ZV_PrivacyMgr", () => new GameObject("ZV_PrivacyMgr"));
        configure?.Invoke(root);
    });

    /// <summary>
    /// Turns a comma-separated list into scripted steps in order. An empty string gives an empty
    /// list, because empty entries are dropped before make could fail to parse them.
    /// </summary>
    static List<T> Steps<T>(string csv, Func<string, T> make) =>
        csv.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(make).ToList();

    /// <summary>
    /// Each row scripts the answers, sends a number of start messages and states the outcome. In
    /// the "Ok,Error" row the first attempt gets consent but the network gives NoStatus; the second
    /// attempt's update fails, yet the consent already held lets the network start, hence 2 network
    /// calls. With "Refuse,Consent" the refusal stops the first attempt before the network, hence 1
    /// call. In the last rows NoStatus answers every attempt: messages 5 and 6 still raise the try
    /// count, but the network calls stay at 4.
    /// </summary>
    [Theory]
    //          updates     region needs  forms            network        msgs  ready  initialising tries UMP  network calls
    [InlineData("Ok",       false, "",                 "Ready",          1,   true,  false,       1,   true,  1)]
    [InlineData("Ok",       false, "",                 "NoStatus,Ready", 2,   true,  false,       2,   true,  2)]
    [InlineData("Error",    false, "",                 "Ready",          1,   false, true,        1,   false, 0)]
    [InlineData("Ok,Error", true,  "Consent",          "NoStatus,Ready", 2,   true,  false,       2,   true,  2)]
    [InlineData("Ok",       true,  "Refuse,Consent",   "Ready",          2,   true,  false,       2,   true,  1)]
    [InlineData("Ok",       true,  "Refuse",           "Ready",          1,   false, true,        1,   true,  0)]
    [InlineData("Ok",       true,  "Error",            "Ready",          1,   false, true,        1,   false, 0)]
    [InlineData("Ok",       false, "",                 "NoStatus",       5,   false, true,        5,   true,  4)]
    [InlineData("Ok",       false, "",                 "NoStatus",       6,   false, true,        6,   true,  4)]
    public void Initialisation_gathers_consent_then_starts_the_network_in_at_most_four_attempts(
        string updates, bool regionNeedsConsent, string forms, string inits, int messages,
        bool ready, bool initialising, int tries, bool umpSet, int networkCalls)
    {
        var script = new AdsScript();
        script.Consent.RequiresConsent = regionNeedsConsent;
        script.Consent.Updates = Steps(updates, s => new ConsentUpdateStep { Outcome = Enum.Parse<ConsentUpdateOutcome>(s) });
        script.Consent.Forms = Steps(forms, s => new ConsentFormStep { Answer = Enum.Parse<ConsentAnswer>(s) });
        script.Initialise = Steps(inits, s => new InitStep { Answer = Enum.Parse<InitAnswer>(s) });
        using var game = BootWaiting(script);
        var wrapper = game.AdsWrapper();

        for (var i = 0; i < messages; i++)
        {
            game.AdsManager().InitSDK();
            // The next message has to wait for the attempt to end, since one sent during a running
            // attempt is ignored.
            game.PlayUntil(() => !wrapper.m_IsAttemptRunning, 5, $"attempt {i + 1} ending");
        }

        // A failed start leaves the wrapper initialising, even once the attempts are used up; only
        // success clears that flag.
        Assert.Equal((ready, initialising, tries), (wrapper.m_HasInitSDK, wrapper.m_IsInitingSDK, wrapper.TryInitSDKCount));
        Assert.Equal(ready, game.AdsManager().HasInitSDK);
        // The preference marks that gathering finished without an error, not that consent was
        // given: it is 1 after a refusal, but stays unset when the only update or form fails.
        Assert.Equal(umpSet, Prefs.GetInt(ZV_Ad.ConsentPreference) == 1);
        Assert.Equal(networkCalls, game.CountCalls(AdCall.Initialise));
        // Tries past the limit gather no consent either: 6 messages give 6 tries but 4 updates.
        Assert.Equal(Math.Min(tries, ZV_Ad.MaxInitAttempts), game.CountCalls(AdCall.ConsentUpdate));
    }

    [Fact]
    public void A_message_during_a_running_attempt_is_ignored_and_loads_wait_while_consent_is_refused()
    {
        var script = new AdsScript();
        script.Consent.RequiresConsent = true;
        script.Consent.Forms = [new ConsentFormStep { Answer = ConsentAnswer.Refuse }];
        using var game = BootWaiting(script);
        var ads = game.AdsManager();
        ads.InitSDK();
        // No frame is played between the two messages, so the second arrives while the first
        // attempt is still running and must not count as a try.
        ads.InitSDK();
        game.Play(2);
        Assert.Equal(1, game.AdsWrapper().TryInitSDKCount);

        // Refused: the wrapper stays initialising, so a load asks nothing and starts no attempt.
        game.AdsWrapper().LoadRwdAd();
        game.Play(3);
        Assert.Equal(1, game.AdsWrapper().TryInitSDKCount);
        Assert.Equal(0, game.CountCalls(AdCall.Load));
    }

    [Fact]
    public void The_player_answers_the_consent_form_on_its_panel_and_the_answer_lasts_across_launches()
    {
        var folder = Path.Combine(Path.GetTempPath(), "skirmish-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var script = new AdsScript();
            script.Consent.RequiresConsent = true;
            // The script lists no form answers, so the form stays open on its panel until the
            // player's click below answers it.
            using (var game = AdsTesting.BootWithSdk(script, dataFolder: folder))
            {
                game.PlayUntil(() => game.Ads.Panel?.Kind == AdPanelKind.ConsentForm, 5, "the consent form");
                var ui = new UiDriver(game.Engine, game.Frame);
                Assert.True(ui.IsShown(AdsNetworkUi.PanelPath(AdsNetworkUi.ChoicesName + "/DoNotConsentBtn")));
                game.Frame();
                ui.Click(AdsNetworkUi.PanelPath(AdsNetworkUi.ChoicesName + "/" + AdsNetworkUi.ChoiceButtonName(AdPanel.ConsentChoice)));
                game.WaitForAdsReady();
            }

            // The same script still requires consent, so the missing form can only come from the
            // status saved in the folder. The first game is disposed by now, as both use that
            // folder.
            using var again = AdsTesting.BootWithSdk(script, dataFolder: folder);
            again.WaitForAdsReady();
            Assert.Equal(ConsentStatus.Obtained, again.Ads.Consent.Status);
            Assert.Equal(0, again.CountCalls(AdCall.ConsentForm));
            Assert.Null(again.Ads.Panel);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    // Every request of the kind fails; one trigger makes this many requests in a row.
    [Theory]
    [InlineData(AdFormat.Banner, 2)]
    [InlineData(AdFormat.Interstitial, 2)]
    [InlineData(AdFormat.Rewarded, 2)]
    [InlineData(AdFormat.AppOpen, 1)]
    public void A_failed_request_is_retried_a_fixed_number_of_times(AdFormat format, int requests)
    {
        var script = new AdsScript();
        // There are more failures than expected requests, so a request beyond the limit would fail
        // as well and show up in the count.
        script.For(format).Loads = [new LoadStep { Outcome = LoadOutcome.NoFill }, new LoadStep { Outcome = LoadOutcome.NoAdNoError }, new LoadStep { Outcome = LoadOutcome.NetworkError }];
        using var game = AdsTesting.BootWithSdk(script);
        game.WaitForAdsReady();
        var wrapper = game.AdsWrapper();
        // Each format has its own trigger; the test must not ask for a rewarded video itself, or
        // it would count requests the manager did not make.
        switch (format)
        {
            case AdFormat.Banner: game.AdsManager().ShowHomAd(); break;
            case AdFormat.Interstitial: wrapper.LoadIntAd(); break;
            case AdFormat.AppOpen: wrapper.LoadOpnAd(); break;
            default: break; // the manager asks for a video as soon as the network is ready
        }
        // Ten seconds cover a request and its retry, but end before the manager's delayed loader
        // asks for an interstitial again, 15 s of play after a give-up.
        game.Play(10);
        Assert.Equal(requests, game.CountCalls(AdCall.Load, format));
    }

    [Fact]
    public void A_banner_that_loads_after_its_screen_hid_it_stays_hidden()
    {
        var script = new AdsScript();
        // The load takes 1 s and the banner is hidden after 0.3 s, so the answer arrives while no
        // screen wants it.
        script.Banner.Loads = [new LoadStep { Latency = 1f }];
        using var game = AdsTesting.BootWithSdk(script);
        var ads = game.AdsManager();
        var ui = new UiDriver(game.Engine, game.Frame);
        game.WaitForAdsReady();

        ads.ShowHomAd();
        game.Play(0.3f);
        ads.HideHomAd();
        game.Play(2);
        // The banner must be kept, loaded but not visible, so that the next show can use it
        // without a new request; the single load counted at the end proves that.
        Assert.True(game.AdsWrapper().m_HomBannerView is SimulatedBanner { IsLoaded: true, Visible: false });
        Assert.False(ui.IsShown($"{AdsNetworkUi.CanvasName}/{AdsNetworkUi.BottomBannerName}"));

        ads.ShowHomAd();
        game.Play(0.2f);
        Assert.True(ui.IsShown($"{AdsNetworkUi.CanvasName}/{AdsNetworkUi.BottomBannerName}"));
        Assert.Equal(1, game.CountCalls(AdCall.Load, AdFormat.Banner));
    }

    /// <summary>
    /// The expected widths are in density-independent units: pixels divided by the DPI scale, then
    /// a share of that. At 1280 wide the home banner takes 80 percent, 1024, and the game banner
    /// half, 640. A 2560 pixel screen at scale 2 is again 1280 units wide, so it also gives 1024.
    /// In portrait the width is the full-width value instead of a number worked out from the
    /// screen.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, false, 1024, BannerPosition.Bottom)]
    [InlineData(1280, 720, 1f, true, 640, BannerPosition.Top)]
    [InlineData(2560, 1440, 2f, false, 1024, BannerPosition.Bottom)]
    [InlineData(720, 1280, 1f, true, BannerSize.FullWidthValue, BannerPosition.Top)]
    public void Banners_take_a_share_of_the_width_in_landscape_and_the_full_width_in_portrait(int width, int height, float dpi, bool gameBanner, int expectedWidth, BannerPosition position)
    {
        using var game = AdsTesting.BootWithSdk();
        var device = game.Engine.GetService<DeviceInfo>();
        // The screen is set before a banner is asked for, so that its size is worked out from
        // these values.
        device.SetScreenSize(width, height);
        device.DpiScale = dpi;
        game.WaitForAdsReady();
        if (gameBanner) game.AdsManager().ShowGamAd(); else game.AdsManager().ShowHomAd();
        game.PlayUntil(() => game.Ads.VisibleBanners.Any(), 5, "the banner showing");

        var banner = game.Ads.VisibleBanners.Single();
        Assert.Equal((expectedWidth, position), (banner.Size.Width, banner.Position));
        Assert.Equal(gameBanner ? AdUnits.Live.gameBanner : AdUnits.Live.homeBanner, banner.AdUnitId);
    }

    [Fact]
    public void Showing_an_interstitial_while_its_request_is_out_asks_nothing_more()
    {
        var script = new AdsScript();
        // With a 2 s latency the request is still out at 0.5 s, when the second show comes, and
        // has been filled by the third.
        script.Interstitial.Loads = [new LoadStep { Latency = 2f }];
        using var game = AdsTesting.BootWithSdk(script);
        game.WaitForAdsReady();
        var wrapper = game.AdsWrapper();
        // Nothing is loaded yet, so this show only starts a request. It goes to the wrapper
        // because the manager would hold the ad back until its showing time.
        wrapper.ShowIntAd();
        game.Play(0.5f);
        Assert.True(wrapper.m_IntAdIsLoading);
        wrapper.ShowIntAd();
        game.Play(3);
        Assert.Equal(1, game.CountCalls(AdCall.Load, AdFormat.Interstitial));
        wrapper.ShowIntAd();
        Assert.Equal(AdPanelKind.Interstitial, game.Ads.Panel?.Kind);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Debug_mode_uses_the_networks_test_units(bool debug)
    {
        // The flag is set while the root is being configured, before the first ad request picks
        // its unit.
        using var game = AdsTesting.BootWithSdk(configure: root => root.GetComponent<ZVSDK>()!.ActiveDebugMode = debug);
        game.WaitForRewardedVideo();
        var units = debug ? AdUnits.Test : AdUnits.Live;
        Assert.Equal(units.rewarded, game.Ads.Requests.First(r => r.Format == AdFormat.Rewarded).AdUnitId);
        // The device is registered for testing in both modes; the flag changes only the units.
        Assert.Contains(SimulatedConsentService.DeviceId, ZV_Ad.TestDeviceIds);
    }

    [Fact]
    public void Share_privacy_options_inspector_and_consent_reset_reach_the_platform()
    {
        var script = new AdsScript();
        script.Consent.RequiresConsent = true;
        // The first answer lets start-up get consent by itself. The second, Ask, leaves the
        // privacy options form open so that the test can choose on it.
        script.Consent.Forms = [new ConsentFormStep { Answer = ConsentAnswer.Consent }, new ConsentFormStep { Answer = ConsentAnswer.Ask }];
        using var game = AdsTesting.BootWithSdk(script);
        game.WaitForAdsReady();
        var wrapper = game.AdsWrapper();

        game.AdsManager().ShareGame();
        Assert.Equal(new ShareRequest("Share Game", Skirmish.Game.Data.GameConfig.ShareTitle(), Skirmish.Game.Data.GameConfig.StoreUrl()), game.Engine.GetService<RecordingShareService>().Records.Single());

        wrapper.OpenPrivacyOptions();
        game.PlayUntil(() => game.Ads.Panel is not null, 2, "the privacy options form");
        Assert.Equal(AdPanelKind.PrivacyOptions, game.Ads.Panel!.Kind);
        Assert.True(game.Ads.Choose(AdPanel.RefuseChoice));
        // A refusal on the options form withdraws the consent given at start-up.
        Assert.False(game.Ads.Consent.CanRequestAds);

        wrapper.OpenAdInspector();
        Assert.Equal(AdPanelKind.AdInspector, game.Ads.Panel?.Kind);
        Assert.True(game.Ads.PressClose());

        wrapper.ResetConsentInformation();
        Assert.Equal(ConsentStatus.Unknown, game.Ads.Consent.Status);
        // The reset must also remove the saved status; a status cleared only in memory would come
        // back at the next launch.
        Assert.False(game.Engine.GetService<TypedSaveFile>().HasKey(SimulatedConsentService.StatusKey));
    }
}
