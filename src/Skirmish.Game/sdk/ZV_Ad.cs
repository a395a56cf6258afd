using Skirmish.Game.Data;
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.Services.Share;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Timing;

namespace ZuntoSDK;

/// <summary>
/// The only code that talks to the ads network and its consent service: gathers consent,
/// initialises the network (at most four attempts a process), creates, loads, shows, hides and
/// destroys the ads, retries failed requests a fixed number of times and reports back to the
/// ad manager on the same object. Every report of the network is handed to the main loop first.
/// </summary>
public sealed partial class ZV_Ad : ZV_Ad_Base
{
    public const int MaxInitAttempts = 4;
    public const string ConsentPreference = "UMP";

    IAdsNetwork? network;
    IConsentService? consent;
    IShareService? share;
    MainLoopDispatcher? dispatcher;
    ZV_AdsMgr? manager;
    bool reportedMissingServices;

    /// <summary>Handed to the consent service: the simulated device and the publisher's test devices.</summary>
    public static IReadOnlyList<string> TestDeviceIds => AdUnits.TestDeviceIds;

    public bool m_HasInitSDK { get; private set; }
    public bool m_IsInitingSDK { get; private set; }
    public int TryInitSDKCount { get; private set; }

    // The units in use: the network's test units in debug mode.
    static AdUnitIds Units => AdUnits.Current(ZVSDK.IsDebugMode);
    public string m_HomBnrId => Units.homeBanner;
    public string m_GamBnrId => Units.gameBanner;
    public string m_IntId => Units.interstitial;
    public string m_OpnId => Units.appOpen;
    public string m_RwdId => Units.rewarded;

    protected override void Awake()
    {
        var engine = Engine.Current;
        dispatcher = engine.Dispatcher;
        network = engine.TryGetService<IAdsNetwork>();
        consent = engine.TryGetService<IConsentService>();
        share = engine.TryGetService<IShareService>();
        manager = GetComponent<ZV_AdsMgr>();
        home = new BannerSlot("home", () => m_HomBnrId, () => Manager?.HomAdCanShow ?? false,
            () => Manager?.HomAdWidthScale ?? 0.8f, () => Manager?.HomAdPos ?? ZV_AdsMgr.BannerPos.Bottom);
        game = new BannerSlot("game", () => m_GamBnrId, () => Manager?.GamAdCanShow ?? false,
            () => Manager?.GamAdWidthScale ?? 0.5f, () => Manager?.GamAdPos ?? ZV_AdsMgr.BannerPos.Top);
        CreateFullScreenSlots();
    }

    ZV_AdsMgr? Manager => manager != null ? manager : manager = GetComponent<ZV_AdsMgr>();

    /// <summary>Runs a network report on the main loop, if this wrapper still exists by then.</summary>
    void OnMainLoop(Action report)
    {
        if (dispatcher is null) return;
        dispatcher.Post(() =>
        {
            if (this != null) report();
        });
    }

    // Initialisation: consent first, then the network.

    /// <summary>An attempt is under way: consent is being gathered or the network is starting.</summary>
    public bool m_IsAttemptRunning { get; private set; }

    public override void MsgInitSDK()
    {
        if (m_HasInitSDK) return;
        // One attempt at a time: a message that arrives while one runs would only use up an attempt.
        if (m_IsAttemptRunning)
        {
            MyLogUtility.Log("MsgInitSDK: an initialisation attempt is already running");
            return;
        }
        m_IsInitingSDK = true;
        TryInitSDKCount++;
        // After four attempts the wrapper stays initialising, and ads stay off for the process.
        if (TryInitSDKCount > MaxInitAttempts)
        {
            MyLogUtility.LogWarning($"MsgInitSDK: gave up after {MaxInitAttempts} attempts; ads stay off");
            return;
        }
        if (consent is null || network is null)
        {
            if (!reportedMissingServices) Log.Warn("ads: no ads network or consent service is installed; ads stay off");
            reportedMissingServices = true;
            m_IsInitingSDK = false;
            return;
        }
        m_IsAttemptRunning = true;
        MyLogUtility.Log($"MsgInitSDK: attempt {TryInitSDKCount}");
        var request = new ConsentRequest(TagForUnderAgeOfConsent: false, DebugGeography.Disabled, TestDeviceIds);
        consent.Update(request, error => OnMainLoop(() => OnConsentUpdated(error)));
    }

    void OnConsentUpdated(ConsentError? error)
    {
        if (error is not null)
        {
            CompleteConsent(error.Message);
            return;
        }
        if (consent!.CanRequestAds)
        {
            CompleteConsent(null);
            return;
        }
        consent.LoadAndShowFormIfRequired(formError => OnMainLoop(() => CompleteConsent(formError?.Message)));
    }

    void CompleteConsent(string? error)
    {
        if (!string.IsNullOrEmpty(error)) MyLogUtility.LogError($"consent: {error}");
        else
        {
            MyLogUtility.Log($"consent status: {consent!.Status}");
            Prefs.SetInt(ConsentPreference, 1);
        }
        if (consent!.CanRequestAds) InitNetwork();
        else
        {
            // The attempt is over but the wrapper stays initialising: loads and shows keep
            // waiting, and the next "MsgInitSDK" asks again.
            MyLogUtility.LogWarning("consent: ads may not be requested; waiting for the next attempt");
            m_IsAttemptRunning = false;
        }
    }

    void InitNetwork()
    {
        if (m_HasInitSDK)
        {
            m_IsAttemptRunning = false;
            return;
        }
        m_IsInitingSDK = true;
        network!.Initialize(status => OnMainLoop(() => OnNetworkInitialised(status)));
    }

    void OnNetworkInitialised(AdsInitStatus? status)
    {
        if (status is null)
        {
            MyLogUtility.LogError("the ads network did not initialise");
            m_HasInitSDK = false;
            m_IsInitingSDK = false;
            m_IsAttemptRunning = false;
            return;
        }
        foreach (var (adapter, state) in status.Adapters)
            MyLogUtility.Log($"adapter {adapter}: {state.State} ({state.Description})");
        m_HasInitSDK = true;
        m_IsInitingSDK = false;
        m_IsAttemptRunning = false;
        Manager?.OnSDKInitCompleted();
    }

    /// <summary>
    /// The guard of every load and show: nothing while initialising; before the network is ready
    /// it starts initialisation instead of acting.
    /// </summary>
    bool ReadyToAct()
    {
        if (m_IsInitingSDK) return false;
        if (m_HasInitSDK) return true;
        MsgInitSDK();
        return false;
    }

    /// <summary>Whether a rewarded video is ready; before the network is ready it starts it and answers false. The manager keeps its own marks.</summary>
    public bool HasRwdAd()
    {
        if (!m_HasInitSDK)
        {
            MsgInitSDK();
            return false;
        }
        return m_RwdAd?.CanShowAd() ?? false;
    }

    // Tools bound to debug controls.

    public void OpenPrivacyOptions()
    {
        if (consent is null) return;
        consent.ShowPrivacyOptionsForm(error => OnMainLoop(() =>
            MyLogUtility.Log(error is null ? "privacy options form: shown" : $"privacy options form: not shown: {error}")));
    }

    public void OpenAdInspector()
    {
        if (network is null) return;
        network.OpenAdInspector(error => OnMainLoop(() =>
            MyLogUtility.Log(error is null ? "ad inspector: closed" : $"ad inspector: not opened: {error}")));
    }

    public void ResetConsentInformation()
    {
        consent?.Reset();
        MyLogUtility.Log("consent information reset");
    }

    public override void ShareGame()
    {
        if (share is null)
        {
            Log.Warn("share: no share service is installed");
            return;
        }
        share.Share(new ShareRequest("Share Game", GameConfig.ShareTitle(), GameConfig.StoreUrl()));
    }
}
