/*
 * Tests for the simulated ad network, whose answers come from an AdsScript instead of a real
 * service. A test starts a world with the network installed, initialises it or updates consent,
 * and then advances the world, because results are delivered by later frames and not inside the
 * calls. The tests cover the order of rewarded reports, the halt of the game while a panel is up,
 * scripted load results, faulty script files, and consent that outlives a restart through the save
 * file.
 */
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Tests.Storage;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;

namespace Skirmish.Platform.Tests.Services;

public class SimulatedAdsNetworkTests
{
    /// <summary>
    /// Counts Update calls and end-of-frame resumptions separately, so a test can show that a
    /// suspended engine holds back coroutines as well as updates.
    /// </summary>
    sealed class Ticker : Component
    {
        public int updates;
        public int endOfFrames;

        protected internal override void Start() => StartCoroutine(EveryEndOfFrame());
        protected internal override void Update() => updates++;

        System.Collections.IEnumerator EveryEndOfFrame()
        {
            while (true)
            {
                yield return new WaitForEndOfFrame();
                endOfFrames++;
            }
        }
    }

    /// <summary>
    /// With a folder, the save file is installed before the network, since the restart test expects
    /// the stored consent to be known as soon as this returns. Without one, no save file is
    /// installed and the network gets the system's temp folder. The caller owns the world and must
    /// dispose it.
    /// </summary>
    static (TestWorld world, SimulatedAdsNetwork network) Start(AdsScript? script = null, string? folder = null)
    {
        var world = new TestWorld();
        if (folder is not null) TypedSaveFile.Install(world.Engine, folder);
        var network = SimulatedAdsNetwork.Install(world.Engine, folder ?? Path.GetTempPath(), script ?? new AdsScript());
        world.Frame();
        return (world, network);
    }

    /// <summary>
    /// Initialisation has to be answered before the load is requested, and each answer needs the
    /// world to advance. One second is enough only while the script's delays are shorter than that.
    /// A load that brings no ad throws here, so it does not surface later as a null reference.
    /// </summary>
    static IFullScreenAd LoadRewarded(TestWorld world, SimulatedAdsNetwork network)
    {
        AdsInitStatus? status = null;
        network.Initialize(s => status = s);
        world.Advance(1);
        Assert.NotNull(status);
        IFullScreenAd? ad = null;
        network.LoadRewarded("unit", (a, _) => ad = a);
        world.Advance(1);
        return ad ?? throw new InvalidOperationException("no rewarded ad loaded");
    }

    [Theory]
    [InlineData(RewardOrder.EarnedThenClosed, true, "Opened,Earned,Closed")]
    [InlineData(RewardOrder.ClosedThenEarned, true, "Opened,Closed,Earned")]
    [InlineData(RewardOrder.EarnedThenClosed, false, "Opened,Closed")]
    public void A_rewarded_video_earns_exactly_once_when_watched_and_never_when_closed_early(RewardOrder order, bool watch, string reports)
    {
        var (world, network) = Start(new AdsScript { RewardOrder = order, RewardedSeconds = 3 });
        // The world comes out of a tuple, which a using declaration cannot take apart, so this
        // second name is there only to dispose it.
        using var _ = world;
        var ad = LoadRewarded(world, network);
        var log = new List<string>();
        ad.Opened += () => log.Add("Opened");
        ad.Closed += () => log.Add("Closed");

        ad.Show(_ => log.Add("Earned"));
        Assert.Empty(log); // nothing is reported inside the call
        // The engine is suspended as soon as Show returns, before Opened has been reported.
        Assert.True(world.Engine.Suspended);
        // Slightly more than the scripted 3 seconds counts as watched. The other branch closes
        // after 1 second, so no reward is due.
        if (watch) world.Advance(3.1f);
        else
        {
            world.Advance(1);
            Assert.True(network.PressClose());
        }
        // The extra half second gives the last reports time to arrive, including a reward that the
        // script orders after Closed.
        world.Advance(0.5f);

        Assert.Equal(reports, string.Join(",", log));
        Assert.False(world.Engine.Suspended);
        // An ad is good for one showing, so showing it again must not earn a second reward.
        ad.Show(_ => log.Add("Earned again"));
        world.Advance(0.5f);
        Assert.DoesNotContain("Earned again", log);
    }

    [Fact]
    public void While_a_panel_is_up_frames_are_counted_but_no_game_time_passes_and_the_game_does_not_run()
    {
        var (world, network) = Start(new AdsScript { RewardedSeconds = 2 });
        using var _ = world;
        var ad = LoadRewarded(world, network);
        var ticker = new GameObject("Ticker").AddComponent<Ticker>();
        // The ticker needs these frames to start its coroutine and begin counting before the
        // snapshot is taken.
        world.Frames(2);
        var (time, unscaled, frame, updates, ends) = (world.Engine.Clock.Time, world.Engine.Clock.UnscaledTime, world.Engine.Clock.FrameCount, ticker.updates, ticker.endOfFrames);

        ad.Show();
        world.Advance(1);

        Assert.Equal((time, unscaled), (world.Engine.Clock.Time, world.Engine.Clock.UnscaledTime));
        // One second of Advance is 60 frames at this world's rate. They are counted in full
        // although both clocks stand still.
        Assert.Equal(frame + 60, world.Engine.Clock.FrameCount);
        Assert.Equal((updates, ends), (ticker.updates, ticker.endOfFrames));
        Assert.True(network.Panel!.Elapsed >= 1);

        // The panel's own button still takes a press through the event system.
        var ui = new UiDriver(world.Engine, world.Frame);
        world.Frame();
        ui.Click(AdsNetworkUi.PanelPath(AdsNetworkUi.CloseButtonName));
        Assert.Null(network.Panel);
        world.Frame();
        // Exactly one more update shows that the game stayed halted through the frames the click
        // itself used and resumed with the next one.
        Assert.Equal(updates + 1, ticker.updates);
    }

    [Fact]
    public void Loads_take_their_latency_and_fill_or_fail_in_script_order_with_the_last_entry_repeating()
    {
        var script = new AdsScript();
        // Each load takes the next step: an ad after 1 second, then neither ad nor error, then a
        // network error. The fourth load finds no step of its own and repeats the last.
        script.Interstitial.Loads = [new LoadStep { Latency = 1 }, new LoadStep { Outcome = LoadOutcome.NoAdNoError, Latency = 0 }, new LoadStep { Outcome = LoadOutcome.NetworkError, Latency = 0 }];
        var (world, network) = Start(script);
        using var _ = world;
        network.Initialize(_ => { });
        world.Advance(1);

        var answers = new List<string>();
        // NoAdNoError passes null for both arguments, which is recorded as "neither" to keep it
        // apart from a failure with a code.
        void Load() => network.LoadInterstitial("int", (ad, error) => answers.Add(ad is not null ? "ad" : error?.Code.ToString() ?? "neither"));
        Load();
        // At 0.9 s the 1-second latency has not run out; the next 0.2 s bring it to 1.1 s and the
        // ad arrives.
        world.Advance(0.9f);
        Assert.Empty(answers);
        world.Advance(0.2f);
        Load();
        world.Advance(0.1f);
        Load();
        world.Advance(0.1f);
        Load();
        world.Advance(0.1f);

        Assert.Equal(["ad", "neither", AdError.NetworkError.ToString(), AdError.NetworkError.ToString()], answers);
        Assert.Equal(["Fill", "NoAdNoError", "NetworkError", "NetworkError"], network.Requests.Where(r => r.Format == AdFormat.Interstitial).Select(r => r.Outcome));
    }

    [Fact]
    public void A_faulty_script_file_is_logged_by_field_and_the_rest_of_it_still_applies()
    {
        using var folder = new TempFolder();
        folder.Write(AdsScript.FileName, """{ "rewardedSeconds": -4, "closeButtonSeconds": 7, "rewardOrder": "Sideways" }""");
        // The world must exist before Load, because the script's errors are read from its log.
        using var world = new TestWorld();
        var script = AdsScript.Load(folder.Path);

        // The negative duration and the unknown order fall back to 5 seconds and EarnedThenClosed,
        // while the valid 7 beside them is kept.
        Assert.Equal((5f, 7f, RewardOrder.EarnedThenClosed), (script.RewardedSeconds, script.CloseButtonSeconds, script.RewardOrder));
        Assert.Contains(world.Log.Errors, e => e.Contains(AdsScript.FileName) && e.Contains("rewardedSeconds"));
        Assert.Contains(world.Log.Errors, e => e.Contains(AdsScript.FileName) && e.Contains("rewardOrder"));
    }

    [Fact]
    public void Consent_given_on_the_form_is_kept_in_the_save_file_and_a_refusal_forbids_ad_requests()
    {
        using var folder = new TempFolder();
        var script = new AdsScript();
        script.Consent.RequiresConsent = true;
        var request = new ConsentRequest(false, DebugGeography.Disabled, []);
        var (world, network) = Start(script, folder.Path);
        using (world)
        {
            network.Consent.Update(request, _ => { });
            world.Advance(0.5f);
            Assert.False(network.Consent.CanRequestAds);
            network.Consent.LoadAndShowFormIfRequired(_ => { });
            world.Advance(0.5f);
            Assert.True(network.Choose(AdPanel.RefuseChoice));
            Assert.False(network.Consent.CanRequestAds);
            // A refusal leaves consent still required, so the form comes up again and the player
            // can change the answer.
            network.Consent.LoadAndShowFormIfRequired(_ => { });
            world.Advance(0.5f);
            Assert.True(network.Choose(AdPanel.ConsentChoice));
            Assert.True(network.Consent.CanRequestAds);
            world.Frame();
        }

        // A second world on the same folder stands in for a restart. The status is Obtained before
        // any update, and after the update ads may be requested without showing the form.
        var (again, next) = Start(script, folder.Path);
        using (again)
        {
            Assert.Equal(ConsentStatus.Obtained, next.Consent.Status);
            next.Consent.Update(request, _ => { });
            again.Advance(0.5f);
            Assert.True(next.Consent.CanRequestAds);
        }
    }

    /// <summary>
    /// The default script does not ask for consent, so only the debug setting can make it required.
    /// That takes both the EEA geography and this device's id in the list; with another id the same
    /// geography is ignored.
    /// </summary>
    [Theory]
    [InlineData(DebugGeography.Eea, true, true)]
    [InlineData(DebugGeography.NotEea, true, false)]
    [InlineData(DebugGeography.Eea, false, false)]
    public void A_debug_geography_applies_only_to_listed_test_devices(DebugGeography geography, bool listed, bool required)
    {
        var (world, network) = Start();
        using var _ = world;
        network.Consent.Update(new ConsentRequest(false, geography, listed ? [SimulatedConsentService.DeviceId] : ["OTHER"]), _ => { });
        world.Advance(0.5f);
        Assert.Equal(required ? ConsentStatus.Required : ConsentStatus.NotRequired, network.Consent.Status);
    }
}
