namespace Skirmish.Platform.Services.Ads;

public enum AdPanelKind { Interstitial, AppOpen, Rewarded, ConsentForm, PrivacyOptions, AdInspector }

/// <summary>How a panel went away.</summary>
public enum AdPanelEnd { Closed, Watched, Chosen }

/// <summary>
/// One full-screen panel of the simulated network: an ad, a consent form or the inspector. The
/// desktop draws it; a player (or a test) closes it, picks a choice, or watches it to the end.
/// </summary>
public sealed class AdPanel
{
    public const string ConsentChoice = "Consent";
    public const string RefuseChoice = "Do not consent";

    readonly Action<AdPanelEnd, int> onEnd;
    readonly Action? onClick;

    internal AdPanel(AdPanelKind kind, string adUnitId, float watchSeconds, float closeButtonSeconds,
        IReadOnlyList<string> choices, Action<AdPanelEnd, int> onEnd, Action? onClick = null)
    {
        this.onClick = onClick;
        Kind = kind;
        AdUnitId = adUnitId;
        WatchSeconds = watchSeconds;
        CloseButtonSeconds = closeButtonSeconds;
        Choices = choices;
        this.onEnd = onEnd;
    }

    public AdPanelKind Kind { get; }
    public string AdUnitId { get; }
    /// <summary>Seconds of real time the panel has been up.</summary>
    public double Elapsed { get; internal set; }
    /// <summary>A rewarded video's length; 0 for other panels.</summary>
    public float WatchSeconds { get; }
    public float CloseButtonSeconds { get; }
    /// <summary>The buttons of a form, in order; empty for ads.</summary>
    public IReadOnlyList<string> Choices { get; }

    public bool IsAd => Kind is AdPanelKind.Interstitial or AdPanelKind.AppOpen or AdPanelKind.Rewarded;

    /// <summary>A rewarded video can be left at any moment (forfeiting the reward); other ads only after a few seconds; forms only by a choice.</summary>
    public bool CloseButtonShown => Kind switch
    {
        AdPanelKind.Rewarded or AdPanelKind.AdInspector => true,
        AdPanelKind.Interstitial or AdPanelKind.AppOpen => Elapsed >= CloseButtonSeconds,
        _ => false,
    };

    public double SecondsLeft => Kind == AdPanelKind.Rewarded ? Math.Max(0, WatchSeconds - Elapsed) : 0;

    public double CloseButtonIn => CloseButtonShown ? 0 : Math.Max(0, CloseButtonSeconds - Elapsed);

    internal void End(AdPanelEnd how, int choice) => onEnd(how, choice);

    internal void Click() => onClick?.Invoke();
}

/// <summary>
/// The one screen the network's panels share. While a panel is up the game's frame is
/// suspended, as it is behind an ad on a phone.
/// </summary>
public sealed class AdScreen
{
    readonly Engine engine;

    internal AdScreen(Engine engine) => this.engine = engine;

    public AdPanel? Panel { get; private set; }

    /// <summary>Raised when a panel opens or goes away.</summary>
    public event Action? Changed;

    internal bool TryOpen(AdPanel panel)
    {
        if (Panel is not null) return false;
        Panel = panel;
        engine.Suspended = true;
        Changed?.Invoke();
        return true;
    }

    internal void Tick(float dt)
    {
        if (Panel is not { } panel) return;
        panel.Elapsed += dt;
        if (panel.Kind == AdPanelKind.Rewarded && panel.Elapsed >= panel.WatchSeconds) End(AdPanelEnd.Watched, -1);
    }

    /// <summary>The player presses the panel's close button; false when there is none to press yet.</summary>
    public bool PressClose()
    {
        if (Panel is not { CloseButtonShown: true }) return false;
        End(AdPanelEnd.Closed, -1);
        return true;
    }

    /// <summary>The player presses a form's button; false when no form with that choice is up.</summary>
    public bool Choose(string choice)
    {
        var index = Panel?.Choices.ToList().IndexOf(choice) ?? -1;
        if (index < 0) return false;
        End(AdPanelEnd.Chosen, index);
        return true;
    }

    /// <summary>The player taps the ad itself.</summary>
    public bool ClickContent()
    {
        if (Panel is not { IsAd: true } panel) return false;
        panel.Click();
        return true;
    }

    void End(AdPanelEnd how, int choice)
    {
        var panel = Panel!;
        Panel = null;
        engine.Suspended = false;
        Changed?.Invoke();
        panel.End(how, choice);
    }
}
