/*
 * Assembles the title screen's object tree and returns its root. Build makes the canvas, adds a
 * HomeUiCanvas component to the root and, while it creates the shade, logo and buttons, stores in
 * that component's fields the parts the screen works with later. The private helpers build one
 * piece each under the parent they are given, with the node, picture and label functions of
 * HomeUiBuild. Pieces are created from back to front, and the class itself keeps no state between
 * calls.
 */
using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Platform;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;
using static Skirmish.Game.Home.HomeUiBuild;

namespace Skirmish.Game.Home;

/// <summary>
/// Builds the title screen's canvas: the game's logo over the Home backdrop, the big Play
/// button, and the round buttons of sound, share, rate, settings and daily rewards.
/// </summary>
public static class HomeUiLayout
{
    public const string TemplateName = "HomeUiCanvas";
    public const string GameTitle = "SKIRMISH";

    /// <summary>The registered names of the title screen's windows, built by other parts of the game.</summary>
    public const string SettingUiTemplate = "SettingUi";
    public const string DailyRewardUiTemplate = "DailyRewardUi";
    public const string OfflineRewardsUiTemplate = "OfflineRewardsUi";

    public static GameObject Build()
    {
        var (root, canvas, group) = Canvas(TemplateName, 10);
        var rt = (RectTransform)root.transform;
        var screen = root.AddComponent<HomeUiCanvas>();
        screen.UiCanvas = canvas;
        screen.UiCanvasGroup = group;
        screen.openSound = GameSounds.Get(SoundNames.PanelOpen);
        // The windows are fetched by name, so their templates have to be registered before Build
        // runs; a name that is not found leaves its field null.
        var templates = Engine.Current.Templates;
        screen.SettingUiPrefab = Find(templates, SettingUiTemplate);
        screen.DailyRewardUiPrefab = Find(templates, DailyRewardUiTemplate);
        screen.OfflineRewardsUiPrefab = Find(templates, OfflineRewardsUiTemplate);

        // The shade first fills the canvas, then the lowered top anchor keeps it to the bottom 45
        // percent at whatever height the screen has.
        var shade = Stretch(Node("Shade", rt));
        shade.anchorMax = new Vector2(1, 0.45f);
        Picture(shade, HomeSprites.Shade, new Color(1, 1, 1, 0.9f));

        Logo(rt);

        var icons = Place(Node("MyIconAdsUi", rt), new Vector2(0, 0.5f), new Vector2(220, 220), new Vector2(170, -40));
        screen.MyIconAdsUi = icons.gameObject;

        var buttons = Stretch(Node("Btns", rt));
        // The group sits on the common parent of the Play button and the top row, so one alpha
        // value fades them together and leaves the logo and shade alone.
        screen.BtnsCanvasGroup = buttons.gameObject.AddComponent<CanvasGroup>();

        screen.playBtn = PlayButton(buttons);

        // Anchor and pivot are both the top right corner, so the row ends 40 units in from both
        // edges. Five buttons of 130 and four gaps of 26 take 650 + 104 = 754 of the 760 width; a
        // sixth button needs a wider row.
        var row = Place(Node("TopBtns", buttons), new Vector2(1, 1), new Vector2(760, 150), new Vector2(-40, -40), new Vector2(1, 1));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 26;
        layout.childAlignment = TextAnchor.MiddleRight;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        // The layout group places its children in creation order, so the order of these calls is
        // the order on screen from left to right.
        screen.dailyBtn = RoundButton(row, "dailyBtn", "btn_purple", HomeSprites.Trophy);
        DailyDot(screen.dailyBtn);
        screen.shareBtn = RoundButton(row, "shareBtn", "btn_orange", HomeSprites.ShareIcon);
        screen.rateBtn = RoundButton(row, "rateBtn", "btn_yellow", "star");
        screen.settingBtn = RoundButton(row, "settingBtn", "btn_gray", "gear");
        screen.soundBtn = RoundButton(row, "soundBtn", "btn_blue", HomeSprites.Speaker);
        // Created after the button's own icon and larger than it (96 against 80), so it lies over
        // the speaker. It is left active here, unlike the daily button's dot.
        screen.soundOffObj = Icon("soundOffObj", screen.soundBtn.rectTransform, HomeSprites.SoundOff, 96).gameObject;
        return root;
    }

    // A red dot on the button's corner while a daily reward waits.
    static void DailyDot(Button daily)
    {
        var dot = Place(Node("RedDot", daily.rectTransform), new Vector2(1, 1), new Vector2(40, 40), new Vector2(-14, -14));
        Picture(dot, "circle", new Color(0.92f, 0.18f, 0.2f));
        Picture(Stretch(Node("Ring", dot)), "ring", Color.white);
        dot.gameObject.SetActive(false);
        // The component sits on the button and only holds the dot, so it does not depend on the
        // dot being active.
        daily.gameObject.AddComponent<Rewards.DailyBadge>().dot = dot.gameObject;
    }

    static Template? Find(TemplateRegistry templates, string name) => templates.TryGet(name, out var t) ? t : null;

    static void Logo(RectTransform parent)
    {
        var logo = Place(Node("Logo", parent), new Vector2(0, 1), new Vector2(1000, 330), new Vector2(60, -40), new Vector2(0, 1));
        // Glow and emblem share the centre (150, 20), so the 520 burst shows 135 beyond the 250
        // emblem on each side; move them together.
        var glow = Place(Node("Glow", logo), new Vector2(0, 0.5f), new Vector2(520, 520), new Vector2(150, 20));
        Picture(glow, HomeSprites.Burst, new Color(1, 1, 1, 0.55f));
        var emblem = Place(Node("Emblem", logo), new Vector2(0, 0.5f), new Vector2(250, 250), new Vector2(150, 20));
        Shadowed(Picture(emblem, HomeSprites.Emblem), 8);

        var title = Label("Title", logo, GameTitle, 130, TextAnchor.MiddleLeft, color: Gold);
        Place(title.rectTransform, new Vector2(0, 0.5f), new Vector2(720, 170), new Vector2(290, 50), new Vector2(0, 0.5f));
        Shadowed(Outlined(title, 6, 0.85f), 10, 0.6f);

        var ribbon = Place(Node("Ribbon", logo), new Vector2(0, 0.5f), new Vector2(920, 84), new Vector2(270, -78), new Vector2(0, 0.5f));
        Picture(ribbon, HomeSprites.Ribbon, sliced: true);
        var modes = Term("Modes", ribbon, "Classic", 30, TextAnchor.MiddleCenter);
        // The label shows one term of its own and gets the other three modes through its HomeTerm,
        // which Term has to have attached; without it this line throws.
        modes.GetComponent<HomeTerm>()!.moreTerms = ["Death", "Zombie", "Challenge"];
        Stretch(modes.rectTransform, 50, 10, 50, 4);
        Outlined(modes, 2, 0.5f);
    }

    static Button PlayButton(RectTransform parent)
    {
        // The 95 is half the button's height of 190: the position is that of its centre, so the
        // lower edge rests exactly at BannerClearance.
        var play = Button("playBtn", parent, "btn_green", new Vector2(1, 0), new Vector2(560, 190), new Vector2(-330, BannerClearance + 95));
        var rt = play.rectTransform;
        Icon("Icon", rt, HomeSprites.PlayIcon, 92, new Vector2(-170, 8));
        var caption = Term("Text", rt, "Play", 84, TextAnchor.MiddleCenter);
        Stretch(caption.rectTransform, 150, 16, 30, 6);
        Shadowed(Outlined(caption, 3, 0.5f), 5);
        return play;
    }

    static Button RoundButton(RectTransform parent, string name, string face, string icon)
    {
        // The position is zero because the parent's layout group decides where the button goes.
        var button = Button(name, parent, face, new Vector2(0.5f), new Vector2(130, 130), Vector2.Zero);
        Shadowed(Icon("Icon", button.rectTransform, icon, 80, new Vector2(0, 4)), 3, 0.35f);
        return button;
    }
}
