/*
 * Assembles the challenge set-up screen in code and hands its live parts to a ChallengeUiCanvas
 * component. Build makes the canvas and that component first, then the dimmer and the window, and
 * runs one helper for each area of the window. Wheel and Weapons write straight into the
 * component's fields, while TimeLimit and SliderRow return their widgets for Build to store. No
 * state is kept here between calls, and no click or value handlers are attached. Offsets run from
 * an anchor on the parent to the centre of the piece, which is how the sums below are worked.
 */
using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Game.UI;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;
using static Skirmish.Game.Home.HomeUiBuild;

namespace Skirmish.Game.Home;

/// <summary>
/// Builds the challenge set-up screen: a window with the weapon wheel and its Spin hub on the
/// left; on the right the two drawn weapons, the map's time limit, the enemy count and strength
/// sliders and Start; Close at the top corner.
/// </summary>
public static class ChallengeUiLayout
{
    /// <summary>The template the Home scene opens when no stand-in is registered under the screen's name.</summary>
    public const string TemplateName = "ChallengeUiCanvas.Built";
    public const string CanvasName = HomeMgr.ChallengeUiTemplate;

    public static readonly Vector2 WindowSize = new(1560, 880);
    static readonly Vector2 windowAt = new(0, -30);
    static readonly Vector2 wheelAt = new(-370, -40);
    const float WheelSize = 640;
    /// <summary>
    /// Distance from the hub to each slot's centre. With slots 132 wide they reach from 166 to 298,
    /// outside the hub's radius of 115 and inside the wheel's 320, so check all these sizes
    /// together when changing one.
    /// </summary>
    public const float WheelRadius = 232;
    /// <summary>Slot 0 at the top, under the pointer; negative so the wheel turns clockwise.</summary>
    public const float WheelStartAngle = -270;
    const float SlotSize = 132;
    /// <summary>
    /// Centre line of the right-hand column. Its rows are 680 wide, so they span x 40 to 720, clear
    /// of the wheel, which ends at -50, and inside the window's half width of 780.
    /// </summary>
    const float ColumnX = 380;
    static readonly Color Plate = new(0, 0, 0, 0.45f);
    static readonly Color SlotA = new(0.2f, 0.28f, 0.44f);
    static readonly Color SlotB = new(0.13f, 0.18f, 0.3f);

    /// <summary>The spin's ease: quick to speed, a long slowing, and a gentle stop.</summary>
    public static AnimationCurve SpinCurve() => new(
        new Keyframe(0f, 0f, 0f, 2.6f),
        new Keyframe(0.25f, 0.55f, 1.6f, 1.6f),
        new Keyframe(0.7f, 0.95f, 0.3f, 0.3f),
        new Keyframe(1f, 1f, 0f, 0f));

    public static GameObject Build()
    {
        // Comes first because the helpers below ask for the wheel, pointer and clock pictures by
        // their ChallengeSprites names.
        ChallengeSprites.Register();
        var (root, canvas, group) = Canvas(CanvasName, 30);
        var rt = (RectTransform)root.transform;
        // Must exist before the helpers run: Wheel reads its WeaponSprites to know how many slots
        // to make, and both Wheel and Weapons fill its fields.
        var screen = root.AddComponent<ChallengeUiCanvas>();
        screen.UiCanvas = canvas;
        screen.UiCanvasGroup = group;
        screen.warningSound = GameSounds.Get(SoundNames.Warning);
        screen.getWeaponSound = GameSounds.Get(SoundNames.ReloadBolt);
        // A missing tick sound gives an empty list, not a list holding null.
        screen.spinSounds = GameSounds.Get(SoundNames.SpinTick) is { } tick ? [tick] : [];
        screen.turnAroundAniCurve = SpinCurve();

        // Takes raycasts so that presses beside the window land on the dimmer and not on whatever
        // lies beneath it.
        Picture(Stretch(Node("Background", rt)), "white", new Color(0.02f, 0.03f, 0.07f, 0.8f), raycast: true);
        var window = Place(Node("panel", rt), new Vector2(0.5f), WindowSize, windowAt);
        Picture(window, "panel", sliced: true);
        screen.UiRectTransform = window;

        Title(window);
        // Centred 30 in from the corner with a half size of 50, so the button sticks out 20 past
        // the window's top and right edges.
        var close = Button("unlockedCloseBtn", window, "btn_red", new Vector2(1, 1), new Vector2(100, 100), new Vector2(-30, -30));
        Shadowed(Icon("Icon", close.rectTransform, "close", 56, new Vector2(0, 3)), 3, 0.35f);
        screen.unlockedCloseBtn = close;

        Wheel(window, screen);
        Weapons(window, screen);
        // The rows are stacked by hand: the time limit covers y 45 to 135, the sliders -120 to 20
        // and -270 to -130, and Start -415 to -295. A taller row needs its neighbours moved.
        screen.timeLimitText = TimeLimit(window);
        (screen.enemyCountSlider, screen.enemyCountText) = SliderRow(window, "enemyCount", "Enemies", -50, new Color(1f, 0.42f, 0.36f), 20, 30);
        (screen.enemyStrengthSlider, screen.enemyStrengthText) = SliderRow(window, "enemyStrength", "EnemyStrength", -200,
            new Color(1f, 0.72f, 0.2f), ChallengeTasks.FewestStrength, ChallengeTasks.MostStrength);

        var start = Button("startBtn", window, "btn_green", new Vector2(0.5f), new Vector2(460, 120), new Vector2(ColumnX, -355));
        Icon("Icon", start.rectTransform, HomeSprites.PlayIcon, 64, new Vector2(-150, 6));
        var caption = Term("Text", start.rectTransform, "Start", 60, TextAnchor.MiddleCenter);
        // The uneven insets, 100 against 24, push the caption clear of the play icon, which covers
        // 48 to 112 from the button's left edge.
        Stretch(caption.rectTransform, 100, 12, 24, 4);
        Shadowed(Outlined(caption, 3, 0.5f), 5);
        screen.startBtn = start;

        // The screen is handed over hidden: the objects are active but nothing is drawn until the
        // canvas is enabled.
        canvas.enabled = false;
        return root;
    }

    static void Title(RectTransform window)
    {
        // Anchored to the window's top edge with no offset, so half of the ribbon's 110 height
        // stands above the window.
        var ribbon = Place(Node("Title", window), new Vector2(0.5f, 1), new Vector2(760, 110), new Vector2(0, 0));
        Picture(ribbon, HomeSprites.Ribbon, sliced: true);
        var text = Term("Text", ribbon, "Challenge", 62, TextAnchor.MiddleCenter);
        Stretch(text.rectTransform, 60, 14, 60, 6);
        Shadowed(Outlined(text, 3, 0.6f), 5);
    }

    static void Wheel(RectTransform window, ChallengeUiCanvas screen)
    {
        var wheel = Place(Node("weaponZhuanPan", window), new Vector2(0.5f), new Vector2(WheelSize), wheelAt);
        Shadowed(Picture(wheel, ChallengeSprites.Wheel), 10, 0.45f);

        // A point of no size at the wheel's centre, holding only the slots, so that the pointer
        // and the hub are not laid out in the circle with them.
        var slots = Place(Node("weaponLayoutGroup", wheel), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var layout = slots.gameObject.AddComponent<CircleLayoutGroup>();
        layout.radius = WheelRadius;
        layout.initAngle = WheelStartAngle;
        // One slot for each weapon sprite, in the same order, so a slot's index is also its
        // sprite's index. The two colours alternate; an odd count would bring two SlotA slots
        // together where the circle closes.
        for (var i = 0; i < screen.WeaponSprites.Length; i++)
        {
            // Every slot starts at the centre; its place on the circle comes from the layout
            // group's radius and start angle.
            var slot = Place(Node($"Slot{i}", slots), new Vector2(0.5f), new Vector2(SlotSize), Vector2.Zero);
            Picture(slot, "circle", i % 2 == 0 ? SlotA : SlotB);
            var ring = Stretch(Node("Ring", slot));
            Picture(ring, "ring", new Color(1f, 0.84f, 0.3f, 0.55f));
            var icon = Icon("Icon", slot, screen.WeaponSprites[i], 118);
            // Replaces the square size given to Icon with a wide one to suit the weapon pictures.
            icon.rectTransform.sizeDelta = new Vector2(118, 60);
        }
        screen.weaponZhuanPan = wheel.gameObject;
        screen.weaponLayoutGroup = layout;

        // 232 + 66 + 18 puts the pointer's centre at 316 above the hub, just inside the wheel's
        // edge at 320 and overlapping the outer end of the top slot.
        var pointer = Place(Node("Pointer", wheel), new Vector2(0.5f), new Vector2(72, 90), new Vector2(0, WheelRadius + SlotSize / 2 + 18));
        Shadowed(Picture(pointer, ChallengeSprites.Pointer), 4, 0.5f);

        // The hub is the Spin button, with the spins left on a badge at its shoulder.
        var spin = Place(Node("spinBtn", wheel), new Vector2(0.5f), new Vector2(230, 230), Vector2.Zero);
        // The circle is both the raycast target and the button's target graphic, so it receives
        // the press and shows the button's state.
        var face = Picture(spin, "circle", new Color(0.96f, 0.5f, 0.12f), raycast: true);
        Picture(Stretch(Node("Rim", spin)), "ring", new Color(1f, 0.9f, 0.55f));
        var button = spin.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        var caption = Term("Text", spin, "Spin", 54, TextAnchor.MiddleCenter);
        Stretch(caption.rectTransform, 24, 20, 24, 16);
        Shadowed(Outlined(caption, 3, 0.6f), 4);
        screen.spinBtn = button;

        // The badge reaches about 164 from the hub's centre (86 on both axes is about 122, plus
        // its radius of 42), just short of the slots, which begin at 166.
        var badge = Place(Node("SpinsLeft", spin), new Vector2(0.5f), new Vector2(84, 84), new Vector2(86, 86));
        Picture(badge, "circle", new Color(0.82f, 0.16f, 0.16f));
        Picture(Stretch(Node("Rim", badge)), "ring", Color.white);
        var count = Label("spinLeftTimeText", badge, "2", 46, TextAnchor.MiddleCenter);
        Stretch(count.rectTransform, 0, 4, 0, 0);
        Outlined(count, 2, 0.5f);
        screen.spinLeftTimeText = count;
    }

    static void Weapons(RectTransform window, ChallengeUiCanvas screen)
    {
        var row = Place(Node("Weapons", window), new Vector2(0.5f), new Vector2(680, 230), new Vector2(ColumnX, 250));
        var caption = Term("Caption", row, "Weapons", 36, TextAnchor.MiddleCenter, color: Gold);
        Place(caption.rectTransform, new Vector2(0.5f, 1), new Vector2(660, 50), new Vector2(0, -22));
        Outlined(caption, 2, 0.5f);
        (screen.weaponAImage, screen.weaponAUnknownObj) = WeaponBox(row, "weaponA", "1", -175);
        (screen.weaponBImage, screen.weaponBUnknownObj) = WeaponBox(row, "weaponB", "2", 175);
        // The boxes are 310 wide at -175 and 175, which leaves a gap from -20 to 20; the plus
        // sign's rect laps 10 over each of them.
        var plus = Label("Plus", row, "+", 64, TextAnchor.MiddleCenter, color: Gold);
        Place(plus.rectTransform, new Vector2(0.5f), new Vector2(60, 80), new Vector2(0, -28));
        Outlined(plus, 3, 0.6f);
    }

    // A framed box with a question mark until its weapon is drawn.
    static (Image image, GameObject unknown) WeaponBox(RectTransform row, string name, string number, float x)
    {
        var box = Place(Node(name, row), new Vector2(0.5f), new Vector2(310, 150), new Vector2(x, -28));
        Picture(box, "rounded", Plate, sliced: true);
        Picture(Stretch(Node("Frame", box)), "rounded_outline", new Color(1f, 0.84f, 0.3f, 0.5f), sliced: true);
        var tag = Label("Number", box, number, 30, TextAnchor.UpperLeft, color: new Color(1, 1, 1, 0.6f));
        Stretch(tag.rectTransform, 16, 0, 0, 8);
        var unknown = Label("Unknown", box, "?", 96, TextAnchor.MiddleCenter, color: new Color(1f, 0.84f, 0.3f, 0.8f));
        Stretch(unknown.rectTransform, 0, 4, 0, 0);
        Shadowed(Outlined(unknown, 3, 0.6f), 5);
        // Needs at least one wheel sprite, as the first is used to build the image. The black
        // colour tints it to a silhouette, and it starts inactive so that only the question mark
        // shows.
        var image = Icon(name + "Image", box, ChallengeTasks.WheelSprites[0], 96);
        image.rectTransform.sizeDelta = new Vector2(256, 96);
        image.color = new Color(0, 0, 0, 1);
        Shadowed(image, 5, 0.4f);
        image.gameObject.SetActive(false);
        // Both objects go back to the caller because revealing a weapon means showing one and
        // hiding the other.
        return (image, unknown.gameObject);
    }

    static Text TimeLimit(RectTransform window)
    {
        var row = Place(Node("TimeLimit", window), new Vector2(0.5f), new Vector2(680, 90), new Vector2(ColumnX, 90));
        Picture(row, "rounded", Plate, sliced: true);
        Icon("Icon", row, ChallengeSprites.Clock, 64, new Vector2(-290, 0));
        var caption = Term("Caption", row, "TimeLimit", 40, TextAnchor.MiddleLeft);
        Place(caption.rectTransform, new Vector2(0, 0.5f), new Vector2(380, 80), new Vector2(290, 0));
        Outlined(caption, 2, 0.5f);
        // Starts empty; the text is returned so that the screen can write the limit into it.
        var value = Label("timeLimitText", row, "", 50, TextAnchor.MiddleRight, color: Gold);
        Place(value.rectTransform, new Vector2(1, 0.5f), new Vector2(200, 80), new Vector2(-150, 0));
        Outlined(value, 3, 0.6f);
        // The unit begins 50 from the row's right edge, exactly where the right-aligned value
        // ends, so number and unit stay together whatever the number's length.
        var unit = Label("Unit", row, "s", 40, TextAnchor.MiddleLeft, color: Gold);
        Place(unit.rectTransform, new Vector2(1, 0.5f), new Vector2(40, 80), new Vector2(-30, -2));
        Outlined(unit, 2, 0.6f);
        return value;
    }

    // A caption with the value at its right end, over a slider with a handle.
    static (Slider slider, Text value) SliderRow(RectTransform window, string name, string term, float y, Color fill, float min, float max)
    {
        var row = Place(Node(name + "Row", window), new Vector2(0.5f), new Vector2(680, 140), new Vector2(ColumnX, y));
        Picture(row, "rounded", Plate, sliced: true);
        var caption = Term("Caption", row, term, 40, TextAnchor.MiddleLeft);
        Place(caption.rectTransform, new Vector2(0, 1), new Vector2(460, 60), new Vector2(262, -36));
        Outlined(caption, 2, 0.5f);
        var value = Label(name + "Text", row, "", 50, TextAnchor.MiddleRight, color: Gold);
        // The value begins 184 from the right edge, 4 after the caption's rect ends at 492 of 680,
        // so neither can widen without the other shrinking.
        Place(value.rectTransform, new Vector2(1, 1), new Vector2(160, 64), new Vector2(-104, -36));
        Outlined(value, 3, 0.6f);

        var bar = Place(Node(name + "Slider", row), new Vector2(0.5f, 0), new Vector2(600, 36), new Vector2(0, 38));
        Picture(bar, "rounded", new Color(0, 0, 0, 0.6f), sliced: true, raycast: true);
        var area = Stretch(Node("Fill Area", bar), 6, 6, 6, 6);
        var fillRect = Node("Fill", area);
        // With no size of its own the fill covers just the span of its anchors; any extra would
        // make it overhang the amount shown.
        fillRect.sizeDelta = Vector2.Zero;
        Picture(fillRect, "rounded", fill, sliced: true).pixelsPerUnitMultiplier = 2f;
        // Insets of 24 leave the handle's centre 552 of the bar's 600 to travel. The handle is 58
        // wide, so it overhangs the bar by 5 at either end.
        var slide = Stretch(Node("Handle Slide Area", bar), 24, 0, 24, 0);
        var handle = Node("Handle", slide);
        handle.sizeDelta = new Vector2(58, 58);
        var knob = Shadowed(Picture(handle, "circle", Color.white, raycast: true), 4, 0.5f);
        // Inset by 10 in the row's colour, which leaves a white ring around the knob.
        Picture(Stretch(Node("Rim", handle), 10, 10, 10, 10), "circle", fill);

        var slider = bar.gameObject.AddComponent<Slider>();
        slider.fillRect = fillRect;
        slider.handleRect = handle;
        slider.targetGraphic = knob;
        // Enemy count and strength move in whole steps between the limits passed in; no starting
        // value is set here.
        slider.wholeNumbers = true;
        slider.minValue = min;
        slider.maxValue = max;
        return (slider, value);
    }
}
