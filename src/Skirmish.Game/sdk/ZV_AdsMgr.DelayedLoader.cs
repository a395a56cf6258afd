using System.Collections;
using Skirmish.Platform.Timing;

namespace ZuntoSDK;

// The delayed loader: asks for the interstitial 5 s before IntAdRate has passed and for the
// app-open ad 5 s before OpnAdRate has passed. It counts game time, so it stands still while
// the game is paused; while it waits, the kind it holds is marked loading and nothing else asks.
public sealed partial class ZV_AdsMgr
{
    const int RequestLead = 5;

    bool m_DelayToLoadIntAd;
    bool m_DelayToLoadOpnAd;
    Coroutine? m_DelayToLoadAdCoroutine;

    public bool IsDelayedLoaderRunning => m_DelayToLoadAdCoroutine is not null;

    public void DelayToLoadIntAd()
    {
        m_DelayToLoadIntAd = true;
        StartDelayedLoader();
    }

    public void DelayToLoadOpnAd()
    {
        m_DelayToLoadOpnAd = true;
        StartDelayedLoader();
    }

    void StartDelayedLoader()
    {
        if (m_DelayToLoadAdCoroutine is not null || !gameObject.activeInHierarchy) return;
        m_DelayToLoadAdCoroutine = StartCoroutine(DelayToLoadAd());
    }

    protected override void OnDisable() => m_DelayToLoadAdCoroutine = null;

    IEnumerator DelayToLoadAd()
    {
        IntAdLoading = false;
        OpnAdLoading = false;
        var intSeconds = 0;
        var opnSeconds = 0;
        var finished = false;
        Arm(interstitial: true, appOpen: true);

        while (true)
        {
            if (m_DelayToLoadIntAd && intSeconds >= IntAdRate - RequestLead)
            {
                IntAdLoading = false;
                LoadIntAd();
                m_DelayToLoadIntAd = false;
                finished = !m_DelayToLoadOpnAd;
            }
            if (m_DelayToLoadOpnAd && opnSeconds >= OpnAdRate - RequestLead)
            {
                OpnAdLoading = false;
                LoadOpnAd();
                m_DelayToLoadOpnAd = false;
                finished = !m_DelayToLoadIntAd;
            }

            yield return MyPoolUtility.GetWaitForSeconds(1f);

            if (IntAdLoading && m_DelayToLoadIntAd) intSeconds++;
            if (OpnAdLoading && m_DelayToLoadOpnAd) opnSeconds++;
            if (finished) break;
            var appOpenIdle = !OpnAdLoading;
            if (!IntAdLoading) Arm(interstitial: true, appOpen: appOpenIdle);
            else if (appOpenIdle) Arm(interstitial: false, appOpen: true);
        }

        m_DelayToLoadAdCoroutine = null;
        // A delayed load asked for during the last second would otherwise be lost.
        if (m_DelayToLoadIntAd || m_DelayToLoadOpnAd) StartDelayedLoader();

        void Arm(bool interstitial, bool appOpen)
        {
            if (interstitial && m_DelayToLoadIntAd)
            {
                IntAdLoaded = false;
                IntAdLoading = true;
                intSeconds = 0;
            }
            if (appOpen && m_DelayToLoadOpnAd)
            {
                OpnAdLoaded = false;
                OpnAdLoading = true;
                opnSeconds = 0;
            }
        }
    }
}
