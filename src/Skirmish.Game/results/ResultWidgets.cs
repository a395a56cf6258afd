using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.UI;
using static Skirmish.Game.Level.Hud.HudBuild;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Results;

/// <summary>
/// The parts both result screens are built from: the dimmed backdrop and window, the star title,
/// the reward panel with its amounts, the balance boxes, the free-grenade offer and the not-ready
/// tip. The screens' own builders place them.
/// </summary>
static class ResultWidgets
{
    public static readonly Color Gold = new(1f, 0.84f, 0.3f);
    public static readonly Color Loss = new(1f, 0.42f, 0.36f);
    static readonly Color Dim = new(0.02f, 0.03f, 0.07f, 0.78f);
    static readonly Color Well = new(0.05f, 0.07f, 0.13f, 0.75f);
    static readonly Vector2 Centre = new(0.5f);
    static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>The four bands of levels: 1-5, 6-10, 11-15, 16 and up.</summary>
    static readonly Color[] BandColours =
    [
        new(0.26f, 0.56f, 0.96f),
        new(0.3f, 0.76f, 0.36f),
        new(0.62f, 0.4f, 0.92f),
        new(0.96f, 0.7f, 0.18f),
    ];

    public const float IconSize = 84f;

    // The window both screens share: its size and place, the title ribbon on its top edge and the button row at its foot.
    public static readonly Vector2 WindowSize = new(1280, 700);
    public static readonly Vector2 WindowAt = new(0, -30);
    public const float RibbonY = 350;
    const float ButtonRowY = -300;
    static readonly Vector2 RowButtonSize = new(360, 112);
    static readonly Vector2 ShareSize = new(260, 112);
    const float RowSideX = 400;

    /// <summary>The screen's root over the whole panel parent, its backdrop (which also keeps clicks off the level below) and its window.</summary>
    public static RectTransform Root(ResultScreen screen, string name, string openSound)
    {
        var root = (RectTransform)screen.transform;
        root.gameObject.name = name;
        Stretch(root);
        var bg = FullScreen("bg", root).gameObject.AddComponent<Image>();
        bg.spriteName = "white";
        bg.color = Dim;
        screen.bg = bg;
        var window = Place("panel", root, Centre, WindowSize, WindowAt);
        Panel(window, Color.white, "panel");
        screen.panel = window;
        screen.openSound = GameSounds.Get(openSound);
        screen.getCoinSound = GameSounds.Get(SoundNames.Coin);
        screen.getDiamondSound = GameSounds.Get(SoundNames.Diamond);
        screen.pickUpSound = GameSounds.Get(SoundNames.GrenadePin);
        return window;
    }

    /// <summary>
    /// The ribbon with the level's place in its band and five stars perched on it, one ribbon
    /// colour per band; <paramref name="ribbonY"/> is the ribbon's centre in the window.
    /// </summary>
    public static T Title<T>(RectTransform window) where T : LevelTitleShow, new()
    {
        var node = Place("titleShow", window, Centre, new Vector2(820, 300), new Vector2(0, RibbonY + 40));
        var parts = new GameObject[LevelTitleShow.Layouts];
        for (var i = 0; i < parts.Length; i++)
        {
            var ribbon = Place($"part{i + 1}Obj", node, Centre, new Vector2(820, 150), new Vector2(0, -40));
            var face = ribbon.gameObject.AddComponent<Image>();
            face.spriteName = ResultSprites.Ribbon;
            face.type = Image.Type.Sliced;
            face.color = BandColours[i];
            face.raycastTarget = false;
            ribbon.gameObject.SetActive(i == 0);
            parts[i] = ribbon.gameObject;
        }
        var stars = new Image[LevelTitleShow.BandSize];
        for (var i = 0; i < stars.Length; i++)
        {
            // An arc: the middle star stands highest and largest.
            var fromMiddle = Math.Abs(i - 2);
            var size = 110 - 14 * fromMiddle;
            stars[i] = Icon($"star{i}", node, ResultSprites.NotPassStar, new Vector2(size), new Vector2((i - 2) * 118, 92 - 22 * fromMiddle));
        }
        var progress = Label("levelProgress", node, "", 64, box: new Vector2(400, 100), at: new Vector2(0, -36));
        var title = node.gameObject.AddComponent<T>();
        (title.part1Obj, title.part2Obj, title.part3Obj, title.part4Obj) = (parts[0], parts[1], parts[2], parts[3]);
        title.starImages = stars;
        title.levelProgress = progress;
        return title;
    }

    public static GameObject Caption(string name, Transform parent, string term, int size, Color colour, float y)
    {
        var text = Label(name, parent, Localization.Translate(term), size, box: new Vector2(1100, size + 30), at: new Vector2(0, y));
        text.color = colour;
        return text.gameObject;
    }

    /// <summary>A read-out line: the caption on the left, the number on the right.</summary>
    public static (GameObject row, Text count) StatRow(string name, Transform parent, string term, string countName, float y)
    {
        var row = Place(name, parent, Centre, new Vector2(660, 72), new Vector2(0, y));
        Panel(row, Well);
        Label("caption", row, Localization.Translate(term), 44, TextAnchor.MiddleLeft, bold: false, box: new Vector2(440, 72), at: new Vector2(-90, 0));
        var count = Label(countName, row, "0", 52, TextAnchor.MiddleRight, box: new Vector2(200, 72), at: new Vector2(200, 0));
        count.color = Gold;
        return (row.gameObject, count);
    }

    /// <summary>The reward panel (hidden) with the offered coins and diamonds; returns the box the buttons go in.</summary>
    public static RectTransform RewardPanel(ResultScreen screen, RectTransform window, Vector2 size, float y)
    {
        var ui = Place("videoGetRewardsUi", window, Centre, size, new Vector2(0, y));
        var box = Stretch(Node("videoGetRewardsPanel", ui));
        Panel(box, Well);
        (screen.coinObj, screen.getCoinCountText) = Amount(box, "coin", "coinObj", "getCoinCountText", new Vector2(-230, size.Y / 2 - 66));
        (screen.diamondObj, screen.getDiamondCountText) = Amount(box, "diamond", "diamondObj", "getDiamondCountText", new Vector2(230, size.Y / 2 - 66));
        screen.videoGetRewardsUi = ui.gameObject;
        screen.videoGetRewardsPanel = box;
        ui.gameObject.SetActive(false);
        return box;
    }

    static (Transform icon, Text amount) Amount(RectTransform box, string sprite, string iconName, string textName, Vector2 at)
    {
        var icon = Icon(iconName, box, sprite, new Vector2(IconSize), at + new Vector2(-110, 0));
        var amount = Label(textName, box, "+0", 60, TextAnchor.MiddleLeft, box: new Vector2(260, 84), at: at + new Vector2(70, 0));
        amount.color = Gold;
        return (icon.transform, amount);
    }

    /// <summary>The coin and diamond balances at the top right of the screen (hidden until the reward shows).</summary>
    public static void BalanceBoxes(ResultScreen screen, RectTransform root)
    {
        screen.hasCoinCountText = Balance(root, "coinBalance", "coin", "hasCoinCountText", new Vector2(-380, -28));
        screen.hasDiamondCountText = Balance(root, "diamondBalance", "diamond", "hasDiamondCountText", new Vector2(-36, -28));
    }

    static Text Balance(RectTransform root, string name, string sprite, string textName, Vector2 at)
    {
        var box = Place(name, root, TopRight, new Vector2(320, 88), at);
        Panel(box, Well);
        Icon("icon", box, sprite, new Vector2(70), new Vector2(-112, 0));
        var text = Label(textName, box, "0", 48, TextAnchor.MiddleLeft, box: new Vector2(210, 88), at: new Vector2(50, 0));
        box.gameObject.SetActive(false);
        return text;
    }

    /// <summary>
    /// The row of ways out at the foot of the window: Exit on the left, Share in the middle, and on
    /// the right the screen's way on, or Menu in its place (hidden until a screen shows it).
    /// </summary>
    public static (GameObject row, Button exit, Button share, Button onward, Button menu) ButtonRow(RectTransform window, string rowName,
        string exitName, string shareName, string onwardName, string onwardTerm, string menuName)
    {
        var row = Place(rowName, window, Centre, new Vector2(WindowSize.X, RowButtonSize.Y), new Vector2(0, ButtonRowY));
        var exit = TextButton(exitName, row, "Exit", "btn_gray", RowButtonSize, new Vector2(-RowSideX, 0));
        var share = TextButton(shareName, row, "Share", "btn_purple", ShareSize, Vector2.Zero);
        var onward = TextButton(onwardName, row, onwardTerm, "btn_green", RowButtonSize, new Vector2(RowSideX, 0));
        var menu = TextButton(menuName, row, "Menu", "btn_blue", RowButtonSize, new Vector2(RowSideX, 0));
        menu.gameObject.SetActive(false);
        return (row.gameObject, exit, share, onward, menu);
    }

    /// <summary>A button with a caption in the player's language.</summary>
    public static Button TextButton(string name, Transform parent, string term, string sprite, Vector2 size, Vector2 at) =>
        Button(name, parent, Localization.Translate(term), sprite, size, at, 52);

    /// <summary>A yellow button with the video mark before its caption.</summary>
    public static (Button button, Text caption) VideoButton(string name, Transform parent, string caption, Vector2 size, Vector2 at)
    {
        var button = Button(name, parent, "", "btn_yellow", size, at);
        var label = button.GetComponentInChildren<Text>(includeInactive: true)!;
        label.text = caption;
        label.rectTransform.offsetMin = new Vector2(110, 12);
        Icon("video", button.transform, ResultSprites.Video, new Vector2(86, 66), new Vector2(-size.X / 2 + 70, 4));
        return (button, label);
    }

    /// <summary>The notice that no video is ready, over the reward panel; it shows and hides itself.</summary>
    public static ResultTip NotReadyTip(string name, Transform parent)
    {
        var tip = Place(name, parent, Centre, new Vector2(940, 110), Vector2.Zero);
        Panel(tip, new Color(0f, 0f, 0f, 0.88f));
        var text = Label("Text", tip, Localization.Translate("VideoNotReady"), 38, bold: false);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.rectTransform.offsetMin = new Vector2(24, 8);
        text.rectTransform.offsetMax = new Vector2(-24, -8);
        tip.gameObject.SetActive(false);
        return tip.gameObject.AddComponent<ResultTip>();
    }

    /// <summary>The free-grenade offer over everything else (hidden until the first result screen of a run).</summary>
    public static void GrenadeOffer(ResultScreen screen, RectTransform root)
    {
        var ui = FullScreen("getGrenadeUi", root);
        var bg = FullScreen("getGrenadeBg", ui).gameObject.AddComponent<Image>();
        bg.spriteName = "white";
        bg.color = new Color(0f, 0f, 0f, 0.6f);
        var box = Place("getGrenadePanel", ui, Centre, new Vector2(780, 520), Vector2.Zero);
        Panel(box, Color.white, "panel");
        var heading = Label("title", box, Localization.Translate("FreeGrenades"), 64, box: new Vector2(720, 90), at: new Vector2(0, 180));
        heading.color = Gold;
        Icon("grenade", box, "Grenade", new Vector2(330, 124), new Vector2(-70, 34));
        Label("count", box, "x" + ResultScreen.FreeGrenades, 72, TextAnchor.MiddleLeft, box: new Vector2(200, 100), at: new Vector2(200, 34));
        screen.claimGrenadeBtn = TextButton("claimGrenadeBtn", box, "Claim", "btn_green", new Vector2(420, 120), new Vector2(0, -160));
        screen.getGrenadeUi = ui.gameObject;
        screen.getGrenadeBg = bg;
        screen.getGrenadePanel = box;
        ui.gameObject.SetActive(false);
    }
}
