/*
 * Builds the menu's object tree in code and hands back its root. Build puts a MenuUiCanvas on the
 * root and passes it to the helpers, which create nodes under the parent they are given and write
 * the controls that the menu needs into its fields. Those fields are the link between the layout
 * and the menu's behaviour, so a control left unassigned here stays unknown to MenuUiCanvas. Nodes
 * are created from back to front, which makes the order of the calls in Build part of the layout.
 */
using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;
using static Skirmish.Game.Home.HomeUiBuild;

namespace Skirmish.Game.Home;

/// <summary>
/// Builds the menu's canvas: the top bar with Back, the player's badge and the currency
/// counters; the map tab with its carousel of cards (<see cref="MenuCardLayout"/>) and the
/// arrows; Play; and the level-up popup. The first map of the table is the card shown.
/// </summary>
public static class MenuUiLayout
{
    public const string TemplateName = "MenuUiCanvas";
    /// <summary>
    /// Shared by the cards, the viewport that clips them and the arrows beside them, so a new size
    /// moves all three together.
    /// </summary>
    public static readonly Vector2 CardSize = new(1000, 680);
    /// <summary>
    /// The viewport and the arrows both take their height from here, which keeps the arrows level
    /// with the middle of the card.
    /// </summary>
    static readonly Vector2 cardCentre = new(0, -50);

    public static GameObject Build()
    {
        var (root, canvas, group) = Canvas(TemplateName, 20);
        var rt = (RectTransform)root.transform;
        var menu = root.AddComponent<MenuUiCanvas>();
        menu.canvas = canvas;
        menu.canvasGroup = group;
        menu.rectTransform = rt;
        menu.warningSound = GameSounds.Get(SoundNames.Warning);
        menu.levelUpSound = GameSounds.Get(SoundNames.LevelUp);

        var dim = Stretch(Node("Background", rt));
        Picture(dim, "white", new Color(0.02f, 0.04f, 0.09f, 0.55f), raycast: true);
        var shade = Stretch(Node("Shade", rt));
        Picture(shade, "vignette", new Color(1, 1, 1, 0.8f));

        TopBar(rt, menu);
        Tabs(rt, menu);
        MapTab(rt, menu);
        // Only the map tab is left active, so the menu opens on the maps; the shop is fully built
        // but hidden.
        var shop = Stretch(Node("shopUI", rt), 0, 0, 0, 200);
        ShopLayout.Build(shop, menu);
        shop.gameObject.SetActive(false);
        menu.shopUI = shop.gameObject;

        // The button hangs from the bottom right corner. Adding 75, half its height of 150, puts
        // its lower edge exactly BannerClearance above the bottom of the canvas.
        var play = Button("menuPlayBtn", rt, "btn_green", new Vector2(1, 0), new Vector2(370, 150), new Vector2(-215, BannerClearance + 75));
        Icon("Icon", play.rectTransform, HomeSprites.PlayIcon, 70, new Vector2(-115, 6));
        var caption = Term("Text", play.rectTransform, "Play", 70, TextAnchor.MiddleCenter);
        // The left inset of 100 pushes the caption clear of the icon, whose centre lies 70 from
        // the left edge (185 - 115).
        Stretch(caption.rectTransform, 100, 12, 20, 4);
        Shadowed(Outlined(caption, 3, 0.5f), 5);
        menu.menuPlayBtn = play;

        menu.videoGetRewardsCtrl = VideoRewardsLayout.Build(rt, menu);
        // Comes last so that the popup is the last child and covers everything built before it.
        LevelUpPopup(rt, menu);
        return root;
    }

    static void TopBar(RectTransform parent, MenuUiCanvas menu)
    {
        var bar = Place(Node("TopBar", parent), new Vector2(0.5f, 1), new Vector2(1920, 130), Vector2.Zero, new Vector2(0.5f, 1));
        // Place gave the bar a fixed width of 1920; these anchors tie it to both top corners
        // instead. With stretched anchors sizeDelta.X is added to the parent's width, so it must
        // go back to 0, or the bar would be 1920 wider than the canvas.
        bar.anchorMin = new Vector2(0, 1);
        bar.anchorMax = new Vector2(1, 1);
        bar.sizeDelta = new Vector2(0, 130);
        Picture(bar, "gradient_panel", new Color(1, 1, 1, 0.85f), sliced: true);

        var back = Button("menuBackBtn", bar, "btn_red", new Vector2(0, 0.5f), new Vector2(110, 110), new Vector2(85, 0));
        Shadowed(Icon("Icon", back.rectTransform, HomeSprites.ArrowLeft, 64, new Vector2(-2, 4)), 3, 0.35f);
        menu.menuBackBtn = back;

        var badge = Place(Node("playerIDObj", bar), new Vector2(0, 0.5f), new Vector2(520, 104), new Vector2(440, 0));
        Picture(badge, "rounded", new Color(0, 0, 0, 0.45f), sliced: true);
        var avatar = Place(Node("Avatar", badge), new Vector2(0, 0.5f), new Vector2(92, 92), new Vector2(52, 0));
        Picture(avatar, HomeSprites.Avatar);
        var field = Place(Node("nameInputField", badge), new Vector2(0, 0.5f), new Vector2(270, 70), new Vector2(248, 0));
        Picture(field, "rounded", new Color(1, 1, 1, 0.08f), sliced: true, raycast: true);
        var fieldText = Label("Text", field, "", 40, TextAnchor.MiddleLeft);
        Stretch(fieldText.rectTransform, 6, 0, 6, 0);
        Outlined(fieldText, 2, 0.5f);
        var input = field.gameObject.AddComponent<InputField>();
        input.textComponent = fieldText;
        input.transition = Selectable.Transition.None;
        field.gameObject.AddComponent<IllegalWordsDetection>().illegalWordsText = IllegalWordList.Text;
        // Must follow the other two components: NameInput's Awake looks for them on this object,
        // and without an InputField it returns before hooking up the length limit and the
        // end-of-edit handler.
        field.gameObject.AddComponent<NameInput>();
        var plate = Place(Node("LevelPlate", badge), new Vector2(1, 0.5f), new Vector2(124, 64), new Vector2(-74, 0));
        Picture(plate, "btn_yellow", sliced: true);
        var level = Label("playerLevelText", plate, "LV1", 38, TextAnchor.MiddleCenter, color: new Color(0.35f, 0.18f, 0.02f));
        Stretch(level.rectTransform, 4, 6, 4, 0);
        menu.playerIDObj = badge.gameObject;
        menu.nameInputField = input;
        menu.playerLevelText = level;

        // Offsets run from the bar's right edge to a chip's centre. At a width of 290, Diamonds
        // spans -335 to -45 and Coins -665 to -375, which leaves a gap of 40.
        menu.moneyCountText = Chip(bar, "Coins", "coin", -520);
        menu.diamondCountText = Chip(bar, "Diamonds", "diamond", -190);
    }

    static Text Chip(RectTransform bar, string name, string icon, float x)
    {
        var chip = Place(Node(name, bar), new Vector2(1, 0.5f), new Vector2(290, 84), new Vector2(x, 0));
        Picture(chip, "rounded", new Color(0, 0, 0, 0.5f), sliced: true);
        // Larger than the chip is high (96 against 84) and centred 18 from its left edge, so the
        // icon sticks out by 30 on the left and ends at 66, before the amount's inset of 80.
        var ic = Place(Node("Icon", chip), new Vector2(0, 0.5f), new Vector2(96, 96), new Vector2(18, 2));
        Shadowed(Picture(ic, icon), 3, 0.4f);
        // The exact name "Coins" picks the first node name; any other name gives the second.
        var amount = Label(name == "Coins" ? "moneyCountText" : "diamondCountText", chip, "0", 46, TextAnchor.MiddleRight);
        Stretch(amount.rectTransform, 80, 0, 26, 0);
        Outlined(amount, 2, 0.5f);
        return amount;
    }

    static void Tabs(RectTransform parent, MenuUiCanvas menu)
    {
        // Anchored and pivoted at the top left; 150 down leaves 20 free under the top bar, which
        // is 130 high.
        var tabs = Place(Node("Tabs", parent), new Vector2(0, 1), new Vector2(700, 76), new Vector2(60, -150), new Vector2(0, 1));
        menu.menuMapBtn = Tab(tabs, "menuMapBtn", "Map", 0, out var mapMarker);
        menu.menuMapBtnActiveObj = mapMarker;
        menu.menuShopBtn = Tab(tabs, "menuShopBtn", "Shop", 290, out var shopMarker);
        menu.menuShopBtnActiveObj = shopMarker;
    }

    static Button Tab(RectTransform parent, string name, string term, float x, out GameObject activeMarker)
    {
        // Callers pass the tab's left edge, and 135, half the width, turns it into a centre. Map
        // covers 0 to 270 and Shop 290 to 560.
        var tab = Button(name, parent, "rounded", new Vector2(0, 0.5f), new Vector2(270, 76), new Vector2(x + 135, 0), new Color(0, 0, 0, 0.45f));
        // Made before the icon and the text, so the highlight covers the button's face but not
        // them.
        var marker = Stretch(Node(name + "ActiveObj", tab.rectTransform));
        Picture(marker, "btn_orange", sliced: true);
        var icon = Place(Node("Icon", tab.rectTransform), new Vector2(0, 0.5f), new Vector2(50, 50), new Vector2(46, 2));
        Picture(icon, "reticle");
        var label = Term("Text", tab.rectTransform, term, 40, TextAnchor.MiddleCenter);
        Stretch(label.rectTransform, 70, 6, 10, 0);
        Outlined(label, 2, 0.5f);
        activeMarker = marker.gameObject;
        return tab;
    }

    static void MapTab(RectTransform parent, MenuUiCanvas menu)
    {
        var mapUI = Stretch(Node("mapUI", parent));
        menu.mapUI = mapUI.gameObject;
        // Leaves 80 at each side and 30 above and below the card before the mask cuts it off.
        var viewport = Place(Node("Maps", mapUI), new Vector2(0.5f), CardSize + new Vector2(160, 60), cardCentre);
        viewport.gameObject.AddComponent<RectMask2D>();
        var first = true;
        foreach (var entry in MenuMapTable.Maps)
        {
            var view = MenuCardLayout.Build(viewport, entry, CardSize);
            // A card's panel and its name are separate objects, so both must be switched together.
            view.panel.SetActive(first);
            view.nameObj.SetActive(first);
            first = false;
            // Appended in table order, so a card's position in the list follows its map's position
            // in the table.
            menu.maps.Add(view);
        }
        menu.PreMapBtn = Arrow(mapUI, "PreMapBtn", HomeSprites.ArrowLeft, -1);
        menu.NextMapBtn = Arrow(mapUI, "NextMapBtn", HomeSprites.ArrowRight, +1);
        // The first card is showing, so there is nothing before it to go back to.
        menu.PreMapBtn.gameObject.SetActive(false);
    }

    static Button Arrow(RectTransform parent, string name, string icon, int side)
    {
        // The side, -1 or +1, mirrors the offset: 500 + 110 = 610 from the middle, which leaves 45
        // between card and arrow. The arrow reaches into the viewport's area but is a child of
        // mapUI, so the mask does not clip it.
        var x = side * (CardSize.X * 0.5f + 110);
        var arrow = Button(name, parent, "btn_blue", new Vector2(0.5f), new Vector2(130, 170), new Vector2(x, cardCentre.Y));
        Shadowed(Icon("Icon", arrow.rectTransform, icon, 86, new Vector2(0, 6)), 3, 0.35f);
        return arrow;
    }

    static void LevelUpPopup(RectTransform parent, MenuUiCanvas menu)
    {
        var popup = Stretch(Node("levelUpUI", parent));
        // Covers the whole canvas and takes raycasts, so the menu behind cannot be clicked while
        // the popup is open.
        Picture(popup, "white", new Color(0, 0, 0, 0.6f), raycast: true);
        var burst = Place(Node("Burst", popup), new Vector2(0.5f), new Vector2(820, 820), new Vector2(0, 150));
        Picture(burst, HomeSprites.Burst);
        var panel = Place(Node("Panel", popup), new Vector2(0.5f), new Vector2(720, 540), Vector2.Zero);
        Picture(panel, "panel", sliced: true);
        var title = Term("Title", panel, "LevelUp", 66, TextAnchor.MiddleCenter, color: Gold);
        Place(title.rectTransform, new Vector2(0.5f, 1), new Vector2(680, 100), new Vector2(0, -80));
        Shadowed(Outlined(title, 3, 0.6f), 5);
        var star = Place(Node("Star", panel), new Vector2(0.5f), new Vector2(130, 130), new Vector2(0, 80));
        Picture(star, "star");
        var level = Label("levelUpUILevelText", panel, "LV 2", 96, TextAnchor.MiddleCenter);
        Place(level.rectTransform, new Vector2(0.5f), new Vector2(600, 120), new Vector2(0, -40));
        Shadowed(Outlined(level, 4, 0.6f), 6);
        var close = Button("levelUpUICloseBtn", panel, "btn_green", new Vector2(0.5f, 0), new Vector2(320, 110), new Vector2(0, 80));
        var ok = Term("Text", close.rectTransform, "OK", 52, TextAnchor.MiddleCenter);
        Stretch(ok.rectTransform, 10, 10, 10, 4);
        Outlined(ok, 2, 0.5f);
        // Hidden only as a whole: the children stay active, so activating this one object shows
        // the complete popup.
        popup.gameObject.SetActive(false);
        menu.levelUpUI = popup.gameObject;
        menu.levelUpUILevelText = level;
        menu.levelUpUICloseBtn = close;
    }
}
