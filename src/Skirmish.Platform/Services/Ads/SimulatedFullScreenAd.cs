namespace Skirmish.Platform.Services.Ads;

/// <summary>
/// A loaded interstitial, app-open ad or rewarded video. Shown once, as a panel: an interstitial
/// or app-open ad until the player closes it (the close button comes after a few seconds); a
/// rewarded video until its countdown ends (the reward is earned, then it closes) or the player
/// closes it early (no reward).
/// </summary>
public sealed class SimulatedFullScreenAd : IFullScreenAd
{
    enum State { Ready, Showing, Used, Destroyed }

    readonly SimulatedAdsNetwork network;
    State state;

    internal SimulatedFullScreenAd(SimulatedAdsNetwork network, AdFormat format, string adUnitId)
    {
        this.network = network;
        Format = format;
        AdUnitId = adUnitId;
    }

    public AdFormat Format { get; }
    public string AdUnitId { get; }

    public event Action? Opened;
    public event Action? Impression;
    public event Action<AdValue>? Paid;
    public event Action? Clicked;
    public event Action? Closed;
    public event Action<AdError>? OpenFailed;

    public bool CanShowAd() => state == State.Ready;

    public void Show(Action<AdReward>? onUserEarnedReward = null)
    {
        if (state != State.Ready)
        {
            network.Record(AdCall.Show, Format, AdUnitId, "NotReady");
            FailToOpen(new AdError(AdError.NotReady, "The ad has already been shown or was destroyed"));
            return;
        }
        if (network.NextShow(Format) == ShowOutcome.FailsToOpen)
        {
            network.Record(AdCall.Show, Format, AdUnitId, nameof(ShowOutcome.FailsToOpen));
            state = State.Used;
            FailToOpen(new AdError(AdError.Internal, "The ad failed to show"));
            return;
        }
        var script = network.Script;
        var kind = Format switch
        {
            AdFormat.Rewarded => AdPanelKind.Rewarded,
            AdFormat.AppOpen => AdPanelKind.AppOpen,
            _ => AdPanelKind.Interstitial,
        };
        var watch = Format == AdFormat.Rewarded ? script.RewardedSeconds : 0f;
        var order = script.RewardOrder;
        var panel = new AdPanel(kind, AdUnitId, watch, script.CloseButtonSeconds, [],
            (how, _) => OnPanelEnded(how, order, onUserEarnedReward),
            () => network.Deliver(() => Clicked?.Invoke()));
        if (!network.Screen.TryOpen(panel))
        {
            network.Record(AdCall.Show, Format, AdUnitId, "AnotherPanelShowing");
            FailToOpen(new AdError(AdError.AnotherAdShowing, "Another full-screen panel is showing"));
            return;
        }
        network.Record(AdCall.Show, Format, AdUnitId, nameof(ShowOutcome.Opens));
        state = State.Showing;
        network.Deliver(() => Opened?.Invoke());
        network.Deliver(() => Impression?.Invoke());
        network.Deliver(() => Paid?.Invoke(new AdValue(Format == AdFormat.Rewarded ? 15000 : 8000, "USD")));
    }

    public void Destroy()
    {
        // A showing ad stays up until it closes; it can never be shown again either way.
        if (state != State.Showing) state = State.Destroyed;
    }

    void OnPanelEnded(AdPanelEnd how, RewardOrder order, Action<AdReward>? onReward)
    {
        state = State.Used;
        var earned = Format == AdFormat.Rewarded && how == AdPanelEnd.Watched;
        var reward = new AdReward("reward", 1);
        if (earned && order == RewardOrder.EarnedThenClosed) network.Deliver(() => onReward?.Invoke(reward));
        network.Deliver(() => Closed?.Invoke());
        if (earned && order == RewardOrder.ClosedThenEarned) network.Deliver(() => onReward?.Invoke(reward));
    }

    void FailToOpen(AdError error) => network.Deliver(() => OpenFailed?.Invoke(error));
}
