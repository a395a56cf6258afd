/*
 * Creates the level's canvas under the controller and fills it from back to front, storing the
 * parts in the controller's fields as it goes. The controls come from ControlsHud and the mode
 * read-outs from ModeHuds, while the private methods here build the remaining parts with the
 * HudBuild helpers. Siblings draw in the order they are made, so moving a call in Build changes
 * what covers what. Panels and pop-ups made here are left inactive, to be switched on through the
 * controller.
 */
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.UI;
using Color = Skirmish.Platform.Rendering.Color;
using static Skirmish.Game.Level.Hud.HudBuild;

namespace Skirmish.Game.Level.Hud;

/// <summary>
/// The level HUD on the 1920 x 1080 reference canvas, named as the level controller knows its
/// parts: timer, strength marks, the mode read-outs, the kill report, pop-ups, the new-wave and
/// reborn panels, the low-health overlay and the side choice, with the in-level screens on top.
/// </summary>
public static class GameHud
{
    public const string CanvasName = "GameUiCanvas";
    public const int SortingOrder = 5;

    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 TopLeft = new(0f, 1f);
    static readonly Vector2 TopRight = new(1f, 1f);
    static readonly Vector2 Centre = new(0.5f);

    /// <summary>
    /// The alpha of 0.75 is part of the colour; a user that needs it solid has to override it, as
    /// the crosshair does.
    /// </summary>
    public static readonly Color TeamBlue = new(0.18f, 0.45f, 0.85f, 0.75f);
    public static readonly Color EnemyRed = new(0.8f, 0.2f, 0.16f, 0.75f);

    /// <summary>Builds the HUD under the controller's object and hands each part to the controller.</summary>
    public static Canvas Build(GameCtrl ctrl)
    {
        // Created with a RectTransform from the start, which the cast to root below depends on.
        var go = GameObject.Create<RectTransform>(CanvasName);
        go.transform.SetParent(ctrl.transform, false);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        // A match of 0.5 weighs width and height equally when the screen's shape differs from the
        // reference canvas.
        go.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        var root = (RectTransform)go.transform;

        // Made first so that the red overlay lies behind the names, controls and read-outs.
        LowHealth(ctrl, root);
        ctrl.myNickNamesRoot = FullScreen("myNickNamesRoot", root);
        ctrl.myNickNamesRoot.gameObject.AddComponent<NickNameCtrl>();
        FlyTexts(ctrl, root);
        ControlsHud.Build(ctrl, root);

        // The timer, strength marks and mode read-outs share this parent, so one object switches
        // them together. The kill report, pop-ups and panels below hang from the root and are not
        // affected by it.
        var gameUi = FullScreen("gameUi", root);
        ctrl.gameUi = gameUi.gameObject;
        Timer(ctrl, gameUi);
        StrengthMarks(ctrl, gameUi);
        ModeHuds.Classic(ctrl, gameUi);
        ModeHuds.Death(ctrl, gameUi);
        ModeHuds.Zombie(ctrl, gameUi);
        ModeHuds.Challenge(ctrl, gameUi);

        KillReportHud.Build(ctrl, root);
        MoneyPopUps(ctrl, root);
        ModeHuds.ZombieComing(ctrl, root);
        Reborn(ctrl, root);
        ContinueHud.Build(ctrl, root);
        ChooseSide(ctrl, root);
        Layout.CustomBtnBuild.Build(ctrl, root);
        // Made last, so whatever is opened inside it draws over the rest of this canvas.
        ctrl.panelParent = FullScreen("panelParent", root);
        return canvas;
    }

    static void LowHealth(GameCtrl ctrl, RectTransform root)
    {
        var bg = FullScreen("lowHealthBG", root);
        var img = bg.gameObject.AddComponent<Image>();
        img.spriteName = "vignette";
        img.color = new Color(0.9f, 0.05f, 0.05f, 0.75f);
        // The overlay covers the screen and must not swallow touches while it shows.
        img.raycastTarget = false;
        ctrl.lowHealthBG = bg.gameObject;
        bg.gameObject.SetActive(false);
    }

    static void FlyTexts(GameCtrl ctrl, RectTransform root)
    {
        var node = Place("flyTextCtrl", root, Centre, new Vector2(10, 10), new Vector2(0, 90));
        var flyTexts = node.gameObject.AddComponent<FlyTextCtrl>();
        // A missing template leaves flyText null and the HUD is still built.
        flyTexts.flyText = Skirmish.Platform.Engine.Current.Templates.TryGet(LevelTemplates.FlyText, out var t) ? t : null;
        ctrl.flyTextCtrl = flyTexts;
    }

    static void Timer(GameCtrl ctrl, RectTransform gameUi)
    {
        // Below the in-game banner's strip along the top, so the banner never hides the clock.
        var box = Place("timeCounter", gameUi, Top, new Vector2(230, 84), new Vector2(0, -150));
        Panel(box, Ink);
        ctrl.timerRoot = box.gameObject;
        ctrl.timeCounterText = Label("timeCounterText", box, "0:00", 58);
        box.gameObject.SetActive(false);
    }

    static void StrengthMarks(GameCtrl ctrl, RectTransform gameUi)
    {
        // The clock box covers 150 to 234 units below the top edge, so the marks at 240 sit just
        // under it.
        var root = Place("difficultyRoot", gameUi, Top, new Vector2(230, 40), new Vector2(0, -240));
        var marks = new Image[5];
        // Five stars at x = -92, -46, 0, 46 and 92: a step of 46 with 38-unit icons leaves gaps of
        // 8, centred on the row.
        for (var i = 0; i < marks.Length; i++)
            marks[i] = Icon($"difficultyImage{i}", root, "star", new Vector2(38, 38), new Vector2(-92 + i * 46, 0));
        ctrl.difficultyRoot = root.gameObject;
        ctrl.difficultyImages = marks;
        root.gameObject.SetActive(false);
    }

    static void MoneyPopUps(GameCtrl ctrl, RectTransform root)
    {
        // The rewards are read once, here, so they must be set on the controller before Build; a
        // later change would not reach the text. At heights 210 and 290 the 70-unit boxes do not
        // overlap, so both can show together.
        ctrl.killTexObj = MoneyPopUp("killTexObj", root, "+" + ctrl.rewardPerKill, new Vector2(0, 210), null);
        ctrl.headShotTexObj = MoneyPopUp("headShotTexObj", root, "+" + ctrl.rewardPerHeadShot, new Vector2(0, 290), Localization.Translate("Headshots"));
    }

    static GameObject MoneyPopUp(string name, RectTransform root, string amount, Vector2 at, string? caption)
    {
        var box = Place(name, root, Centre, new Vector2(420, 70), at);
        Icon("coin", box, "coin", new Vector2(60, 60), new Vector2(-150, 0));
        // With an amount of "+5", a null caption gives "+5" and a caption of "Headshots" gives
        // "Headshots +5".
        var text = Label("amount", box, caption is null ? amount : $"{caption} {amount}", 44, TextAnchor.MiddleLeft);
        // Moves the text's left edge 130 units in, past the coin, which covers 30 to 90 from the
        // left of the box.
        text.rectTransform.offsetMin = new Vector2(130, 0);
        text.color = new Color(1f, 0.86f, 0.3f);
        box.gameObject.SetActive(false);
        return box.gameObject;
    }

    static void Reborn(GameCtrl ctrl, RectTransform root)
    {
        var ui = FullScreen("rebornUi", root);
        Panel(ui, new Color(0f, 0f, 0f, 0.55f), "white");
        Label("tips", ui, Localization.Translate("ReviveTips"), 44, box: new Vector2(1400, 80), at: new Vector2(0, 120));
        var button = Button("playerRebornBtn", ui, Localization.Translate("Revive"), "btn_green", new Vector2(460, 130), new Vector2(0, -60));
        // Replaces the sliced type set by HudBuild.Button, because fillAmount only affects a
        // filled image. The test is needed as targetGraphic is not typed as an Image.
        if (button.targetGraphic is Image face)
        {
            face.type = Image.Type.Filled;
            face.fillMethod = Image.FillMethod.Horizontal;
        }
        ctrl.playerRebornBtn = button;
        ctrl.rebornUi = ui.gameObject;
        ui.gameObject.SetActive(false);
    }

    static void ChooseSide(GameCtrl ctrl, RectTransform root)
    {
        var ui = FullScreen("choosePartUi", root);
        Panel(ui, new Color(0.02f, 0.04f, 0.1f, 0.6f), "white");
        Label("title", ui, Localization.Translate("ChooseSide"), 72, box: new Vector2(1200, 110), at: new Vector2(0, 250));
        // At 330 either side of the middle and 520 wide, the two buttons leave 140 units between
        // them.
        var police = Button("policeBtn", ui, Localization.Translate("Police"), "btn_blue", new Vector2(520, 180), new Vector2(-330, -20), 64);
        var terrorist = Button("terroristBtn", ui, Localization.Translate("Terrorist"), "btn_orange", new Vector2(520, 180), new Vector2(330, -20), 64);
        var choose = ui.gameObject.AddComponent<ChoosePartUi>();
        choose.policeBtn = police;
        choose.terroristBtn = terrorist;
        ctrl.choosePartUi = choose;
        // The level's start opens it.
        ui.gameObject.SetActive(false);
    }
}
