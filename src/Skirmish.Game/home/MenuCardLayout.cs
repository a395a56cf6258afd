/*
 * Builds the object tree of a map card and returns a MenuMapView holding the parts that change
 * later. Build places the picture, frame and name, then creates the view and calls ModeSlot for
 * each of MenuMapView.Modes. ModeSlot enters its button and selection mark in the view, and adds a
 * glow and price badge for a mode on sale, or the tries and video button for Challenge. Nothing
 * here reacts to clicks or follows the player's progress; the selection marks and glows start
 * hidden.
 */
using System.Numerics;
using Skirmish.Game.Data;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;
using static Skirmish.Game.Home.HomeUiBuild;

namespace Skirmish.Game.Home;

/// <summary>
/// Builds one map's card of the carousel from its table entry: the map's picture in a gold
/// frame with its name on a ribbon, and a row of four mode buttons. A mode on sale carries a
/// lock badge with its price and a pulsing glow; Challenge carries its tries and the video
/// button that adds one.
/// </summary>
public static class MenuCardLayout
{
    const float PictureHeight = 380;
    const float SlotSize = 220;
    const float SlotGap = 24;

    /// <summary>
    /// Every mode in MenuMapView.Modes needs an entry here, because ModeSlot reads it by index and
    /// a missing key throws.
    /// </summary>
    static readonly Dictionary<GameData.GameMode, (string face, string icon)> looks = new()
    {
        [GameData.GameMode.Classic] = ("btn_blue", "reticle"),
        [GameData.GameMode.Death] = ("btn_red", HomeSprites.Skull),
        [GameData.GameMode.Zombie] = ("btn_green", HomeSprites.ZombieHand),
        [GameData.GameMode.Challenge] = ("btn_purple", HomeSprites.Trophy),
    };

    /// <summary>The localisation term of a map's name.</summary>
    public static string NameTerm(GameData.MapId map) => "Map_" + map;

    public static MenuMapView Build(RectTransform viewport, MenuMapEntry entry, Vector2 size)
    {
        var map = entry.map;
        var panel = Place(Node(map + "Obj", viewport), new Vector2(0.5f), size, Vector2.Zero);
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        Picture(Stretch(Node("Card", panel)), "panel", sliced: true);

        var pictureSize = new Vector2(size.X - 48, PictureHeight);
        var picture = Place(Node("Picture", panel), new Vector2(0.5f, 1), pictureSize, new Vector2(0, -24), new Vector2(0.5f, 1));
        Picture(picture, MapCardArt.SpriteName(map));
        // The frame is 16 larger than the picture and starts 8 higher, so it shows as an even
        // border of 8 on all sides.
        var frame = Place(Node("Frame", panel), new Vector2(0.5f, 1), pictureSize + new Vector2(16), new Vector2(0, -16), new Vector2(0.5f, 1));
        Picture(frame, HomeSprites.CardFrame, sliced: true);

        // The pivot is at half height, so the ribbon's centre lies at -24 - 380 + 36 = -368, which
        // is 36 above the picture's lower edge. Being 80 high, it hangs 4 below that edge.
        var caption = Place(Node(map + "NameObj", panel), new Vector2(0, 1), new Vector2(520, 80), new Vector2(14, -24 - PictureHeight + 36), new Vector2(0, 0.5f));
        Picture(caption, HomeSprites.Ribbon, sliced: true);
        var name = Term("Text", caption, NameTerm(map), 46, TextAnchor.MiddleCenter);
        Stretch(name.rectTransform, 40, 10, 40, 4);
        Shadowed(Outlined(name, 3, 0.6f), 4);

        // The view has to exist before the slots are built, since ModeSlot reads the entry from it
        // and fills its dictionaries.
        var view = new MenuMapView { entry = entry, panel = panel.gameObject, group = group, nameObj = caption.gameObject };
        // A row that centres the slots it shows (the Challenge slot is hidden in a game without its set-up screen).
        var row = Place(Node("Modes", panel), new Vector2(0.5f, 0), new Vector2(4 * SlotSize + 3 * SlotGap, SlotSize), new Vector2(0, 28 + SlotSize / 2));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = SlotGap;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        foreach (var mode in MenuMapView.Modes) ModeSlot(row, view, mode);
        // Read back from the placed panel, so it holds the position that anchors and parent really
        // gave, for use once the card has moved.
        view.restPosition = panel.localPosition;
        return view;
    }

    static void ModeSlot(RectTransform row, MenuMapView view, GameData.GameMode mode)
    {
        var map = view.map;
        var slot = Place(Node($"{map}_{mode}", row), new Vector2(0.5f), new Vector2(SlotSize), Vector2.Zero);
        // Both have to hold: the map has locks at all, and this mode is one that is sold.
        // Otherwise the slot gets neither glow nor badge.
        var sold = view.entry.locks && MenuMapView.IsSold(mode);
        // Created before the button so that it is the earlier child of the slot and is drawn
        // behind it.
        var glow = sold ? GlowBehind(slot) : null;

        var (face, iconName) = looks[mode];
        var button = Button($"{map}_{mode}Btn", slot, face, new Vector2(0.5f), new Vector2(270), Vector2.Zero);
        // The button is laid out at 270 and scaled as a whole, so its label, icon and tries plate
        // shrink or grow with it. Children of the slot, such as the price badge and video button,
        // keep their own size.
        button.transform.localScale = new Vector3(MenuUiCanvas.ModeScale);
        var rt = button.rectTransform;
        var label = Term("Text", rt, mode.ToString(), 42, TextAnchor.MiddleCenter);
        Place(label.rectTransform, new Vector2(0.5f, 1), new Vector2(244, 60), new Vector2(0, -48));
        Shadowed(Outlined(label, 3, 0.55f), 4);
        Shadowed(Icon("Icon", rt, iconName, 104, new Vector2(0, -8)), 4, 0.35f);

        // Negative margins put the outline 12 outside the button. The tick is its child, so
        // switching this one object shows or hides both.
        var selected = Stretch(Node($"{map}_{mode}_SelectedObj", rt), -12, -12, -12, -12);
        Picture(selected, "rounded_outline", Gold, sliced: true);
        var tick = Place(Node("Check", selected), new Vector2(1, 1), new Vector2(64, 64), new Vector2(-14, -14));
        Picture(tick, "circle", new Color(0.2f, 0.75f, 0.25f));
        Icon("Icon", tick, "check", 44);
        selected.gameObject.SetActive(false);

        view.modeBtns[mode] = button;
        view.selectedObjs[mode] = selected.gameObject;

        if (sold)
        {
            // The glow is assigned before the component is disabled, so enabling it later is
            // enough to show the glow and start the pulse. Only sold modes get entries in these
            // two dictionaries, so a lookup for another mode finds nothing.
            var effect = button.gameObject.AddComponent<LockGlow>();
            effect.glow = glow;
            effect.enabled = false;
            view.unlockGlows[mode] = effect;
            view.unlockBtns[mode] = LockBadge(slot, $"{map}_{mode}_UnlockBtn", view.entry.unlockPrice);
        }
        if (mode == GameData.GameMode.Challenge)
        {
            // Holds the whole slot, not just the button, so hiding it also removes the video
            // button and lets the row centre the remaining slots.
            view.challengeColumn = slot.gameObject;
            view.leftTimesText = TriesPlate(rt, map);
            view.videoAddTimesBtn = VideoButton(slot, map);
        }
    }

    static Image GlowBehind(RectTransform slot)
    {
        var glow = Stretch(Node("Glow", slot), -40, -40, -40, -40);
        // LockGlow replaces only the alpha of this colour while it pulses, between 0.3 and 0.75;
        // the gold tint set here stays.
        var image = Picture(glow, HomeSprites.Glow, new Color(1f, 0.8f, 0.2f, 0.8f), sliced: true);
        glow.gameObject.SetActive(false);
        return image;
    }

    static Button LockBadge(RectTransform slot, string name, int price)
    {
        var badge = Button(name, slot, "rounded", new Vector2(0.5f), new Vector2(196, 66), new Vector2(0, -76), new Color(0.08f, 0.06f, 0.04f, 0.88f));
        var rt = badge.rectTransform;
        var edge = Stretch(Node("Edge", rt));
        Picture(edge, "rounded_outline", Gold, sliced: true);
        var padlock = Place(Node("Lock", rt), new Vector2(0, 0.5f), new Vector2(62, 62), new Vector2(36, 2));
        Picture(padlock, "lock");
        var gem = Place(Node("Diamond", rt), new Vector2(0, 0.5f), new Vector2(46, 46), new Vector2(92, 0));
        Picture(gem, "diamond");
        var cost = Label("Price", rt, price.ToString(System.Globalization.CultureInfo.InvariantCulture), 38, TextAnchor.MiddleLeft, color: Gold);
        // The left margin of 118 clears the diamond, which is centred at 92 and 46 wide and so
        // ends at 115. A wider icon needs a larger margin.
        Stretch(cost.rectTransform, 118, 4, 8, 0);
        Outlined(cost, 2, 0.6f);
        return badge;
    }

    static Text TriesPlate(RectTransform button, GameData.MapId map)
    {
        var plate = Place(Node("TriesPlate", button), new Vector2(0.5f, 0), new Vector2(240, 58), new Vector2(0, 40));
        Picture(plate, "rounded", new Color(0, 0, 0, 0.5f), sliced: true);
        var caption = Term("Caption", plate, "TriesLeft", 24, TextAnchor.MiddleLeft);
        Stretch(caption.rectTransform, 14, 2, 60, 0);
        // The count is a label apart from the translated caption, so the number can change without
        // touching the term. It is right-aligned, so a longer number grows towards the caption.
        var count = Label($"{map}_ChallengeMode_LeftTimesText", plate, "1", 38, TextAnchor.MiddleRight, color: Gold);
        Stretch(count.rectTransform, 150, 2, 16, 0);
        Outlined(count, 2, 0.6f);
        return count;
    }

    static Button VideoButton(RectTransform slot, GameData.MapId map)
    {
        // Centred 100 to the right and 86 wide, it reaches 143, which is 33 past the slot's edge
        // at 110.
        var video = Button($"{map}_ChallengeMode_VideoAddTimesBtn", slot, "btn_orange", new Vector2(0.5f), new Vector2(86, 86), new Vector2(100, 6));
        Shadowed(Icon("Icon", video.rectTransform, HomeSprites.VideoIcon, 54, new Vector2(0, 6)), 2, 0.35f);
        var plus = Label("Plus", video.rectTransform, "+1", 30, TextAnchor.MiddleCenter, color: Gold);
        Place(plus.rectTransform, new Vector2(1, 0), new Vector2(60, 40), new Vector2(-6, 8));
        Outlined(plus, 2, 0.7f);
        return video;
    }
}
