/*
 * Requests and shows interstitials and rewarded videos through a shared slot, and app-open ads
 * along a shorter path of their own. LoadFullScreen starts a coroutine that waits, drops the old
 * ad and asks the network; the answer returns over the main loop to OnFullScreenAnswered, which
 * stores the ad and wires its events, or retries, or gives up. The slot's delegates carry each
 * outcome to the manager. CreateFullScreenSlots has to run before any slot is used, which Awake
 * sees to.
 */
using System.Collections;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.Timing;

namespace ZuntoSDK;

// Interstitial, rewarded and app-open ads.
public sealed partial class ZV_Ad
{
    /// <summary>Requests of an interstitial or rewarded video in a row (one retry) before giving up until the next trigger.</summary>
    public const int FullScreenRequestLimit = 2;
    /// <summary>Seconds of game time a rewarded request waits before it goes out.</summary>
    public const float RewardedRequestDelay = 1f;

    /// <summary>
    /// The interstitial and the rewarded video are twins: each has its ad, its request counter, its
    /// loading flag and the manager's entry points it reports to.
    /// </summary>
    sealed class FullScreenSlot(string name, bool oneRequestAtATime, Func<YieldInstruction?> requestWait, Action<string, Action<IFullScreenAd?, AdError?>> load)
    {
        public readonly string Name = name;
        /// <summary>A load that finds a request already out stops (the rewarded video's rule).</summary>
        public readonly bool OneRequestAtATime = oneRequestAtATime;
        /// <summary>
        /// A function rather than a value, so each request gets a wait object of its own; null
        /// makes the coroutine do a plain "yield return null".
        /// </summary>
        public readonly Func<YieldInstruction?> RequestWait = requestWait;
        public readonly Action<string, Action<IFullScreenAd?, AdError?>> Load = load;
        public IFullScreenAd? Ad;
        public int RequestTimes;
        /// <summary>
        /// True from the call to the network until its answer is handled on the main loop, whereas
        /// RequestWaiting covers the wait before that call.
        /// </summary>
        public bool IsLoading;
        public bool RequestWaiting;
        /// <summary>
        /// Covers both phases of a request, so showing an ad while one is on its way does not start
        /// another.
        /// </summary>
        public bool RequestOut => IsLoading || RequestWaiting;
        /// <summary>
        /// These default to doing nothing and take the manager as an argument, so it is looked up
        /// when the report arrives, not when the slot is made.
        /// </summary>
        public Action<ZV_AdsMgr> Loaded = _ => { };
        public Action<ZV_AdsMgr> Closed = _ => { };
        public Action<ZV_AdsMgr> OpenFailed = _ => { };
        public Action<ZV_AdsMgr> GaveUp = _ => { };
    }

    FullScreenSlot interstitial = null!;
    FullScreenSlot rewarded = null!;

    public IFullScreenAd? m_IntAd => interstitial.Ad;
    public IFullScreenAd? m_AppOpenAd { get; private set; }
    public IFullScreenAd? m_RwdAd => rewarded.Ad;
    public int m_RequestIntAdTimes => interstitial.RequestTimes;
    public int m_RequestRwdAdTimes => rewarded.RequestTimes;
    public bool m_IntAdIsLoading => interstitial.IsLoading;
    public bool m_RwdAdIsLoading => rewarded.IsLoading;

    void CreateFullScreenSlots()
    {
        // The load lambdas may use network without a check because RequestFullScreen stops on a
        // null network before it calls them.
        interstitial = new FullScreenSlot("interstitial", oneRequestAtATime: false, () => null, (unit, done) => network!.LoadInterstitial(unit, done))
        {
            Loaded = m => m.OnIntAdLoaded(),
            Closed = m => m.OnIntAdClosed(true),
            OpenFailed = m => m.OnIntAdOpenFailed(),
            GaveUp = m => m.OnIntAdLoadFailed(),
        };
        rewarded = new FullScreenSlot("rewarded video", oneRequestAtATime: true, () => new WaitForSeconds(RewardedRequestDelay), (unit, done) => network!.LoadRewarded(unit, done))
        {
            Loaded = m => m.OnRwdAdLoaded(),
            Closed = m => m.OnRwdAdClosed(true),
            OpenFailed = m => m.OnRwdAdOpenFailed(),
            GaveUp = m => m.OnRwdAdLoadFailed(),
        };
    }

    public override void LoadIntAd() => LoadFullScreen(interstitial, m_IntId);

    public override void LoadRwdAd() => LoadFullScreen(rewarded, m_RwdId);

    public override void ShowIntAd()
    {
        if (!ReadyToAct()) return;
        // An ad that can no longer be shown counts as missing and leads to a new load. The new ad
        // is not shown from here when it arrives; the manager is told through Loaded.
        if (interstitial.Ad is { } ad && ad.CanShowAd()) ad.Show();
        else if (!interstitial.RequestOut) LoadIntAd();
    }

    public override void ShowRwdAd()
    {
        if (!ReadyToAct()) return;
        // Earning the reward and closing the video are separate reports: this callback sends only
        // OnRwdAdCompleted, while OnRwdAdClosed comes from the Closed handler wired at load.
        if (rewarded.Ad is { } ad && ad.CanShowAd())
            ad.Show(reward => OnMainLoop(() =>
            {
                MyLogUtility.Log($"rewarded video earned {reward.Amount} {reward.Type}");
                Manager?.OnRwdAdCompleted();
            }));
        else if (!rewarded.RequestOut) LoadRwdAd();
    }

    void LoadFullScreen(FullScreenSlot slot, string unitId)
    {
        // Both kinds refuse a load while one is waiting to go out, but only the rewarded video
        // also refuses while the network is loading. An interstitial load is let through then.
        if (!ReadyToAct() || slot.RequestWaiting || (slot.OneRequestAtATime && slot.IsLoading)) return;
        slot.RequestWaiting = true;
        StartCoroutine(RequestFullScreen(slot, unitId));
    }

    IEnumerator RequestFullScreen(FullScreenSlot slot, string unitId)
    {
        yield return slot.RequestWait();
        slot.RequestWaiting = false;
        // Checked again because the state may have changed during the wait, which for the rewarded
        // video lasts a second.
        if (network is null || (slot.OneRequestAtATime && slot.IsLoading)) yield break;
        slot.RequestTimes++;
        slot.Ad?.Destroy();
        // The slot stays empty until the answer, so the show methods find no ad and, with
        // IsLoading set, leave the request alone.
        slot.Ad = null;
        slot.IsLoading = true;
        slot.Load(unitId, (ad, error) => OnMainLoop(() => OnFullScreenAnswered(slot, unitId, ad, error)));
    }

    void OnFullScreenAnswered(FullScreenSlot slot, string unitId, IFullScreenAd? ad, AdError? error)
    {
        // Cleared before anything else, since a rewarded retry further down would otherwise be
        // refused by LoadFullScreen.
        slot.IsLoading = false;
        // An ad that comes together with an error is treated as a failure and is not stored.
        if (ad is not null && error is null)
        {
            slot.Ad = ad;
            ad.Impression += () => OnMainLoop(() => slot.RequestTimes = 0);
            ad.Closed += () => OnMainLoop(() =>
            {
                slot.RequestTimes = 0;
                if (Manager is { } m) slot.Closed(m);
            });
            ad.OpenFailed += openError => OnMainLoop(() =>
            {
                MyLogUtility.LogError($"{slot.Name} failed to open: {openError}");
                slot.RequestTimes = 0;
                if (Manager is { } m) slot.OpenFailed(m);
            });
            LogOthers(ad, slot.Name);
            slot.RequestTimes = 0;
            // Reported last, so the ad is stored and its handlers are attached if the manager
            // shows it straight away.
            if (Manager is { } manager) slot.Loaded(manager);
            return;
        }
        MyLogUtility.LogError($"{slot.Name} failed to load: {error?.ToString() ?? "no ad and no error"}");
        // With a limit of 2, the first failure finds the counter at 1 and loads again with the
        // same unit, going through the slot's wait once more. The second finds 2, resets it to 0
        // and reports GaveUp.
        if (slot.RequestTimes < FullScreenRequestLimit) LoadFullScreen(slot, unitId);
        else
        {
            // Given up until the next trigger, which the manager is told of.
            slot.RequestTimes = 0;
            if (Manager is { } m) slot.GaveUp(m);
        }
    }

    // App-open ad: no retry.

    public override void LoadOpnAd() => StartCoroutine(RequestOpnAd());

    IEnumerator RequestOpnAd()
    {
        yield return null;
        // Unlike ReadyToAct, this check does not start initialisation; a request made before the
        // network is ready simply ends here.
        if (!m_HasInitSDK || network is null) yield break;
        m_AppOpenAd?.Destroy();
        m_AppOpenAd = null;
        network.LoadAppOpen(m_OpnId, (ad, error) => OnMainLoop(() => OnOpnAdAnswered(ad, error)));
    }

    void OnOpnAdAnswered(IFullScreenAd? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            MyLogUtility.LogError($"app-open ad failed to load: {error?.ToString() ?? "no ad and no error"}");
            return;
        }
        // Stored before OnOpnAdLoaded is raised, so a manager that answers by calling ShowOpnAd
        // finds it. A failed load is only logged and the manager hears nothing.
        m_AppOpenAd = ad;
        ad.Closed += () => OnMainLoop(() => Manager?.OnOpnAdClosed(true));
        ad.Impression += () => OnMainLoop(() => MyLogUtility.Log("app-open ad impression"));
        ad.OpenFailed += openError => OnMainLoop(() => MyLogUtility.LogError($"app-open ad failed to open: {openError}"));
        LogOthers(ad, "app-open ad");
        Manager?.OnOpnAdLoaded();
    }

    public override void ShowOpnAd()
    {
        if (!m_HasInitSDK) return;
        // Without a showable ad this only requests one, and a later call has to show it.
        if (m_AppOpenAd is not null && m_AppOpenAd.CanShowAd()) m_AppOpenAd.Show();
        else LoadOpnAd();
    }

    void LogOthers(IFullScreenAd ad, string what)
    {
        // These three events are only logged, for all three kinds of ad; none of them changes a
        // counter or reaches the manager.
        ad.Paid += value => OnMainLoop(() => MyLogUtility.Log($"{what} paid {value.ValueMicros} {value.CurrencyCode}"));
        ad.Clicked += () => OnMainLoop(() => MyLogUtility.Log($"{what} clicked"));
        ad.Opened += () => OnMainLoop(() => MyLogUtility.Log($"{what} opened"));
    }
}
