using Skirmish.Game.Data;
using Skirmish.Platform.Timing;

namespace ZuntoSDK;

// Showing times, time-outs, loads and the wrapper's reports. All times are the device's local clock.
public sealed partial class ZV_AdsMgr
{
    public static readonly TimeSpan m_AdTimeOut = TimeSpan.FromHours(1);
    public static readonly TimeSpan m_OpnAdTimeOut = TimeSpan.FromHours(4);

    /// <summary>Earliest showing times.</summary>
    public DateTimeOffset m_OpnAdCanShowTime { get; private set; }
    public DateTimeOffset m_IntAdCanShowTime { get; private set; }
    /// <summary>A loaded ad counts as stale after these.</summary>
    public DateTimeOffset m_OpnAdTimeOutTime { get; private set; }
    public DateTimeOffset m_IntAdTimeOutTime { get; private set; }
    public DateTimeOffset m_RwdAdTimeOutTime { get; private set; }

    public bool CanShowIntAd => WallClock.Now > m_IntAdCanShowTime && WallClock.Now <= m_IntAdTimeOutTime;
    public bool CanShowOpnAd => WallClock.Now > m_OpnAdCanShowTime && WallClock.Now <= m_OpnAdTimeOutTime;

    void InitPacingTimes(DateTimeOffset now)
    {
        m_OpnAdCanShowTime = now;
        m_IntAdCanShowTime = now;
        m_OpnAdTimeOutTime = now + m_OpnAdTimeOut;
        m_IntAdTimeOutTime = now + m_AdTimeOut;
        m_RwdAdTimeOutTime = now + m_AdTimeOut;
    }

    static bool IsStale(DateTimeOffset timeOut) => WallClock.Now > timeOut;

    // Showing times only ever move later.
    static DateTimeOffset Later(DateTimeOffset current, DateTimeOffset candidate) => candidate >= current ? candidate : current;

    static DateTimeOffset In(double seconds) => WallClock.Now.AddSeconds(seconds);

    void InitOpnAd()
    {
        if (!ActiveOpnAd) return;
        m_OpnAdCanShowTime = ShowOpnAdOnFirstLunch ? In(-600) : In(OpnAdRate);
    }

    // Loads.

    public void LoadHomAd()
    {
        if (ActiveHomAd) m_Ad?.LoadHomAd();
    }

    public void LoadGamAd()
    {
        if (ActiveGamAd) m_Ad?.LoadGamAd();
    }

    public void LoadIntAd()
    {
        if (!ActiveIntAd || !HasInitSDK || IntAdLoading) return;
        IntAdLoaded = false;
        m_Ad?.LoadIntAd();
        IntAdLoading = true;
    }

    public void LoadRwdAd()
    {
        if (!ActiveRwdAd || !HasInitSDK) return;
        RwdAdLoaded = false;
        m_Ad?.LoadRwdAd();
        RwdAdLoading = true;
    }

    public void LoadOpnAd()
    {
        if (ActiveOpnAd) m_Ad?.LoadOpnAd();
    }

    /// <summary>Called on a regain of focus: shows a ready app-open ad when one is due, or asks for one.</summary>
    public void ShowOpnAd()
    {
        if (ActiveOpnAd && HasInitSDK && CanShowOpnAd) m_Ad?.ShowOpnAd();
    }

    // The wrapper's reports.

    public void OnSDKInitCompleted()
    {
        HasInitSDK = true;
        LoadHomAd();
        LoadGamAd();
        InitOpnAd();
        if (ActiveIntAd) m_IntAdCanShowTime = Later(m_IntAdCanShowTime, In(IntAdRate));
        LoadRwdAd();
        DelayToLoadIntAd();
    }

    public void OnIntAdLoaded()
    {
        IntAdLoaded = true;
        IntAdLoading = false;
        m_IntAdTimeOutTime = In(m_AdTimeOut.TotalSeconds);
    }

    public void OnOpnAdLoaded()
    {
        OpnAdLoaded = true;
        OpnAdLoading = false;
        m_OpnAdTimeOutTime = In(m_OpnAdTimeOut.TotalSeconds);
    }

    public void OnRwdAdLoaded()
    {
        RwdAdLoaded = true;
        RwdAdLoading = false;
        m_RwdAdTimeOutTime = In(m_AdTimeOut.TotalSeconds);
    }

    /// <summary>The wrapper gave up an interstitial request after its retry: the next try comes from the delayed loader.</summary>
    public void OnIntAdLoadFailed()
    {
        IntAdLoading = false;
        DelayToLoadIntAd();
    }

    /// <summary>The wrapper gave up a rewarded request after its retry: the next <see cref="HasRwdAd"/> or <see cref="CheckAds"/> asks again.</summary>
    public void OnRwdAdLoadFailed() => RwdAdLoading = false;

    public void OnIntAdClosed(bool shouldLoadAd)
    {
        m_OpnAdCanShowTime = Later(m_OpnAdCanShowTime, In(30));
        m_IntAdCanShowTime = Later(m_IntAdCanShowTime, In(IntAdRate));
        if (shouldLoadAd) DelayToLoadIntAd();
    }

    public void OnOpnAdClosed(bool shouldLoadAd)
    {
        m_OpnAdCanShowTime = Later(m_OpnAdCanShowTime, In(OpnAdRate));
        m_IntAdCanShowTime = Later(m_IntAdCanShowTime, In(20));
        if (shouldLoadAd) DelayToLoadOpnAd();
    }

    public void OnRwdAdClosed(bool shouldLoadAd)
    {
        m_OpnAdCanShowTime = Later(m_OpnAdCanShowTime, In(30));
        m_IntAdCanShowTime = Later(m_IntAdCanShowTime, In(30));
        Raise(RwdAdClosedEvent, nameof(RwdAdClosedEvent));
        if (shouldLoadAd) LoadRwdAd();
    }

    public void OnIntAdOpenFailed() => LoadIntAd();

    public void OnRwdAdOpenFailed() => LoadRwdAd();

    /// <summary>
    /// The network granted the reward: listeners get the placement captured at <see cref="ShowRwdAd"/>
    /// (and find it in <see cref="GameData.RwdPlacement"/> while they run), then the flag is set and
    /// the placement is spent, so a stale one can never be granted again.
    /// </summary>
    public void OnRwdAdCompleted()
    {
        var placement = m_RwdPlacement;
        m_RwdPlacement = GameData.RewardPlacement.none;
        GameData.RwdPlacement = placement;
        Raise(RwdAdCompletedEvent, placement, nameof(RwdAdCompletedEvent));
        RwdAdCompleted = true;
        GameData.RwdPlacement = GameData.RewardPlacement.none;
    }
}
