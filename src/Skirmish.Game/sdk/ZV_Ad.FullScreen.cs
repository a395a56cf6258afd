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

    bool intRequestWaiting;
    bool rwdRequestWaiting;

    public IFullScreenAd? m_IntAd { get; private set; }
    public IFullScreenAd? m_AppOpenAd { get; private set; }
    public IFullScreenAd? m_RwdAd { get; private set; }
    public int m_RequestIntAdTimes { get; private set; }
    public int m_RequestRwdAdTimes { get; private set; }
    public bool m_IntAdIsLoading { get; private set; }
    public bool m_RwdAdIsLoading { get; private set; }

    bool IntRequestOut => m_IntAdIsLoading || intRequestWaiting;
    bool RwdRequestOut => m_RwdAdIsLoading || rwdRequestWaiting;

    // Interstitial.

    public override void LoadIntAd()
    {
        if (!ReadyToAct() || intRequestWaiting) return;
        intRequestWaiting = true;
        StartCoroutine(RequestIntAd());
    }

    IEnumerator RequestIntAd()
    {
        yield return null;
        intRequestWaiting = false;
        if (network is null) yield break;
        m_RequestIntAdTimes++;
        m_IntAd?.Destroy();
        m_IntAd = null;
        m_IntAdIsLoading = true;
        network.LoadInterstitial(m_IntId, (ad, error) => OnMainLoop(() => OnIntAdAnswered(ad, error)));
    }

    void OnIntAdAnswered(IFullScreenAd? ad, AdError? error)
    {
        m_IntAdIsLoading = false;
        if (ad is not null && error is null)
        {
            m_IntAd = ad;
            ad.Impression += () => OnMainLoop(() => m_RequestIntAdTimes = 0);
            ad.Closed += () => OnMainLoop(() =>
            {
                m_RequestIntAdTimes = 0;
                Manager?.OnIntAdClosed(true);
            });
            ad.OpenFailed += openError => OnMainLoop(() =>
            {
                MyLogUtility.LogError($"interstitial failed to open: {openError}");
                m_RequestIntAdTimes = 0;
                Manager?.OnIntAdOpenFailed();
            });
            LogOthers(ad, "interstitial");
            m_RequestIntAdTimes = 0;
            Manager?.OnIntAdLoaded();
            return;
        }
        MyLogUtility.LogError($"interstitial failed to load: {error?.ToString() ?? "no ad and no error"}");
        if (m_RequestIntAdTimes < FullScreenRequestLimit) LoadIntAd();
        else
        {
            m_RequestIntAdTimes = 0;
            Manager?.OnIntAdLoadFailed();
        }
    }

    public override void ShowIntAd()
    {
        if (!ReadyToAct()) return;
        if (m_IntAd is not null && m_IntAd.CanShowAd()) m_IntAd.Show();
        else if (!IntRequestOut) LoadIntAd();
    }

    // Rewarded video.

    public override void LoadRwdAd()
    {
        if (!ReadyToAct() || RwdRequestOut) return;
        rwdRequestWaiting = true;
        StartCoroutine(RequestRwdAd());
    }

    IEnumerator RequestRwdAd()
    {
        yield return new WaitForSeconds(RewardedRequestDelay);
        rwdRequestWaiting = false;
        if (network is null || m_RwdAdIsLoading) yield break;
        m_RequestRwdAdTimes++;
        m_RwdAd?.Destroy();
        m_RwdAd = null;
        m_RwdAdIsLoading = true;
        network.LoadRewarded(m_RwdId, (ad, error) => OnMainLoop(() => OnRwdAdAnswered(ad, error)));
    }

    void OnRwdAdAnswered(IFullScreenAd? ad, AdError? error)
    {
        m_RwdAdIsLoading = false;
        if (ad is not null && error is null)
        {
            m_RwdAd = ad;
            ad.Impression += () => OnMainLoop(() => m_RequestRwdAdTimes = 0);
            ad.Closed += () => OnMainLoop(() =>
            {
                m_RequestRwdAdTimes = 0;
                Manager?.OnRwdAdClosed(true);
            });
            ad.OpenFailed += openError => OnMainLoop(() =>
            {
                MyLogUtility.LogError($"rewarded video failed to open: {openError}");
                m_RequestRwdAdTimes = 0;
                Manager?.OnRwdAdOpenFailed();
            });
            LogOthers(ad, "rewarded video");
            m_RequestRwdAdTimes = 0;
            Manager?.OnRwdAdLoaded();
            return;
        }
        MyLogUtility.LogError($"rewarded video failed to load: {error?.ToString() ?? "no ad and no error"}");
        if (m_RequestRwdAdTimes < FullScreenRequestLimit) LoadRwdAd();
        else
        {
            m_RequestRwdAdTimes = 0;
            Manager?.OnRwdAdLoadFailed();
        }
    }

    public override void ShowRwdAd()
    {
        if (!ReadyToAct()) return;
        if (m_RwdAd is not null && m_RwdAd.CanShowAd())
            m_RwdAd.Show(reward => OnMainLoop(() =>
            {
                MyLogUtility.Log($"rewarded video earned {reward.Amount} {reward.Type}");
                Manager?.OnRwdAdCompleted();
            }));
        else if (!RwdRequestOut) LoadRwdAd();
    }

    // App-open ad: no retry.

    public override void LoadOpnAd() => StartCoroutine(RequestOpnAd());

    IEnumerator RequestOpnAd()
    {
        yield return null;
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
        if (m_AppOpenAd is not null && m_AppOpenAd.CanShowAd()) m_AppOpenAd.Show();
        else LoadOpnAd();
    }

    void LogOthers(IFullScreenAd ad, string what)
    {
        ad.Paid += value => OnMainLoop(() => MyLogUtility.Log($"{what} paid {value.ValueMicros} {value.CurrencyCode}"));
        ad.Clicked += () => OnMainLoop(() => MyLogUtility.Log($"{what} clicked"));
        ad.Opened += () => OnMainLoop(() => MyLogUtility.Log($"{what} opened"));
    }
}
