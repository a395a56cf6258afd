/*
 * Loads, shows, hides and removes the home and game banners through one set of methods that take a
 * slot. LoadBanner starts a coroutine, RequestBanner makes the view and asks for the ad, and the
 * view's events come back over the main loop to OnBannerLoaded or OnBannerLoadFailed, the latter
 * of which may call LoadBanner again. The slots are made in Awake, so no member here works before
 * that.
 */
using System.Collections;
using Skirmish.Platform;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.Services.Device;

namespace ZuntoSDK;

// The home and game banners are twins: each has its view, its request counter and its removed flag.
public sealed partial class ZV_Ad
{
    /// <summary>Banner requests in a row before the wrapper waits for the next trigger.</summary>
    public const int BannerRequestLimit = 2;

    /// <summary>
    /// The unit, the wish to show, the width and the position are functions, so each request reads
    /// the values of that moment, such as a unit id that depends on debug mode.
    /// </summary>
    sealed class BannerSlot(string name, Func<string> unitId, Func<bool> wanted, Func<float> widthScale, Func<ZV_AdsMgr.BannerPos> position)
    {
        public readonly string Name = name;
        public readonly Func<string> UnitId = unitId;
        public readonly Func<bool> Wanted = wanted;
        public readonly Func<float> WidthScale = widthScale;
        public readonly Func<ZV_AdsMgr.BannerPos> Position = position;
        public IBannerView? View;
        public int RequestTimes;
        /// <summary>
        /// Set by RemoveBanner and cleared only once a banner has loaded; while it is set,
        /// ShowBanner asks for a new banner instead of showing one.
        /// </summary>
        public bool Removed;
        /// <summary>
        /// True only between LoadBanner and the coroutine's resumption, so several triggers in that
        /// time make one request. It does not cover the network's own loading time.
        /// </summary>
        public bool RequestWaiting;
    }

    BannerSlot home = null!;
    BannerSlot game = null!;

    public IBannerView? m_HomBannerView => home.View;
    public IBannerView? m_GamBannerView => game.View;
    public int m_RequestHomBnrTimes => home.RequestTimes;
    public int m_RequestGamBnrTimes => game.RequestTimes;
    public bool m_HomBnrAdRemoved => home.Removed;
    public bool m_GamBnrAdRemoved => game.Removed;

    public override void LoadHomAd() => LoadBanner(home);
    public override void LoadGamAd() => LoadBanner(game);
    public override void ShowHomAd() => ShowBanner(home);
    public override void ShowGamAd() => ShowBanner(game);
    public override void HideHomAd() => home.View?.Hide();
    public override void HideGamAd() => game.View?.Hide();
    public override void RemoveHomAd() => RemoveBanner(home);
    public override void RemoveGamAd() => RemoveBanner(game);

    void LoadBanner(BannerSlot slot)
    {
        // ReadyToAct comes first because it can start initialisation, which therefore happens even
        // when the banner is not wanted.
        if (!ReadyToAct() || !slot.Wanted() || slot.RequestWaiting) return;
        slot.RequestWaiting = true;
        StartCoroutine(RequestBanner(slot));
    }

    IEnumerator RequestBanner(BannerSlot slot)
    {
        yield return null;
        slot.RequestWaiting = false;
        // The screen may have hidden it during the wait.
        if (!slot.Wanted() || network is null) yield break;
        slot.RequestTimes++;
        // The handlers below capture their own view and compare it with the slot's, so late load,
        // failure and impression reports of a replaced view change nothing.
        slot.View?.Destroy();
        var view = network.CreateBanner(slot.UnitId(), BannerSizeFor(slot), slot.Position() == ZV_AdsMgr.BannerPos.Top ? BannerPosition.Top : BannerPosition.Bottom);
        slot.View = view;
        view.Loaded += () => OnMainLoop(() => OnBannerLoaded(slot, view));
        view.LoadFailed += error => OnMainLoop(() => OnBannerLoadFailed(slot, view, error));
        view.Impression += () => OnMainLoop(() =>
        {
            if (slot.View == view) slot.RequestTimes = 0;
        });
        view.Paid += value => OnMainLoop(() => MyLogUtility.Log($"{slot.Name} banner paid {value.ValueMicros} {value.CurrencyCode}"));
        view.Clicked += () => OnMainLoop(() => MyLogUtility.Log($"{slot.Name} banner clicked"));
        view.Opened += () => OnMainLoop(() => MyLogUtility.Log($"{slot.Name} banner opened"));
        view.Closed += () => OnMainLoop(() => MyLogUtility.Log($"{slot.Name} banner closed"));
        view.Load();
    }

    // In landscape an anchored adaptive banner of a share of the screen width; in portrait the full width.
    BannerSize BannerSizeFor(BannerSlot slot)
    {
        var engine = Engine.Current;
        var device = engine.TryGetService<DeviceInfo>();
        var width = device?.ScreenWidth ?? 1280;
        var height = device?.ScreenHeight ?? 720;
        if (height >= width) return BannerSize.FullWidth;
        // The pixel width is divided by the screen's scale, with a floor that rules out division
        // by zero. For example, 1920 pixels at scale 2 and a share of 0.5 give 480.
        var scale = Math.Max(device?.DpiScale ?? 1f, 0.01f);
        return network!.AnchoredAdaptiveBannerSize((int)(width / scale * slot.WidthScale()));
    }

    void OnBannerLoaded(BannerSlot slot, IBannerView view)
    {
        if (slot.View != view) return;
        MyLogUtility.Log($"{slot.Name} banner loaded");
        slot.RequestTimes = 0;
        slot.Removed = false;
        // The view is hidden but kept, so a later ShowBanner can show it without another request.
        if (!slot.Wanted()) view.Hide();
    }

    void OnBannerLoadFailed(BannerSlot slot, IBannerView view, AdError error)
    {
        if (slot.View != view) return;
        MyLogUtility.LogError($"{slot.Name} banner failed to load: {error}");
        // The counter went up when the request was made. After a first failure it is 1, below the
        // limit of 2, so one retry goes out; after a second it is 2 and is reset.
        if (slot.RequestTimes < BannerRequestLimit) LoadBanner(slot);
        else slot.RequestTimes = 0; // the next trigger starts a fresh round of requests
    }

    void ShowBanner(BannerSlot slot)
    {
        if (!ReadyToAct()) return;
        if (slot.Removed || slot.View is null) LoadBanner(slot);
        else slot.View.Show();
    }

    void RemoveBanner(BannerSlot slot)
    {
        slot.View?.Destroy();
        // With the view cleared, a report still queued from the destroyed banner no longer matches
        // the slot and is dropped.
        slot.View = null;
        slot.Removed = true;
    }
}
