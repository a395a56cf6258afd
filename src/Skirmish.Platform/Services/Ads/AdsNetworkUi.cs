/*
 * Draws the simulated ads network's state with one canvas holding two banner strips and one panel
 * view, all built together and then reused. Refresh is the only way in for new state: it reads the
 * network's current panel and visible banners, builds the canvas if it is needed and missing, and
 * passes each piece of state to the view that shows it. Control runs the other way through the
 * buttons, whose listeners only call the network. A press therefore changes the screen when a
 * later Refresh finds a different panel, not in the listener itself.
 */
using System.Numerics;
using Skirmish.Platform.Input;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Services.Device;
using Skirmish.Platform.UI;

namespace Skirmish.Platform.Services.Ads;

/// <summary>
/// What the simulated network puts on the screen: banner strips at the top or bottom and the
/// full-screen panel (an ad, a consent form, the inspector), built with the UI kit on a canvas
/// above every other, so the desktop draws them and a player, or a test by path, presses their
/// buttons. The canvas is made the first time something shows and survives scene loads. Its
/// units are device-independent, the units banner sizes are given in.
/// </summary>
public sealed class AdsNetworkUi
{
    /// <summary>
    /// These names are given to the objects as they are built and also make up the paths that
    /// PanelPath returns, so renaming one changes the path by which a button is found.
    /// </summary>
    public const string CanvasName = "AdsNetworkCanvas";
    public const string PanelName = "AdPanel";
    public const string TopBannerName = "TopBanner";
    public const string BottomBannerName = "BottomBanner";
    public const string CloseButtonName = "CloseBtn";
    public const string ContentButtonName = "ContentBtn";
    public const string CountdownName = "Countdown";
    public const string ChoicesName = "Choices";
    public const int SortingOrder = 32000;

    /// <summary>The path of an element of the panel, for tests and tools: <c>AdsNetworkCanvas/AdPanel/CloseBtn</c>.</summary>
    public static string PanelPath(string element) => $"{CanvasName}/{PanelName}/{element}";

    /// <summary>The name of a form's button for a choice: "Do not consent" is <c>DoNotConsentBtn</c>.</summary>
    public static string ChoiceButtonName(string choice) =>
        string.Concat((choice ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(w => char.ToUpperInvariant(w[0]) + w[1..])) + "Btn";

    static readonly Color Backdrop = new(0.03f, 0.04f, 0.07f, 1f);
    static readonly Color BannerColour = new(0.99f, 0.86f, 0.32f, 1f);
    static readonly Color Ink = new(0.08f, 0.09f, 0.12f, 1f);

    readonly SimulatedAdsNetwork network;
    readonly Engine engine;
    /// <summary>
    /// May hold a destroyed object, so test Root rather than this field. EnsureBuilt sets it
    /// together with the scaler, both strips and the panel view, which is why Refresh can use those
    /// without null checks once EnsureBuilt has run.
    /// </summary>
    GameObject? root;
    CanvasScaler? scaler;
    BannerStrip? top;
    BannerStrip? bottom;
    PanelView? panelView;
    /// <summary>
    /// The panel last handed to PanelView.Open, kept so that Refresh can tell a change of panel
    /// from another frame of the same one.
    /// </summary>
    AdPanel? shownPanel;

    internal AdsNetworkUi(SimulatedAdsNetwork network, Engine engine)
    {
        this.network = network;
        this.engine = engine;
    }

    /// <summary>The canvas, once something has been shown.</summary>
    public GameObject? Root => root is { IsAlive: true } ? root : null;

    /// <summary>Brings the screen in line with the network: called every frame after its tick and whenever a panel opens or closes.</summary>
    internal void Refresh()
    {
        var panel = network.Panel;
        SimulatedBanner? topBanner = null, bottomBanner = null;
        // Each edge has one strip, so when several visible banners share a position the last one
        // listed is shown.
        foreach (var b in network.VisibleBanners)
        {
            if (b.Position == BannerPosition.Top) topBanner = b;
            else bottomBanner = b;
        }
        // Nothing is built while there is nothing to show. Once the canvas exists the method must
        // carry on even with everything null, because that is how strips and the panel get hidden
        // again.
        if (Root is null && panel is null && topBanner is null && bottomBanner is null) return;
        EnsureBuilt();
        // Read on each refresh, so a changed display scale takes effect on a canvas already built.
        // With a scale of 2, a banner 50 units high covers 100 pixels. Without a DeviceInfo the
        // scale is 1, and the floor keeps it above zero.
        scaler!.scaleFactor = Math.Max(engine.TryGetService<DeviceInfo>()?.DpiScale ?? 1f, 0.01f);
        top!.Show(topBanner);
        bottom!.Show(bottomBanner);
        // Compared by reference, so a second panel of the same kind still counts as new. Open
        // destroys and remakes the choice buttons, so running it every frame would replace a
        // button while the player is pressing it.
        if (!ReferenceEquals(panel, shownPanel))
        {
            shownPanel = panel;
            panelView!.Open(panel);
            // Done only as a panel opens; neither the mouse capture nor the selection is put back
            // here when it closes.
            if (panel is not null) HandInputToPanel();
        }
        // Runs straight after Open as well, so a new panel's close button and countdown are
        // already right when it first appears.
        panelView!.Update(panel);
    }

    // The panel takes the pointer: the mouse is freed from mouse-look and typing stops.
    void HandInputToPanel()
    {
        GameInput.Of(engine).cursorCaptured = false;
        UiSystem.Of(engine).Events.SetSelectedGameObject(null);
    }

    void EnsureBuilt()
    {
        if (Root is not null) return;
        // A rebuilt canvas has an empty panel view. Forgetting the old panel makes Refresh open
        // one that is still up in the new view, instead of taking it as already shown.
        shownPanel = null;
        root = GameObject.Create<RectTransform>(CanvasName);
        EngineObject.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        scaler = root.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
        var rt = (RectTransform)root.transform;
        top = new BannerStrip(rt, TopBannerName, BannerPosition.Top);
        bottom = new BannerStrip(rt, BottomBannerName, BannerPosition.Bottom);
        panelView = new PanelView(rt, network);
    }

    sealed class BannerStrip
    {
        readonly RectTransform rt;
        readonly Text caption;

        public BannerStrip(RectTransform parent, string name, BannerPosition position)
        {
            rt = UiBuild.Node(name, parent);
            // The pivot sits on the same edge that Show anchors to, so at position zero the strip
            // lies flush with that edge and its height grows into the screen.
            var y = position == BannerPosition.Top ? 1f : 0f;
            rt.pivot = new Vector2(0.5f, y);
            rt.anchoredPosition = Vector2.Zero;
            var strip = rt.gameObject.AddComponent<Image>();
            strip.color = BannerColour;
            // A strip over the game must not swallow presses meant for the screen below.
            strip.raycastTarget = false;

            var badge = UiBuild.Node("AdBadge", rt);
            badge.anchorMin = new Vector2(0, 0.5f); badge.anchorMax = new Vector2(0, 0.5f); badge.pivot = new Vector2(0, 0.5f);
            badge.sizeDelta = new Vector2(34, 22); badge.anchoredPosition = new Vector2(8, 0);
            var bi = badge.gameObject.AddComponent<Image>();
            bi.color = Ink; bi.raycastTarget = false;
            var bt = UiBuild.Label("Text", badge, "Ad", 14, TextAnchor.MiddleCenter, bold: true);
            UiBuild.Stretch(bt.rectTransform);
            bt.color = BannerColour;

            caption = UiBuild.Label("Caption", rt, "", 18, TextAnchor.MiddleCenter, bold: true);
            // The badge ends 8 + 34 = 42 units from the left, so an inset of 48 keeps the caption
            // clear of it.
            UiBuild.Stretch(caption.rectTransform, 48, 0, 8, 0);
            caption.color = Ink;
            rt.gameObject.SetActive(false);
        }

        public void Show(SimulatedBanner? banner)
        {
            if (banner is null)
            {
                if (rt.gameObject.activeSelf) rt.gameObject.SetActive(false);
                return;
            }
            var size = banner.Size;
            var y = banner.Position == BannerPosition.Top ? 1f : 0f;
            // With anchors at both sides of the screen, the size's X is added to the span between
            // them, so 0 means exactly full width. The banner's own Width is the marker -1 here
            // and must not be used as a length. Otherwise the anchors meet at the middle and the
            // size is the real one.
            if (size.IsFullWidth)
            {
                rt.anchorMin = new Vector2(0, y); rt.anchorMax = new Vector2(1, y);
                rt.sizeDelta = new Vector2(0, size.Height);
            }
            else
            {
                rt.anchorMin = new Vector2(0.5f, y); rt.anchorMax = new Vector2(0.5f, y);
                rt.sizeDelta = new Vector2(size.Width, size.Height);
            }
            caption.text = $"Simulated banner  {(size.IsFullWidth ? "full width" : size.Width.ToString(System.Globalization.CultureInfo.InvariantCulture))} x {size.Height}";
            if (!rt.gameObject.activeSelf) rt.gameObject.SetActive(true);
        }
    }

    /// <summary>
    /// One set of elements serves all kinds of panel. Open sets what stays fixed while a panel is
    /// up, and Update sets what changes with time.
    /// </summary>
    sealed class PanelView
    {
        readonly SimulatedAdsNetwork network;
        readonly RectTransform rt;
        readonly Text title;
        readonly Image video;
        readonly Text caption;
        readonly RectTransform progressBar;
        readonly Image progress;
        readonly Text countdown;
        readonly Button close;
        readonly Button content;
        readonly RectTransform choices;

        public PanelView(RectTransform parent, SimulatedAdsNetwork network)
        {
            this.network = network;
            rt = UiBuild.Stretch(UiBuild.Node(PanelName, parent));
            var back = rt.gameObject.AddComponent<Image>();
            back.color = Backdrop; // a raycast target: nothing below the panel can be pressed

            title = UiBuild.Label("Title", rt, "", 34, TextAnchor.MiddleCenter, bold: true);
            UiBuild.Anchor(title.rectTransform, 0.1f, 0.86f, 0.9f, 0.96f);

            var videoRt = UiBuild.Anchor(UiBuild.Node("Video", rt), 0.14f, 0.26f, 0.86f, 0.84f);
            video = videoRt.gameObject.AddComponent<Image>();
            video.spriteName = "rounded"; video.type = Image.Type.Sliced; video.raycastTarget = false;
            caption = UiBuild.Label("Caption", videoRt, "", 30, TextAnchor.MiddleCenter, bold: true);
            UiBuild.Stretch(caption.rectTransform, 40, 60, 40, 20);
            caption.horizontalOverflow = HorizontalWrapMode.Wrap;

            progressBar = UiBuild.Anchor(UiBuild.Node("Progress", videoRt), 0.04f, 0.05f, 0.96f, 0.09f);
            var pb = progressBar.gameObject.AddComponent<Image>();
            pb.color = new Color(0, 0, 0, 0.45f); pb.raycastTarget = false;
            progress = UiBuild.Stretch(UiBuild.Node("Fill", progressBar)).gameObject.AddComponent<Image>();
            progress.type = Image.Type.Filled; progress.fillMethod = Image.FillMethod.Horizontal;
            progress.color = new Color(1f, 0.8f, 0.2f); progress.raycastTarget = false;

            countdown = UiBuild.Label(CountdownName, rt, "", 26, TextAnchor.MiddleCenter);
            UiBuild.Anchor(countdown.rectTransform, 0.1f, 0.17f, 0.9f, 0.24f);

            close = UiBuild.Button(rt, CloseButtonName, "Close", "btn_gray");
            var crt = close.rectTransform;
            crt.anchorMin = crt.anchorMax = crt.pivot = Vector2.One;
            crt.sizeDelta = new Vector2(170, 60); crt.anchoredPosition = new Vector2(-24, -24);
            close.onClick.AddListener(() => network.PressClose());

            content = UiBuild.Button(rt, ContentButtonName, "Learn more", "btn_blue");
            var lrt = content.rectTransform;
            lrt.anchorMin = lrt.anchorMax = lrt.pivot = new Vector2(0.5f, 0);
            lrt.sizeDelta = new Vector2(260, 64); lrt.anchoredPosition = new Vector2(0, 36);
            // The panel stays up after this press: AdScreen.ClickContent runs the ad's click
            // callback without ending the panel.
            content.onClick.AddListener(() => network.Screen.ClickContent());

            // Takes the same place at the bottom as the content button. Open shows that button for
            // ads only, and ads carry no choices, so the two do not overlap.
            choices = UiBuild.Node(ChoicesName, rt);
            choices.anchorMin = choices.anchorMax = choices.pivot = new Vector2(0.5f, 0);
            choices.sizeDelta = new Vector2(700, 72); choices.anchoredPosition = new Vector2(0, 36);
            var row = choices.gameObject.AddComponent<HorizontalLayoutGroup>();
            row.spacing = 40; row.childAlignment = TextAnchor.MiddleCenter;
            // The row leaves its children's sizes alone, so the 300 by 72 set in Open holds. Two
            // buttons and the gap take 300 + 40 + 300 = 640 of the 700 units; a third would not
            // fit.
            row.childForceExpandWidth = false; row.childForceExpandHeight = false;
            row.childControlWidth = false; row.childControlHeight = false;
            rt.gameObject.SetActive(false);
        }

        public void Open(AdPanel? panel)
        {
            // Comes before the null check so that closing clears the old buttons too. The loop
            // walks a copy, so destroying children cannot disturb it.
            foreach (var child in choices.children.ToArray()) EngineObject.Destroy(child.gameObject);
            if (panel is null)
            {
                rt.gameObject.SetActive(false);
                return;
            }
            title.text = panel.Kind switch
            {
                AdPanelKind.Rewarded => "Rewarded video",
                AdPanelKind.Interstitial => "Advertisement",
                AdPanelKind.AppOpen => "Advertisement · returning to the game",
                AdPanelKind.ConsentForm => "Your privacy",
                AdPanelKind.PrivacyOptions => "Privacy options",
                _ => "Ad inspector",
            };
            // Set once per opening, so the inspector's call count is the one at that moment and
            // does not move while the panel is up.
            caption.text = panel.Kind switch
            {
                AdPanelKind.Rewarded => "A simulated video ad",
                AdPanelKind.Interstitial => "A simulated interstitial ad",
                AdPanelKind.AppOpen => "A simulated app-open ad",
                AdPanelKind.ConsentForm or AdPanelKind.PrivacyOptions =>
                    "This game and its advertising partners would like to use data from this device to show ads. Do you consent?",
                _ => $"{network.Requests.Count} calls made to the ads network so far. Initialised: {(network.IsInitialised ? "yes" : "no")}.",
            };
            progressBar.gameObject.SetActive(panel.Kind == AdPanelKind.Rewarded);
            content.gameObject.SetActive(panel.IsAd);
            for (var i = 0; i < panel.Choices.Count; i++)
            {
                // Declared inside the loop so that each listener captures its own text.
                // AdScreen.Choose finds a choice's index by that text, so choices in one panel
                // need different labels.
                var choice = panel.Choices[i];
                var b = UiBuild.Button(choices, ChoiceButtonName(choice), choice, i == 0 ? "btn_green" : "btn_gray");
                b.rectTransform.sizeDelta = new Vector2(300, 72);
                b.onClick.AddListener(() => network.Choose(choice));
            }
            rt.gameObject.SetActive(true);
        }

        public void Update(AdPanel? panel)
        {
            if (panel is null) return;
            // An interstitial or app-open ad gains the button once its delay has passed, so this
            // is checked every frame. Forms never show it and end only by a choice.
            if (close.gameObject.activeSelf != panel.CloseButtonShown) close.gameObject.SetActive(panel.CloseButtonShown);
            // The "video" shifts colour as it plays.
            var phase = (float)(panel.Elapsed * 0.6);
            // The offsets 2.1 and 4.2 are about a third and two thirds of a turn, so red, green
            // and blue peak one after another, about every 10.5 seconds each. The swing of 0.2
            // keeps each channel between 0 and 1. Forms and the inspector get a steady colour.
            video.color = panel.IsAd
                ? new Color(0.25f + 0.2f * MathF.Sin(phase), 0.35f + 0.2f * MathF.Sin(phase + 2.1f), 0.55f + 0.2f * MathF.Sin(phase + 4.2f), 1f)
                : new Color(0.16f, 0.2f, 0.3f, 1f);
            // Rounded up, so 4.2 seconds left reads as 5 and 0 is not shown while time remains.
            // Once an ad's close button appears, the guard fails and the text falls through to
            // empty.
            countdown.text = panel.Kind switch
            {
                AdPanelKind.Rewarded => $"Watch to the end for your reward: {Math.Ceiling(panel.SecondsLeft):0} s",
                AdPanelKind.Interstitial or AdPanelKind.AppOpen when !panel.CloseButtonShown => $"You can close this ad in {Math.Ceiling(panel.CloseButtonIn):0} s",
                _ => "",
            };
            // A length of zero counts as a full bar, which avoids dividing by zero. Otherwise 7.5
            // seconds of a 30 second video fills 0.25.
            if (panel.Kind == AdPanelKind.Rewarded)
                progress.fillAmount = panel.WatchSeconds <= 0 ? 1f : (float)Math.Clamp(panel.Elapsed / panel.WatchSeconds, 0, 1);
        }
    }
}
