/*
 * Builds the skill screen in code, creating its objects under one root and handing the references
 * to the SkillUi component that runs the offer. SkillScreens registers Build as the template; it
 * registers the pictures, makes the root, then fills the choice window and the wheel window, both
 * left inactive for SkillUi to show. SkillUi knows its controls only through the fields set here
 * and null-checks them, so a forgotten assignment gives a dead control and not an error. The
 * shared helpers get the parent and sizes as arguments and keep no state.
 */
using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Game.Results;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;
using static Skirmish.Game.Level.Hud.HudBuild;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Level.Skills;

/// <summary>
/// The skill screen template: the choice window with a card and a video button per skill, and
/// the wheel window with its eight prizes, pointer, legend, spin and close buttons. Both windows
/// stand clear of the home banner at the foot of the screen. The layout values sit here.
/// </summary>
static class SkillUiBuilder
{
    static readonly Vector2 Centre = new(0.5f);
    static readonly Vector2 WindowSize = new(1400, 800);
    const float WindowY = 40;
    static readonly Vector2 CardSize = new(440, 480);
    static readonly Vector2 CardButtonSize = new(340, 104);
    static readonly Vector2 CloseSize = new(340, 96);
    /// <summary>
    /// Measured from the window's centre: the 96-high button spans -366 to -270, which leaves 34
    /// above the window's lower edge at -400 and 40 below the cards.
    /// </summary>
    const float CloseY = -318;
    const float WheelDiameter = 560;
    /// <summary>
    /// Neighbours among 8 prizes sit about 150 apart at this radius (2 × 196 × sin 22.5°), so their
    /// 130-wide boxes do not touch. The outer edge of a box at the top, 196 + 65 = 261, stays
    /// inside the wheel's 280.
    /// </summary>
    const float WheelRadius = 196;
    /// <summary>
    /// The wheel covers x from -580 to -20, which keeps it clear of the right column, whose widest
    /// item, the legend, starts at 140.
    /// </summary>
    static readonly Vector2 WheelAt = new(-300, -40);
    const float RightColumnX = 380;

    /// <summary>
    /// Indexed by skill number, like Marks, SkillSprites.BySkill and SkillUi.choiceSkillObjs. The
    /// four orders must stay the same, or a card shows one skill's name with another's picture.
    /// </summary>
    static readonly string[] Terms = ["DoubleDamage", "DoubleForce", "PigMagic", "TombMagic"];
    static readonly string[] Marks = ["x2", "x4", "", ""];

    public static GameObject Build()
    {
        // Both sets of pictures are registered before anything is built, because the icons below
        // refer to them by name.
        SkillSprites.Register();
        ResultSprites.Register();
        var (root, screen) = Screen<SkillUi>(GameCtrl.SkillUiTemplate);
        screen.openSound = GameSounds.Get(SoundNames.PanelOpen);
        // PrizeWheel cycles through this list as slots pass; with a single clip the index stays at
        // 0 and the same tick repeats.
        screen.spinSounds = [GameSounds.Get(SoundNames.SpinTick)];
        screen.turnAroundAniCurve = SpinCurve();

        ChoicePanel(screen, root);
        WheelPanel(screen, root);
        // Made after both windows so that it follows them under the root and shows above them.
        // SkillUi passes it on when it asks for a video.
        screen.videoNotReadyObj = ResultWidgets.NotReadyTip("videoNotReadyObj", root).gameObject;
        return root.gameObject;
    }

    /// <summary>A screen root over the whole panel parent with its dimmed backdrop, which keeps clicks off the level.</summary>
    public static (RectTransform root, T screen) Screen<T>(string name) where T : Component, new()
    {
        // The backdrop is created before the caller adds any window, so it lies behind them all.
        // The component is added to the root itself, so destroying that component's gameObject
        // takes the whole screen away.
        var go = GameObject.Create<RectTransform>(name);
        var root = Stretch((RectTransform)go.transform);
        var bg = FullScreen("bg", root).gameObject.AddComponent<Image>();
        bg.spriteName = "white";
        bg.color = new Color(0.02f, 0.03f, 0.07f, 0.78f);
        return (root, go.AddComponent<T>());
    }

    /// <summary>A window of the screen with its gold title; hidden until the screen pops it in.</summary>
    public static RectTransform Window(string name, RectTransform root, string titleTerm, Vector2 size, float y)
    {
        // The title is placed from the window's height: for 800 it sits at 330, with its 100-high
        // box ending 20 below the top edge.
        var window = Place(name, root, Centre, size, new Vector2(0, y));
        Panel(window, Color.white, "panel");
        var title = Label("title", window, Localization.Translate(titleTerm), 68, box: new Vector2(size.X - 200, 100), at: new Vector2(0, size.Y / 2 - 70));
        title.color = ResultWidgets.Gold;
        window.gameObject.SetActive(false);
        return window;
    }

    /// <summary>Fast at first, settling slowly onto the prize.</summary>
    public static AnimationCurve SpinCurve() => new(new Keyframe(0f, 0f, 0f, 3f), new Keyframe(1f, 1f, 0f, 0f));

    static void ChoicePanel(SkillUi screen, RectTransform root)
    {
        var window = Window("skillChoicePanel", root, "ChooseSkill", WindowSize, WindowY);
        screen.skillChoicePanel = window.gameObject;
        // The row is 1280 wide, enough for two cards and the gap (440 + 90 + 440 = 970) but not
        // for four. SkillUi.ShowChoicePanel leaves just two cards active.
        var row = Place("choiceSkillObjs", window, Centre, new Vector2(WindowSize.X - 120, CardSize.Y), new Vector2(0, 10));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 90;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;

        var buttons = new Button[4];
        for (var i = 0; i < 4; i++)
        {
            // The zero position is only a start; the row's layout group places the cards.
            var card = Place($"choiceSkillObj{i}", row, Centre, CardSize, Vector2.Zero);
            Panel(card, Color.white, "panel_light");
            SkillFace(card, i, 210, new Vector2(0, 90));
            var name = Label("name", card, Localization.Translate(Terms[i]), 46, box: new Vector2(CardSize.X - 30, 64), at: new Vector2(0, -54));
            name.color = Color.white;
            (buttons[i], _) = ResultWidgets.VideoButton(VideoButtonName(i), card, Localization.Translate("Claim"), CardButtonSize, new Vector2(0, -160));
            // ShowChoicePanel switches cards by this index, so card i has to be the card of skill
            // i. The button tuple after the loop relies on the same order.
            screen.choiceSkillObjs[i] = card.gameObject;
        }
        (screen.videoAddDoubleDamageBtn, screen.videoAddDoubleForceBtn, screen.videoGetPigMagicBtn, screen.videoGetTombMagicBtn) =
            (buttons[0], buttons[1], buttons[2], buttons[3]);
        screen.closeSkillChoicePanelBtn = ResultWidgets.TextButton("closeSkillChoicePanelBtn", window, "NoThanks", "btn_gray", CloseSize, new Vector2(0, CloseY));
    }

    /// <summary>
    /// The names repeat the SkillUi fields that the buttons are assigned to; any number other than
    /// 0 to 2 falls to the last one.
    /// </summary>
    static string VideoButtonName(int skill) => skill switch
    {
        0 => "videoAddDoubleDamageBtn",
        1 => "videoAddDoubleForceBtn",
        2 => "videoGetPigMagicBtn",
        _ => "videoGetTombMagicBtn",
    };

    /// <summary>A skill's picture, with its multiplier written over the corner when it has one.</summary>
    public static void SkillFace(RectTransform parent, int skill, float size, Vector2 at)
    {
        // The skill number picks both the picture and the mark. Cards pass their loop index and
        // wheel prizes pass the SkillType cast to int, so the enum's values must follow the
        // tables.
        Icon("icon", parent, SkillSprites.BySkill[skill], new Vector2(size), at);
        if (Marks[skill] == "") return;
        // Everything scales with the picture. At size 210 the font is 63 and the mark sits 75.6
        // right and 71.4 below the picture's centre; at 92 the font is 27.6 cut down to 27.
        var mark = Label("mark", parent, Marks[skill], (int)(size * 0.3f), box: new Vector2(size * 0.6f, size * 0.4f), at: at + new Vector2(size * 0.36f, -size * 0.34f));
        mark.color = ResultWidgets.Gold;
    }

    static void WheelPanel(SkillUi screen, RectTransform root)
    {
        var window = Window("randomSkillPanel", root, "ChooseSkill", WindowSize, WindowY);
        screen.randomSkillPanel = window.gameObject;
        // Parity 0 paints the even slots as free, which must match WheelPrizes, where the even
        // slots need no video. The tags under the prizes are read from that table, so a mismatch
        // would show a free tag on a video segment.
        var wheel = Wheel(window, SkillUi.WheelSlots, freeParity: 0, WheelAt);
        for (var slot = 0; slot < SkillUi.WheelSlots; slot++)
        {
            var (skill, video) = SkillUi.WheelPrizes[slot];
            // Created in slot order, since PrizeWheel takes a child's position among its active
            // children as its slot number. The place on the circle comes later, from
            // CalculateRadial.
            var prize = Place($"slot{slot}", wheel.transform, Centre, new Vector2(130, 130), Vector2.Zero);
            SkillFace(prize, (int)skill, 92, new Vector2(0, 14));
            PrizeTag(prize, video != Data.GameData.RewardPlacement.none);
        }
        screen.circleLayoutGroup = wheel;
        Legend(window);
        screen.spinSkillBtn = ResultWidgets.TextButton("spinSkillBtn", window, "Spin", "btn_green", new Vector2(420, 130), new Vector2(RightColumnX, -40));
        screen.closeRandomSkillPanelBtn = ResultWidgets.TextButton("closeRandomSkillPanelBtn", window, "NoThanks", "btn_gray", CloseSize, new Vector2(RightColumnX, -210));
    }

    /// <summary>The turning wheel: its segment picture as the rim, the prizes as its children, the pointer and hub standing still above it.</summary>
    public static PrizeWheel Wheel(RectTransform window, int slots, int freeParity, Vector2 at)
    {
        // The frame itself stays still. Rim, prize group and pointer are its children in that
        // order, so the prizes lie over the rim and the pointer over both.
        var frame = Place("wheel", window, Centre, new Vector2(WheelDiameter), at);
        // The slot count must be one that SkillSprites.Register draws, 4 or 8, because the picture
        // is found by name.
        var rim = Icon("rim", frame, SkillSprites.Wheel(slots, freeParity), new Vector2(WheelDiameter), Vector2.Zero);
        // Only prizes may go under this object: PrizeWheel counts every active RectTransform child
        // as a slot, so a decoration added here would shift the spacing of them all.
        var group = Place("circleLayoutGroup", frame, Centre, new Vector2(WheelDiameter), Vector2.Zero);
        var wheel = group.gameObject.AddComponent<PrizeWheel>();
        wheel.radius = WheelRadius;
        wheel.rim = rim.rectTransform;
        // Centred 286 above the wheel's middle, so the tip of the 84-high picture ends near 250
        // and reaches a little over the rim, whose edge is at about 276.
        Icon("pointer", frame, SkillSprites.Pointer, new Vector2(72, 84), new Vector2(0, WheelDiameter / 2 + 6));
        return wheel;
    }

    /// <summary>Under a prize: "Free" on a green chip, or the video mark.</summary>
    public static void PrizeTag(RectTransform prize, bool video)
    {
        if (video)
        {
            Icon("video", prize, ResultSprites.Video, new Vector2(58, 44), new Vector2(0, -50));
            return;
        }
        var chip = Place("free", prize, Centre, new Vector2(110, 38), new Vector2(0, -50));
        // All three colour channels are replaced, so only the alpha still comes from FreeSegment;
        // the chip is a darker green than the segment behind it.
        Panel(chip, SkillSprites.FreeSegment with { r = 0.2f, g = 0.55f, b = 0.25f });
        Label("Text", chip, Localization.Translate("Free"), 26);
    }

    // What the two kinds of segment mean, beside the wheel.
    public static void Legend(RectTransform window)
    {
        // The two rows are 60 high at 36 and -36, which leaves 12 between them and 9 to the box's
        // edge above and below.
        var legend = Place("legend", window, Centre, new Vector2(480, 150), new Vector2(RightColumnX, 170));
        Panel(legend, new Color(0.05f, 0.07f, 0.13f, 0.75f));
        Swatch(legend, "freeKey", SkillSprites.FreeSegment, Localization.Translate("Free"), 36);
        Swatch(legend, "videoKey", SkillSprites.VideoSegment, Localization.Translate("WatchVideo"), -36);
    }

    static void Swatch(RectTransform legend, string name, Color colour, string caption, float y)
    {
        var row = Place(name, legend, Centre, new Vector2(440, 60), new Vector2(0, y));
        // Anchored to the row's left edge, while the caption is placed from its centre. The
        // caption's box starts at 40 - 175 = -135, to the right of the chip.
        var chip = Place("chip", row, new Vector2(0f, 0.5f), new Vector2(52, 52), new Vector2(10, 0));
        Panel(chip, colour, "circle");
        Label("Text", row, caption, 38, TextAnchor.MiddleLeft, box: new Vector2(350, 60), at: new Vector2(40, 0));
    }
}
