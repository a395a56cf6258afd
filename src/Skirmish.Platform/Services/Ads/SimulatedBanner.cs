namespace Skirmish.Platform.Services.Ads;

/// <summary>
/// A banner strip. It appears when its ad has loaded, unless it was hidden since it was created
/// or last shown; each load that becomes visible records one impression.
/// </summary>
public sealed class SimulatedBanner : IBannerView
{
    readonly SimulatedAdsNetwork network;
    bool hidden;
    bool impressionMade;
    int loadNumber;

    internal SimulatedBanner(SimulatedAdsNetwork network, string adUnitId, BannerSize size, BannerPosition position)
    {
        this.network = network;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public string AdUnitId { get; }
    public BannerSize Size { get; }
    public BannerPosition Position { get; }
    public bool IsLoaded { get; private set; }
    public bool IsDestroyed { get; private set; }
    public bool Visible => IsLoaded && !hidden && !IsDestroyed;

    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action? Impression;
    public event Action<AdValue>? Paid;
    public event Action? Clicked;
    public event Action? Opened;
    public event Action? Closed;

    public void Load()
    {
        if (IsDestroyed) return;
        var step = network.NextLoad(AdFormat.Banner);
        var initialised = network.IsInitialised;
        network.Record(AdCall.Load, AdFormat.Banner, AdUnitId, initialised ? step.Outcome.ToString() : "NotInitialised");
        var number = ++loadNumber;
        network.After(step.Latency, () =>
        {
            // A destroyed view, or one loaded again since, reports nothing more for this request.
            if (IsDestroyed || number != loadNumber) return;
            if (!initialised || step.Outcome != LoadOutcome.Fill)
            {
                var error = initialised ? SimulatedAdsNetwork.LoadError(step.Outcome) : SimulatedAdsNetwork.NotInitialisedError;
                network.Deliver(() => LoadFailed?.Invoke(error));
                return;
            }
            IsLoaded = true;
            impressionMade = false;
            network.Deliver(() => Loaded?.Invoke());
            RecordImpressionIfVisible();
        });
    }

    public void Show()
    {
        if (IsDestroyed) return;
        hidden = false;
        RecordImpressionIfVisible();
    }

    public void Hide() => hidden = true;

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        network.RemoveBanner(this);
    }

    /// <summary>The player taps the strip: the advertiser's page would open over the game and close again.</summary>
    public void Click()
    {
        if (!Visible) return;
        network.Deliver(() => Clicked?.Invoke());
        network.Deliver(() => Opened?.Invoke());
        network.Deliver(() => Closed?.Invoke());
    }

    void RecordImpressionIfVisible()
    {
        if (!Visible || impressionMade) return;
        impressionMade = true;
        network.Deliver(() => Impression?.Invoke());
        network.Deliver(() => Paid?.Invoke(new AdValue(1200, "USD")));
    }
}
