using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Services.Device;
using Skirmish.Platform.Storage;

namespace Skirmish.Platform.Services.Ads;

/// <summary>
/// A local ads network that behaves like a phone's: requests take a while and fill or fail as
/// its <see cref="Script"/> says, banners are strips at the top or bottom of the screen, and
/// full-screen ads are panels on <see cref="Screen"/> that suspend the game's frame while up.
/// Time is the real frame time, so latencies and the rewarded countdown run while the game is
/// paused or suspended. Every report is posted to the main loop (or, for tests, made on a
/// worker thread), never made inside the call that caused it.
/// </summary>
public sealed class SimulatedAdsNetwork : IAdsNetwork, IDisposable
{
    public const string SystemName = "SimulatedAdsNetwork";
    public const string AdapterName = "SimulatedNetwork";

    readonly Engine engine;
    readonly List<(double due, long order, Action run)> timers = [];
    readonly Dictionary<string, int> cursors = new(StringComparer.Ordinal);
    readonly List<AdRequest> requests = [];
    readonly List<SimulatedBanner> banners = [];
    ReportWorker? worker;
    long timerOrder;
    bool disposed;

    public SimulatedAdsNetwork(Engine engine, AdsScript? script = null, TypedSaveFile? saveFile = null)
    {
        this.engine = engine;
        Script = script ?? new AdsScript();
        Screen = new AdScreen(engine);
        Consent = new SimulatedConsentService(this, saveFile);
        Ui = new AdsNetworkUi(this, engine);
        Screen.Changed += Ui.Refresh;
    }

    /// <summary>Installs the network and its consent service as the engine's services, ticking with every frame.</summary>
    public static SimulatedAdsNetwork Install(Engine engine, string dataFolder, AdsScript? script = null)
    {
        var network = new SimulatedAdsNetwork(engine, script ?? AdsScript.Load(dataFolder), engine.TryGetService<TypedSaveFile>());
        engine.SetService<IAdsNetwork>(network);
        engine.SetService(network);
        engine.SetService<IConsentService>(network.Consent);
        engine.SetService(network.Consent);
        engine.RemoveSystem(FramePhase.Services, SystemName);
        engine.AddSystem(FramePhase.Services, SystemName, dt =>
        {
            network.Tick(dt);
            network.Ui.Refresh();
        });
        return network;
    }

    public AdsScript Script { get; set; }
    public SimulatedConsentService Consent { get; }
    public AdScreen Screen { get; }
    /// <summary>The banners and panels on the screen, drawn by the desktop's UI layer.</summary>
    public AdsNetworkUi Ui { get; }
    public AdPanel? Panel => Screen.Panel;

    /// <summary>Seconds of real time since the network started.</summary>
    public double Now { get; private set; }

    public bool IsInitialised { get; private set; }

    /// <summary>Makes every report on a thread of the network's own instead of posting it to the main loop.</summary>
    public bool ReportOnWorkerThread { get; set; }

    /// <summary>Every call made so far, oldest first.</summary>
    public IReadOnlyList<AdRequest> Requests => requests;

    /// <summary>Banner views created and not destroyed.</summary>
    public IReadOnlyList<SimulatedBanner> Banners => banners;

    public IEnumerable<SimulatedBanner> VisibleBanners => banners.Where(b => b.Visible);

    public bool PressClose() => Screen.PressClose();
    public bool Choose(string choice) => Screen.Choose(choice);

    public void Initialize(Action<AdsInitStatus?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var step = Next(Script.Initialise, "initialise", static () => new InitStep());
        Record(AdCall.Initialise, null, "", step.Answer.ToString());
        After(step.Latency, () =>
        {
            if (step.Answer != InitAnswer.Ready)
            {
                Deliver(() => onComplete(null));
                return;
            }
            IsInitialised = true;
            var status = new AdsInitStatus(new Dictionary<string, AdapterStatus>
            {
                [AdapterName] = new(AdapterState.Ready, "Ready"),
            });
            Deliver(() => onComplete(status));
        });
    }

    /// <summary>The height follows the screen: 15% of it, between 50 and 90 units.</summary>
    public BannerSize AnchoredAdaptiveBannerSize(int width)
    {
        var device = engine.TryGetService<DeviceInfo>();
        var heightUnits = device is null ? 720f : device.ScreenHeight / Math.Max(device.DpiScale, 0.01f);
        return new BannerSize(Math.Max(width, 1), Math.Clamp((int)(heightUnits * 0.15f), 50, 90));
    }

    public IBannerView CreateBanner(string adUnitId, BannerSize size, BannerPosition position)
    {
        var banner = new SimulatedBanner(this, adUnitId ?? "", size, position);
        banners.Add(banner);
        return banner;
    }

    public void LoadInterstitial(string adUnitId, Action<IFullScreenAd?, AdError?> onLoaded) => LoadFullScreen(AdFormat.Interstitial, adUnitId, onLoaded);

    public void LoadAppOpen(string adUnitId, Action<IFullScreenAd?, AdError?> onLoaded) => LoadFullScreen(AdFormat.AppOpen, adUnitId, onLoaded);

    public void LoadRewarded(string adUnitId, Action<IFullScreenAd?, AdError?> onLoaded) => LoadFullScreen(AdFormat.Rewarded, adUnitId, onLoaded);

    public void OpenAdInspector(Action<AdError?> onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        if (!IsInitialised)
        {
            Record(AdCall.OpenInspector, null, "", "NotInitialised");
            Deliver(() => onClosed(NotInitialisedError));
            return;
        }
        var panel = new AdPanel(AdPanelKind.AdInspector, "", 0, 0, [], (_, _) => Deliver(() => onClosed(null)));
        var opened = Screen.TryOpen(panel);
        Record(AdCall.OpenInspector, null, "", opened ? "Opens" : "AnotherPanelShowing");
        if (!opened) Deliver(() => onClosed(new AdError(AdError.AnotherAdShowing, "Another full-screen panel is showing")));
    }

    internal static AdError NotInitialisedError => new(AdError.NotInitialised, "The ads network is not initialised");

    void LoadFullScreen(AdFormat format, string adUnitId, Action<IFullScreenAd?, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        var step = NextLoad(format);
        var initialised = IsInitialised;
        Record(AdCall.Load, format, adUnitId ?? "", initialised ? step.Outcome.ToString() : "NotInitialised");
        After(step.Latency, () =>
        {
            if (!initialised)
            {
                Deliver(() => onLoaded(null, NotInitialisedError));
                return;
            }
            switch (step.Outcome)
            {
                case LoadOutcome.Fill:
                    var ad = new SimulatedFullScreenAd(this, format, adUnitId ?? "");
                    Deliver(() => onLoaded(ad, null));
                    break;
                case LoadOutcome.NoAdNoError:
                    Deliver(() => onLoaded(null, null));
                    break;
                default:
                    var error = LoadError(step.Outcome);
                    Deliver(() => onLoaded(null, error));
                    break;
            }
        });
    }

    internal static AdError LoadError(LoadOutcome outcome) => outcome == LoadOutcome.NetworkError
        ? new AdError(AdError.NetworkError, "Network error")
        : new AdError(AdError.NoFill, "No fill");

    internal LoadStep NextLoad(AdFormat format) => Next(Script.For(format).Loads, $"{format}.loads", static () => new LoadStep());

    internal ShowOutcome NextShow(AdFormat format) => Next(Script.For(format).Shows, $"{format}.shows", static () => ShowOutcome.Opens);

    /// <summary>The next entry of a script list; the last one repeats, an empty list gives the default.</summary>
    internal T Next<T>(List<T>? list, string key, Func<T> fallback)
    {
        if (list is not { Count: > 0 }) return fallback();
        var index = cursors.GetValueOrDefault(key);
        cursors[key] = index + 1;
        return list[Math.Min(index, list.Count - 1)];
    }

    internal void Record(AdCall call, AdFormat? format, string adUnitId, string outcome)
    {
        requests.Add(new AdRequest(call, format, adUnitId, Now, engine.Clock.FrameCount, outcome));
        Log.Debug($"ads network: {call} {format} '{adUnitId}': {outcome}");
    }

    internal void RemoveBanner(SimulatedBanner banner) => banners.Remove(banner);

    /// <summary>Runs the action on the network's clock after the delay, from the network's tick.</summary>
    internal void After(float seconds, Action run) => timers.Add((Now + Math.Max(seconds, 0f), timerOrder++, run));

    internal void Deliver(Action report)
    {
        if (disposed) return;
        if (ReportOnWorkerThread) (worker ??= new ReportWorker(engine)).Post(report);
        else engine.Dispatcher.Post(report);
    }

    /// <summary>Advances the network's clock by a frame's real time: answers fall due, the showing panel runs.</summary>
    public void Tick(float realDelta)
    {
        Now += Math.Max(realDelta, 0f);
        var due = timers.Where(t => t.due <= Now + 1e-9).OrderBy(t => t.due).ThenBy(t => t.order).ToList();
        timers.RemoveAll(t => t.due <= Now + 1e-9);
        foreach (var (_, _, run) in due) run();
        Screen.Tick(realDelta);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        worker?.Dispose();
        worker = null;
    }
}
