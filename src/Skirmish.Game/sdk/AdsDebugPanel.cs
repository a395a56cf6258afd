/*
 * Builds an on-screen ad test panel and keeps its read-out current. Create makes the canvas, the
 * button column and the status label, and wires the buttons to the current ad manager or to the
 * ZV_Ad component beside it. While enabled, the component holds at most one subscription to the
 * manager's reward event, remembered in listeningTo. Update renews that subscription when the
 * manager changes and rewrites the status text. A video asked for here carries the placement none,
 * which is how the completion handler recognises it.
 */
using System.Globalization;
using System.Numerics;
using Skirmish.Game.Data;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;

namespace ZuntoSDK;

/// <summary>
/// The SDK's debug panel: buttons that go through the ad manager exactly as the game's screens
/// do (a rewarded video by the contract, the interstitial, both banner slots) and a read-out of
/// the manager's marks and times. Shown in debug mode and in the ads showcase scenes.
/// </summary>
public sealed class AdsDebugPanel : Component
{
    public const string ObjectName = "AdsDebugUi";
    public const string WatchVideoButton = "WatchVideoBtn";
    public const string InterstitialButton = "InterstitialBtn";
    public const string HomeBannerButton = "HomeBannerBtn";
    public const string GameBannerButton = "GameBannerBtn";
    public const string HideBannersButton = "HideBannersBtn";
    public const string PrivacyOptionsButton = "PrivacyOptionsBtn";
    public const string AdInspectorButton = "AdInspectorBtn";
    public const int SortingOrder = 30000;

    public Text? status;
    /// <summary>Rewarded videos this panel asked for that granted their reward.</summary>
    public int videosCompleted;
    /// <summary>
    /// The manager that holds our handler, or null. It is kept apart from Ads so that unsubscribing
    /// reaches the object subscribed to, even after Instance has changed.
    /// </summary>
    ZV_AdsMgr? listeningTo;

    static ZV_AdsMgr? Ads => ZV_AdsMgr.Instance;

    /// <summary>The rewarded-video contract: show one when ready, else the notice that none is.</summary>
    public void OnClickWatchVideo()
    {
        if (Ads is not { } ads) return;
        if (!ads.HasRwdAd())
        {
            ads.ShowVideoNotReadyUi();
            return;
        }
        // Set before the show call, because GameData is shared and could still hold a game
        // screen's placement; OnVideoCompleted counts only none.
        GameData.RwdPlacement = GameData.RewardPlacement.none;
        ads.ShowRwdAd();
    }

    protected override void OnEnable() => Listen();

    /// <summary>
    /// Also called by Listen to drop the old subscription before taking a new one, so it must stay
    /// harmless when nothing is subscribed.
    /// </summary>
    protected override void OnDisable()
    {
        if (listeningTo != null) listeningTo.RwdAdCompletedEvent -= OnVideoCompleted;
        listeningTo = null;
    }

    /// <summary>
    /// Runs every frame, so it must do nothing when the manager is unchanged; without the reference
    /// check, handlers would pile up and one video would count many times.
    /// </summary>
    void Listen()
    {
        if (Ads is not { } ads || ReferenceEquals(ads, listeningTo)) return;
        OnDisable();
        ads.RwdAdCompletedEvent += OnVideoCompleted;
        listeningTo = ads;
    }

    // The debug panel owns no placement of the game; it only counts what it asked for.
    void OnVideoCompleted(GameData.RewardPlacement placement)
    {
        if (placement == GameData.RewardPlacement.none) videosCompleted++;
    }

    protected override void Update()
    {
        // Repeated here because the manager may appear, or be replaced, after OnEnable has run.
        Listen();
        if (status is null) return;
        status.text = Ads is { } ads ? Describe(ads) : "no ad manager";
    }

    string Describe(ZV_AdsMgr ads)
    {
        var now = WallClock.Now;
        // A time equal to now already reads "due"; one 12.4 seconds ahead reads "in 12 s".
        string Due(DateTimeOffset at) => at <= now ? "due" : $"in {(at - now).TotalSeconds.ToString("0", CultureInfo.InvariantCulture)} s";
        // Loaded wins when both marks are set.
        string Marks(bool loaded, bool loading) => loaded ? "loaded" : loading ? "loading" : "none";
        return ads.HasInitSDK
            ? $"Ads ready\nVideo: {Marks(ads.RwdAdLoaded, ads.RwdAdLoading)}, {videosCompleted} watched\n"
              + $"Interstitial: {Marks(ads.IntAdLoaded, ads.IntAdLoading)}, {Due(ads.m_IntAdCanShowTime)}\n"
              + $"App-open: {Due(ads.m_OpnAdCanShowTime)}"
            : "Ads starting";
    }

    /// <summary>Builds the panel, shown, under the given parent.</summary>
    public static GameObject Create(Transform parent)
    {
        var go = GameObject.Create<RectTransform>(ObjectName);
        go.transform.SetParent(parent, false);
        go.AddComponent<Canvas>().sortingOrder = SortingOrder;
        go.AddComponent<CanvasScaler>();
        // Added before the buttons so that the first can bind to its method; status stays null
        // until the end of Create, which Update allows for.
        var panel = go.AddComponent<AdsDebugPanel>();

        var column = UiBuild.Node("Buttons", go.transform);
        // Anchors and pivot share the middle of the left edge, so the position below is a plain
        // 24-unit inset from that edge.
        column.anchorMin = column.anchorMax = column.pivot = new Vector2(0, 0.5f);
        column.sizeDelta = new Vector2(440, 760);
        column.anchoredPosition = new Vector2(24, 0);
        var bg = column.gameObject.AddComponent<Image>();
        bg.spriteName = "rounded"; bg.type = Image.Type.Sliced; bg.color = new Color(0, 0, 0, 0.55f);
        var layout = column.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 12;
        layout.padding = new RectOffset(16, 16, 16, 16);
        // The layout sets widths, hence the zero widths below, while each child keeps its own
        // height. Nine children take 44 + 7 × 58 + 130 = 580, plus 96 of spacing and 32 of
        // padding: 708 of the 760 available. Check this sum when adding a button.
        layout.childControlWidth = true; layout.childControlHeight = false;
        layout.childForceExpandHeight = false;
        layout.childAlignment = TextAnchor.UpperCenter;

        var title = UiBuild.Label("Title", column, "Ads debug", 34, TextAnchor.MiddleCenter, bold: true);
        title.rectTransform.sizeDelta = new Vector2(0, 44);
        AddButton(column, WatchVideoButton, "Watch a video", "btn_green", panel.OnClickWatchVideo);
        // Ads is read at click time, not captured, so the button follows a replaced manager and
        // does nothing when there is none.
        AddButton(column, InterstitialButton, "Interstitial", "btn_orange", () => Ads?.ShowIntAd());
        AddButton(column, HomeBannerButton, "Home banner", "btn_blue", () => Ads?.ShowHomAd());
        AddButton(column, GameBannerButton, "Game banner", "btn_blue", () => Ads?.ShowGamAd());
        AddButton(column, HideBannersButton, "No banner", "btn_gray", () =>
        {
            Ads?.HideHomAd();
            Ads?.HideGamAd();
        });
        AddButton(column, PrivacyOptionsButton, "Privacy options", "btn_gray", () => Wrapper()?.OpenPrivacyOptions());
        AddButton(column, AdInspectorButton, "Ad inspector", "btn_gray", () => Wrapper()?.OpenAdInspector());
        panel.status = UiBuild.Label("Status", column, "", 22, TextAnchor.UpperLeft);
        panel.status.rectTransform.sizeDelta = new Vector2(0, 130);
        return go;
    }

    /// <summary>
    /// Looks on the manager's own game object; the result is null without a manager, so callers use
    /// a null-conditional call.
    /// </summary>
    static ZV_Ad? Wrapper() => Ads is { } ads ? ads.GetComponent<ZV_Ad>() : null;

    static void AddButton(RectTransform parent, string name, string caption, string sprite, Action onClick)
    {
        var b = UiBuild.Button(parent, name, caption, sprite, 28);
        b.rectTransform.sizeDelta = new Vector2(0, 58);
        b.onClick.AddListener(() => onClick());
    }
}
