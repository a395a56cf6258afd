/*
 * Assembles the supply screen's object tree in code and fills the SupplyUi fields with the parts
 * it makes. Build registers the sprites, creates the root with its screen component, then has
 * ChoicePanel and WheelPanel each hang a window under that root. Both panels draw a supply through
 * SupplyFace, so an offer card and a wheel prize show the same picture and amount at different
 * sizes. The screen component is handed down and filled along the way, and Build returns the
 * finished root.
 */
using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Game.Level.Skills;
using Skirmish.Game.Results;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.UI;
using static Skirmish.Game.Level.Hud.HudBuild;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Level.Supply;

/// <summary>
/// The supply screen template: the choice window with its two pairs of offers (a free shield
/// beside a video medical kit, a free medical kit beside a video shield) and the wheel window with
/// its four prizes. The layout values sit here; the frame and wheel are the skill screen's.
/// </summary>
static class SupplyUiBuilder
{
    static readonly Vector2 Centre = new(0.5f);
    static readonly Vector2 WindowSize = new(1400, 800);
    const float WindowY = 40;
    static readonly Vector2 CardSize = new(460, 480);
    static readonly Vector2 CardButtonSize = new(340, 104);
    static readonly Vector2 CloseSize = new(340, 96);
    static readonly Color ShieldBlue = new(0.5f, 0.8f, 1f);

    // The four offers in entry order, each with its button.
    static readonly (string button, SupplyType supply, bool video)[] Offers =
    [
        ("freeGetHuDunBtn", SupplyType.ShotShield, false),
        ("videoGetMedicalKitBtn", SupplyType.FullMedicalKit, true),
        ("freeGetMedicalKitBtn", SupplyType.HalfMedicalKit, false),
        ("videoGetHuDunBtn", SupplyType.LongShield, true),
    ];

    public static GameObject Build()
    {
        SkillSprites.Register();
        SupplySprites.Register();
        ResultSprites.Register();
        var (root, screen) = SkillUiBuilder.Screen<SupplyUi>(GameCtrl.SupplyUiTemplate);
        screen.openSound = GameSounds.Get(SoundNames.PanelOpen);
        screen.spinSounds = [GameSounds.Get(SoundNames.SpinTick)];
        screen.turnAroundAniCurve = SkillUiBuilder.SpinCurve();
        ChoicePanel(screen, root);
        WheelPanel(screen, root);
        // Hung under the root and not under a window, so hiding either window does not take the
        // tip with it.
        screen.videoNotReadyObj = ResultWidgets.NotReadyTip("videoNotReadyObj", root).gameObject;
        return root.gameObject;
    }

    static void ChoicePanel(SupplyUi screen, RectTransform root)
    {
        var window = SkillUiBuilder.Window("supplyChoicePanel", root, "ChooseSupply", WindowSize, WindowY);
        screen.supplyChoicePanel = window.gameObject;
        // The row is 1280 wide. A pair of cards with its gap takes 2 * 460 + 90 = 1010 and fits,
        // while four side by side would need 2110.
        var row = Place("choiceSupplyObjs", window, Centre, new Vector2(WindowSize.X - 120, CardSize.Y), new Vector2(0, 10));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 90;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;

        // Filled in the order of Offers, then handed to the four named fields by position: index 1
        // becomes videoGetMedicalKitBtn, the +100 kit. Reordering Offers needs the same change in
        // that assignment, or a button lands in another offer's field.
        var buttons = new Button[Offers.Length];
        for (var i = 0; i < Offers.Length; i++)
        {
            var (name, supply, video) = Offers[i];
            var card = Place($"choiceSupplyObj{i}", row, Centre, CardSize, Vector2.Zero);
            Panel(card, Color.white, "panel_light");
            SupplyFace(card, supply, 190, new Vector2(0, 100));
            var caption = Label("name", card, Localization.Translate(supply.ToString()), 46, box: new Vector2(CardSize.X - 30, 64), at: new Vector2(0, -50));
            caption.color = Color.white;
            buttons[i] = video
                ? ResultWidgets.VideoButton(name, card, Localization.Translate("Claim"), CardButtonSize, new Vector2(0, -160)).button
                : ResultWidgets.TextButton(name, card, "Free", "btn_green", CardButtonSize, new Vector2(0, -160));
            // Written by index and not created here, so the screen must already have room for as
            // many entries as Offers holds.
            screen.choiceSupplyObjs[i] = card.gameObject;
        }
        (screen.freeGetHuDunBtn, screen.videoGetMedicalKitBtn, screen.freeGetMedicalKitBtn, screen.videoGetHuDunBtn) =
            (buttons[0], buttons[1], buttons[2], buttons[3]);
        screen.closeSupplyChoicePanelBtn = ResultWidgets.TextButton("closeSupplyChoicePanelBtn", window, "NoThanks", "btn_gray", CloseSize, new Vector2(0, -318));
    }

    /// <summary>A supply's picture with what it gives written over its corner: "+50", "+100", "10s" or "30s".</summary>
    static void SupplyFace(RectTransform parent, SupplyType supply, float size, Vector2 at)
    {
        var shield = supply is SupplyType.ShotShield or SupplyType.LongShield;
        var icon = Icon("icon", parent, shield ? "shield" : SupplySprites.MedicalKit, new Vector2(size), at);
        if (shield) icon.color = ShieldBlue;
        // The last arm serves LongShield. A supply type added later would also read as the long
        // shield's seconds until it gets an arm of its own.
        var amount = supply switch
        {
            SupplyType.HalfMedicalKit => "+50",
            SupplyType.FullMedicalKit => "+100",
            SupplyType.ShotShield => GameCtrl.ShotShieldSeconds + "s",
            _ => GameCtrl.LongShieldSeconds + "s",
        };
        // Text, box and offset scale with the picture: at size 190 the font is 49.4 cut to 49, and
        // the mark sits about 80 right of and 68 below the picture's position.
        var mark = Label("amount", parent, amount, (int)(size * 0.26f), box: new Vector2(size * 0.8f, size * 0.34f), at: at + new Vector2(size * 0.42f, -size * 0.36f));
        mark.color = ResultWidgets.Gold;
    }

    static void WheelPanel(SupplyUi screen, RectTransform root)
    {
        var window = SkillUiBuilder.Window("randomSupplyPanel", root, "ChooseSupply", WindowSize, WindowY);
        screen.randomSupplyPanel = window.gameObject;
        var wheel = SkillUiBuilder.Wheel(window, SupplyUi.WheelSlots, freeParity: 1, new Vector2(-300, -40));
        for (var slot = 0; slot < SupplyUi.WheelSlots; slot++)
        {
            // Slot and prize share one index, so the order of WheelPrizes decides which picture
            // each slot shows.
            var (supply, video) = SupplyUi.WheelPrizes[slot];
            var prize = Place($"slot{slot}", wheel.transform, Centre, new Vector2(150, 150), Vector2.Zero);
            SupplyFace(prize, supply, 100, new Vector2(0, 16));
            // A placement other than none marks the prize as one that needs a video.
            SkillUiBuilder.PrizeTag(prize, video != Data.GameData.RewardPlacement.none);
        }
        screen.circleLayoutGroup = wheel;
        SkillUiBuilder.Legend(window);
        screen.spinSupplyBtn = ResultWidgets.TextButton("spinSupplyBtn", window, "Spin", "btn_green", new Vector2(420, 130), new Vector2(380, -40));
        screen.closeRandomSupplyPanelBtn = ResultWidgets.TextButton("closeRandomSupplyPanelBtn", window, "NoThanks", "btn_gray", CloseSize, new Vector2(380, -210));
    }
}
