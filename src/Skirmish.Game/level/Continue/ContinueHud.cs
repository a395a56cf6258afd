/*
 * Builds HUD parts in code and stores their references in GameCtrl's fields, through which the
 * controller shows, hides and fills them later. The reward offers and the skill badge go under
 * gameUi, which the controller hides while the continue offer is up; the offer itself, the tip
 * line and the supply point go under root and stay showable then. The offer's ring is shared: the
 * controller's tween moves its fillAmount, and FillCountdownText turns that into seconds. No click
 * handlers are added here.
 */
using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.UI;
using ZuntoSDK;
using static Skirmish.Game.Level.Hud.HudBuild;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Level.Hud;

/// <summary>
/// The second-chance and reward parts of the level HUD: the continue offer with its countdown
/// ring, the health and ammunition video offers, the granted-skill badge, the supply fly-in
/// point, the tip line and the beating low-health overlay.
/// </summary>
public static class ContinueHud
{
    static readonly Vector2 TopLeft = new(0f, 1f);
    static readonly Vector2 TopRight = new(1f, 1f);
    /// <summary>
    /// The one-number constructor sets both components, so this is (0.5, 0.5).
    /// </summary>
    static readonly Vector2 Centre = new(0.5f);
    static readonly Color Gold = new(1f, 0.84f, 0.3f);
    /// <summary>
    /// The alpha of 0.72 leaves the level faintly visible behind the offer.
    /// </summary>
    static readonly Color Dim = new(0.02f, 0.03f, 0.07f, 0.72f);
    static readonly Color Track = new(1f, 1f, 1f, 0.18f);
    static readonly Color BadgeInk = new(0.05f, 0.07f, 0.13f, 0.8f);

    /// <summary>Builds the parts over <paramref name="root"/> (the HUD canvas) and into the controller's <see cref="GameCtrl.gameUi"/>.</summary>
    public static void Build(GameCtrl ctrl, RectTransform root)
    {
        // With no game UI, or one whose transform is not a RectTransform, its parts go straight
        // onto the canvas.
        var gameUi = ctrl.gameUi?.transform as RectTransform ?? root;
        // A clip that is already set is kept; only an empty field gets the default sound.
        ctrl.getSkillSound ??= GameSounds.Get(SoundNames.LevelUp);
        ctrl.useMedicalSound ??= GameSounds.Get(SoundNames.Diamond);
        LowHealth(ctrl);

        Offers(ctrl, gameUi);
        SkillBadge(ctrl, gameUi);
        ctrl.supplyStartTra = Place("supplyStartTra", root, Centre, new Vector2(10, 10), new Vector2(0, 60));
        ctrl.myMedicalKit = Supply.MedicalKitHud.Build(root);
        // Goes under root because opening the offer hides gameUi, and a child of that would vanish
        // with it.
        ContinueOffer(ctrl, root);
        Tips(ctrl, root);
    }

    // A red wash over the whole view that beats with the heart.
    static void LowHealth(GameCtrl ctrl)
    {
        // An overlay that already has its pulse is left alone, so a repeated build neither adds a
        // second one nor resets the wash.
        if (ctrl.lowHealthBG is not { } low || low.GetComponent<LowHealthPulse>() is not null) return;
        if (low.GetComponent<Image>() is { } wash)
        {
            wash.spriteName = "white";
            wash.type = Image.Type.Simple;
            wash.color = new Color(0.85f, 0.04f, 0.04f, 0.2f);
        }
        // The pulse is added even when the overlay has no Image of its own to tint.
        var pulse = low.AddComponent<LowHealthPulse>();
        (pulse.lowAlpha, pulse.highAlpha) = (0.08f, 0.3f);
    }

    static void Offers(GameCtrl ctrl, RectTransform gameUi)
    {
        (ctrl.addHealthRwdBtn, ctrl.addHealthRwdTimeText) = OfferButton("addHealthRwdBtn", gameUi, "heart", Localization.Translate("AddHealth"), -330, "btn_green");
        // Hidden after the fields are filled, so the controller holds the reference and can switch
        // the button on later.
        ctrl.addHealthRwdBtn.gameObject.SetActive(false);

        // Shown from the start: an empty weapon turns it into a five-second offer.
        (ctrl.addBulletRwdBtn, ctrl.addBulletRwdTimeText) = OfferButton("addBulletRwdBtn", gameUi, "bullet", Localization.Translate("Ammo"), -440, "btn_orange");

        // Under the minimap, clear of it and of the sniper's magnification slider.
        var video = Place("VideoAddBulletBtn", gameUi, TopRight, new Vector2(260, 80), new Vector2(-24, -378));
        var face = video.gameObject.AddComponent<Image>();
        face.spriteName = "btn_blue";
        face.type = Image.Type.Sliced;
        var button = video.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        Icon("icon", video, "bullet", new Vector2(54, 54), new Vector2(-92, 0));
        VideoMark(video, new Vector2(-66, -22));
        Label("Text", video, Localization.Translate("Ammo"), 36, box: new Vector2(170, 70), at: new Vector2(30, 0));
        // This button has no seconds read-out, so only the button itself is handed over.
        ctrl.VideoAddBulletBtn = button;
    }

    // A wide button in the left column: icon, caption, a video mark and the seconds left in a round badge.
    static (Button, Text) OfferButton(string name, RectTransform parent, string icon, string caption, float y, string sprite)
    {
        // Both offers share this x and differ in y: -330 and -440 are 110 apart, which leaves a
        // gap of 14 between buttons 96 high.
        var rt = Place(name, parent, TopLeft, new Vector2(430, 96), new Vector2(24, y));
        var face = rt.gameObject.AddComponent<Image>();
        face.spriteName = sprite;
        face.type = Image.Type.Sliced;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        Icon("icon", rt, icon, new Vector2(60, 60), new Vector2(-167, 0));
        VideoMark(rt, new Vector2(-141, -26));
        Label("Text", rt, caption, 28, TextAnchor.MiddleLeft, box: new Vector2(250, 80), at: new Vector2(-12, 0));
        // Anchored to the middle of the button's right edge, so it stays at that end if the width
        // changes.
        var badge = Place("time", rt, new Vector2(1f, 0.5f), new Vector2(64, 64), new Vector2(-14, 0));
        var disc = badge.gameObject.AddComponent<Image>();
        disc.spriteName = "circle";
        disc.color = BadgeInk;
        // The disc lies over the button's face and is drawn only; presses are left to the face.
        disc.raycastTarget = false;
        // The name follows the controller's field: addHealthRwdBtn gives addHealthRwdTimeText. The
        // text starts empty until a countdown writes to it.
        var time = Label(name.Replace("Btn", "TimeText"), badge, "", 36);
        time.color = Gold;
        return (button, time);
    }

    // A small play mark: this button plays a video.
    static void VideoMark(RectTransform parent, Vector2 at)
    {
        var mark = Place("videoMark", parent, Centre, new Vector2(40, 30), at);
        Panel(mark, new Color(0.9f, 0.12f, 0.12f, 1f));
        var play = Icon("play", mark, "arrow", new Vector2(22, 22), Vector2.Zero);
        play.color = Color.white;
    }

    static void SkillBadge(GameCtrl ctrl, RectTransform gameUi)
    {
        // The badge settles in the left column under the mode read-out; it flies in from the middle.
        ctrl.skillResultEndPos = Place("skillResultEndPos", gameUi, TopLeft, new Vector2(10, 10), new Vector2(84, -250));
        ctrl.skillResultStartPos = Place("skillResultStartPos", gameUi, Centre, new Vector2(10, 10), new Vector2(0, 80));
        var badge = Place("skillResultObj", gameUi, Centre, new Vector2(120, 120), Vector2.Zero);
        var disc = badge.gameObject.AddComponent<Image>();
        disc.spriteName = "circle";
        disc.color = BadgeInk;
        disc.raycastTarget = false;
        // The faint full ring lies under the gold one and shows the part that is not filled.
        var track = Icon("track", badge, "ring", new Vector2(120, 120), Vector2.Zero);
        track.color = Track;
        var fill = Icon("skillTimeFillImage", badge, "ring", new Vector2(120, 120), Vector2.Zero);
        // The fill amount only has an effect on a Filled image; Radial360 makes it sweep round the
        // circle.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Radial360;
        fill.color = Gold;
        ctrl.skillTimeFillImage = fill;
        ctrl.damageObj = Face(badge, "damageObj", "x2", new Color(1f, 0.35f, 0.3f));
        ctrl.forceObj = Face(badge, "forceObj", "x4", new Color(1f, 0.65f, 0.2f));
        ctrl.pigObj = Face(badge, "pigObj", "PIG", new Color(1f, 0.55f, 0.75f));
        ctrl.tombObj = Face(badge, "tombObj", "RIP", new Color(0.75f, 0.78f, 0.85f));
        ctrl.skillResultObjTra = badge;
        // The whole badge starts hidden, and so does each face in it, so showing a skill takes two
        // switches: the badge and the matching face.
        badge.gameObject.SetActive(false);
    }

    /// <summary>
    /// The faces are stacked on the same centre, so two switched on together would draw their marks
    /// over each other.
    /// </summary>
    static GameObject Face(RectTransform badge, string name, string mark, Color colour)
    {
        var face = Place(name, badge, Centre, new Vector2(100, 100), Vector2.Zero);
        Label("mark", face, mark, 40).color = colour;
        face.gameObject.SetActive(false);
        return face.gameObject;
    }

    static void ContinueOffer(GameCtrl ctrl, RectTransform root)
    {
        var ui = FullScreen("continueUI", root);
        // Has to come before the raycast line, which takes the Image from this object without a
        // null check.
        Panel(ui, Dim, "white");
        // The backdrop takes the clicks that would reach the level below.
        ui.GetComponent<Image>()!.raycastTarget = true;
        var window = Place("panel", ui, Centre, new Vector2(900, 660), new Vector2(0, -10));
        Panel(window, Color.white, "panel");
        Label("title", window, Localization.Translate("Continue"), 68, box: new Vector2(820, 100), at: new Vector2(0, 250));
        Label("tips", window, Localization.Translate("ReviveTips"), 32, bold: false, box: new Vector2(820, 60), at: new Vector2(0, 175));

        var ring = Place("countdown", window, Centre, new Vector2(230, 230), new Vector2(0, 20));
        Icon("track", ring, "ring", new Vector2(230, 230), Vector2.Zero).color = Track;
        var fill = Icon("contineLeftImage", ring, "ring", new Vector2(230, 230), Vector2.Zero);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Radial360;
        // Empty means the full time is left: the fill grows to 1 as the time runs out.
        fill.fillAmount = 0f;
        fill.color = Gold;
        ctrl.contineLeftImage = fill;
        // Starts with the number the countdown shows for an empty ring, so the first frame does
        // not change it.
        var seconds = Label("seconds", ring, ((int)GameCtrl.ContinueSeconds).ToString(), 96);
        // Rounds the time left up: at a fill of 0.25, 7.5 of 10 seconds remain and it shows 8. It
        // must use the same length as the controller's tween, or the digits and the ring would
        // drift apart.
        var countdown = ring.gameObject.AddComponent<FillCountdownText>();
        (countdown.ring, countdown.text, countdown.seconds) = (fill, seconds, GameCtrl.ContinueSeconds);

        var video = Button("videoContineuBtn", window, Localization.Translate("WatchVideo"), "btn_green", new Vector2(480, 124), new Vector2(0, -175), 50);
        VideoMark((RectTransform)video.transform, new Vector2(200, 40));
        ctrl.videoContineuBtn = video;

        var close = Button("closeContinueUIBtn", window, Localization.Translate("NoThanks"), "btn_gray", new Vector2(300, 80), new Vector2(0, -282), 36);
        ctrl.closeContinueUIBtn = close;

        ctrl.continueUI = ui.gameObject;
        // The controller opens the offer through its show animation and starts the countdown from
        // that call's callback, so it has to begin hidden.
        ui.gameObject.SetActive(false);
    }

    static void Tips(GameCtrl ctrl, RectTransform root)
    {
        // The component sits on this holder, which stays active; only the background with the text
        // inside it is hidden, as switching off the holder would stop the component too.
        var tips = Place("myTipsUi", root, Centre, new Vector2(10, 10), new Vector2(0, 320));
        var ui = tips.gameObject.AddComponent<MyTipsUi>();
        var bg = Place("bgImage", tips, Centre, new Vector2(900, 90), Vector2.Zero);
        Panel(bg, new Color(0f, 0f, 0f, 0.6f));
        ui.bgImage = bg.gameObject;
        ui.tipsText = Label("tipsText", bg, "", 44);
        bg.gameObject.SetActive(false);
        ctrl.myTipsUi = ui;
    }
}
