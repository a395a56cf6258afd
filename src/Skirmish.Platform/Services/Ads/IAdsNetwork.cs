namespace Skirmish.Platform.Services.Ads;

/// <summary>
/// An ads network as a phone's ads library presents it. Every report (a callback or an event)
/// may arrive on a thread of the network's own and never inside the call that caused it;
/// callers hand reports to the main loop before touching game state.
/// </summary>
public interface IAdsNetwork
{
    /// <summary>Starts the network; the answer carries no status when initialisation failed.</summary>
    void Initialize(Action<AdsInitStatus?> onComplete);

    /// <summary>The anchored adaptive banner size for the current orientation at this width.</summary>
    BannerSize AnchoredAdaptiveBannerSize(int width);

    IBannerView CreateBanner(string adUnitId, BannerSize size, BannerPosition position);

    /// <summary>Requests an interstitial: an ad, or an error, or (rarely) neither.</summary>
    void LoadInterstitial(string adUnitId, Action<IFullScreenAd?, AdError?> onLoaded);

    void LoadAppOpen(string adUnitId, Action<IFullScreenAd?, AdError?> onLoaded);

    void LoadRewarded(string adUnitId, Action<IFullScreenAd?, AdError?> onLoaded);

    /// <summary>Opens the network's debugging view; the callback reports when it closed or why it could not open.</summary>
    void OpenAdInspector(Action<AdError?> onClosed);
}

/// <summary>A banner view: created, loaded, shown or hidden, destroyed.</summary>
public interface IBannerView
{
    string AdUnitId { get; }
    BannerSize Size { get; }
    BannerPosition Position { get; }

    void Load();
    void Show();
    void Hide();
    void Destroy();

    event Action? Loaded;
    event Action<AdError>? LoadFailed;
    event Action? Impression;
    event Action<AdValue>? Paid;
    event Action? Clicked;
    event Action? Opened;
    event Action? Closed;
}

/// <summary>A loaded interstitial, app-open or rewarded ad. Each can be shown once.</summary>
public interface IFullScreenAd
{
    AdFormat Format { get; }
    string AdUnitId { get; }

    bool CanShowAd();

    /// <summary>Shows the ad; for a rewarded video the callback reports the reward when it is earned.</summary>
    void Show(Action<AdReward>? onUserEarnedReward = null);

    void Destroy();

    event Action? Opened;
    event Action? Impression;
    event Action<AdValue>? Paid;
    event Action? Clicked;
    event Action? Closed;
    event Action<AdError>? OpenFailed;
}
