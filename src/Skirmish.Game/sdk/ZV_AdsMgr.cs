using System.Collections;
using Skirmish.Game.Boot;
using Skirmish.Game.Data;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Device;
using Skirmish.Platform.Timing;

namespace ZuntoSDK;

/// <summary>
/// The only way a screen reaches ads. Decides when each of the five kinds (home banner, game
/// banner, interstitial, app-open ad, rewarded video) may load and show, keeps the pacing in the
/// save file across launches and hands every network call to the wrapper on the same object,
/// which reports back through the <c>On…</c> entry points on the main loop.
/// </summary>
public sealed partial class ZV_AdsMgr : Component
{
    public enum BannerPos { Top = 0, Bottom = 1, Middle = 2 }

    public const int TargetFrameRate = 60;
    public const float VideoNotReadySeconds = 1.5f;

    public static ZV_AdsMgr? Instance;

    public bool ActiveHomAd = true;
    public bool ActiveGamAd = true;
    public bool ActiveOpnAd = true;
    public bool ActiveIntAd = true;
    public bool ActiveRwdAd = true;
    public BannerPos HomAdPos = BannerPos.Bottom;
    public BannerPos GamAdPos = BannerPos.Top;
    /// <summary>Share of the screen width a banner takes in landscape.</summary>
    public float HomAdWidthScale = 0.8f;
    public float GamAdWidthScale = 0.5f;
    /// <summary>Lets the app-open ad show at the first regain of focus after start-up.</summary>
    public bool ShowOpnAdOnFirstLunch;
    /// <summary>Seconds of pause after an app-open ad closes.</summary>
    public int OpnAdRate = 300;
    /// <summary>Seconds of pause after an interstitial closes, and the first delay after start-up.</summary>
    public int IntAdRate = 180;

    /// <summary>The notice that no video is ready; the debug read-out shown in debug mode.</summary>
    public GameObject? m_VideoNotReadyUi;
    public GameObject? m_DebuggerUi;

    ZV_Ad_Base? wrapper;
    // Taken from the same object at creation; looked up again if the wrapper was added later.
    ZV_Ad_Base? m_Ad => wrapper != null ? wrapper : wrapper = GetComponent<ZV_Ad_Base>();
    Coroutine? hideNoticeRoutine;

    static ZV_AdsMgr() => StaticState.OnReset(() => Instance = null);

    public bool HasInitSDK { get; private set; }
    /// <summary>The screen currently wants that banner.</summary>
    public bool HomAdCanShow { get; private set; }
    public bool GamAdCanShow { get; private set; }
    public bool IntAdLoading { get; private set; }
    public bool OpnAdLoading { get; private set; }
    public bool RwdAdLoading { get; private set; }
    public bool IntAdLoaded { get; private set; }
    public bool OpnAdLoaded { get; private set; }
    public bool RwdAdLoaded { get; private set; }
    /// <summary>Whether the last rewarded video granted its reward: cleared by <see cref="ShowRwdAd"/>, set by the reward.</summary>
    public bool RwdAdCompleted { get; private set; }
    /// <summary>Focus gains in this process.</summary>
    public int m_FocusTimes { get; private set; }
    /// <summary>The placement stored when the video now showing was asked for; none once its reward has been handed out.</summary>
    public GameData.RewardPlacement m_RwdPlacement { get; private set; }

    /// <summary>
    /// Raised when a rewarded video earns its reward, with the placement captured when it was
    /// shown. A listener grants only when that placement is one of its own.
    /// </summary>
    public event Action<GameData.RewardPlacement>? RwdAdCompletedEvent;

    /// <summary>Raised when a rewarded video closes, watched or not, after the showing times moved.</summary>
    public event Action? RwdAdClosedEvent;

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        wrapper = GetComponent<ZV_Ad_Base>();
        Application.targetFrameRate = TargetFrameRate;
        InitPacingTimes(WallClock.Now);
        if (ZVSDK.IsDebugMode && m_DebuggerUi != null) m_DebuggerUi.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    bool IsInstance => ReferenceEquals(Instance, this);

    // Banner slots: the screens say which banner they want; the wrapper acts once the network is ready.

    public void ShowHomAd()
    {
        HideGamAd();
        HomAdCanShow = true;
        if (ActiveHomAd && HasInitSDK) m_Ad?.ShowHomAd();
    }

    public void HideHomAd()
    {
        HomAdCanShow = false;
        if (ActiveHomAd && HasInitSDK) m_Ad?.HideHomAd();
    }

    public void ShowGamAd()
    {
        HideHomAd();
        GamAdCanShow = true;
        if (ActiveGamAd && HasInitSDK) m_Ad?.ShowGamAd();
    }

    public void HideGamAd()
    {
        GamAdCanShow = false;
        if (ActiveGamAd && HasInitSDK) m_Ad?.HideGamAd();
    }

    /// <summary>Shows the interstitial when one is loaded and due; otherwise does nothing.</summary>
    public void ShowIntAd()
    {
        if (!ActiveIntAd || !HasInitSDK || !IntAdLoaded || !CanShowIntAd) return;
        IntAdLoading = false;
        m_Ad?.ShowIntAd();
        IntAdLoaded = false;
    }

    /// <summary>
    /// Whether a rewarded video is ready. When none is (or the loaded one is stale) it starts a
    /// load and answers false, even if the network could fill at once.
    /// </summary>
    public bool HasRwdAd()
    {
        if (!ActiveRwdAd || !HasInitSDK) return false;
        if (RwdAdLoaded && !IsStale(m_RwdAdTimeOutTime)) return true;
        LoadRwdAd();
        return RwdAdLoaded;
    }

    /// <summary>
    /// When a rewarded video is ready, shows it for <paramref name="placement"/> and answers true; else
    /// false, with the placement left as it was (an offer sets its placement only for a video shown).
    /// </summary>
    public bool TryShowRwdAd(GameData.RewardPlacement placement)
    {
        if (!HasRwdAd()) return false;
        GameData.RwdPlacement = placement;
        ShowRwdAd();
        return true;
    }

    /// <summary>As <see cref="TryShowRwdAd"/>, and with no video ready the player is shown the "no video" notice.</summary>
    public bool TryShowRwdAdOrNotice(GameData.RewardPlacement placement)
    {
        if (TryShowRwdAd(placement)) return true;
        ShowVideoNotReadyUi();
        return false;
    }

    /// <summary>Shows the rewarded video for the placement now in <see cref="GameData.RwdPlacement"/>.</summary>
    public void ShowRwdAd()
    {
        if (!ActiveRwdAd || !HasInitSDK) return;
        m_RwdPlacement = GameData.RwdPlacement;
        RwdAdCompleted = false;
        RwdAdLoading = false;
        m_Ad?.ShowRwdAd();
        RwdAdLoaded = false;
    }

    /// <summary>Pops the notice that no video is ready in and takes it away 1.5 s (of real time) after it has appeared.</summary>
    public void ShowVideoNotReadyUi()
    {
        if (m_VideoNotReadyUi == null) return;
        if (hideNoticeRoutine is not null) StopCoroutine(hideNoticeRoutine);
        hideNoticeRoutine = null;
        var notice = m_VideoNotReadyUi;
        notice.SetActive(true);
        // The notice's own box pops in; a canvas root keeps the size its scaler gives it.
        var pop = notice.GetComponent<VideoNotReadyNotice>()?.box ?? notice.transform;
        MyUiAnimUtility.ShowObj(pop, () =>
        {
            if (this && notice == m_VideoNotReadyUi) hideNoticeRoutine = StartCoroutine(HideVideoNotReadyUiLater());
        });
    }

    // Real time, so the notice also goes away on the screens that pause the game.
    IEnumerator HideVideoNotReadyUiLater()
    {
        yield return new WaitForSecondsRealtime(VideoNotReadySeconds);
        hideNoticeRoutine = null;
        HideVideoNotReadyUi();
    }

    public void HideVideoNotReadyUi()
    {
        if (m_VideoNotReadyUi != null) m_VideoNotReadyUi.SetActive(false);
    }

    /// <summary>Opens the native share sheet with the game's store link.</summary>
    public void ShareGame() => m_Ad?.ShareGame();

    /// <summary>Starts the ad layer: the wrapper, crash reports and analytics all answer "MsgInitSDK".</summary>
    public void InitSDK()
    {
        if (HasInitSDK) return;
        gameObject.SendMessage("MsgInitSDK");
    }

    /// <summary>Re-creates the banners the screen wants and reloads stale or missing ads; before the network is ready it starts it.</summary>
    public void CheckAds()
    {
        if (!HasInitSDK)
        {
            InitSDK();
            return;
        }
        if (HomAdCanShow) ShowHomAd();
        if (GamAdCanShow) ShowGamAd();
        if (IntAdLoaded ? IsStale(m_IntAdTimeOutTime) : !IntAdLoading) LoadIntAd();
        if (RwdAdLoaded ? IsStale(m_RwdAdTimeOutTime) : !RwdAdLoading) LoadRwdAd();
    }

    void Raise(Action? handlers, string what)
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action)handler)(); }
            catch (Exception ex) { Engine.Current.ReportCallbackError(ex, $"a {what} listener"); }
        }
    }

    void Raise(Action<GameData.RewardPlacement>? handlers, GameData.RewardPlacement placement, string what)
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action<GameData.RewardPlacement>)handler)(placement); }
            catch (Exception ex) { Engine.Current.ReportCallbackError(ex, $"a {what} listener"); }
        }
    }
}
