/*
 * Builds the score panels of the game modes and stores their roots and changing texts in GameCtrl,
 * which is how other code reaches them. Classic and Zombie share one layout through TitleAndCount,
 * Death makes a pair of boxes with TeamBox, and Challenge and ZombieComing lay out their own.
 * Every panel is left inactive, so it shows only once something switches on the stored object.
 * Captions are translated once, at build time.
 */
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.UI;
using Color = Skirmish.Platform.Rendering.Color;
using static Skirmish.Game.Level.Hud.HudBuild;

namespace Skirmish.Game.Level.Hud;

/// <summary>The read-outs of each mode, top left (Death's team kills either side of the timer), and the new-wave panel.</summary>
static class ModeHuds
{
    static readonly Vector2 TopLeft = new(0f, 1f);
    static readonly Vector2 Top = new(0.5f, 1f);
    /// <summary>
    /// From the top left anchor this goes 24 right and 24 down; here, unlike in the sprite recipes,
    /// y grows upwards.
    /// </summary>
    static readonly Vector2 Margin = new(24, -24);

    /// <summary>
    /// The tuple's order is root, title, count. The last two are both Text, so swapping them would
    /// still compile and put the level where the count belongs.
    /// </summary>
    public static void Classic(GameCtrl ctrl, RectTransform gameUi) =>
        (ctrl.levelModeShowUi, ctrl.currentLevelCountText, ctrl.hasEnemyCountText) = TitleAndCount(gameUi, "levelModeShowUi", "currentLevelCountText", "hasEnemyCountText");

    // A panel top left: a title line (the level, the wave) over the count of enemies left.
    static (GameObject, Text, Text) TitleAndCount(RectTransform gameUi, string name, string titleName, string countName)
    {
        // The caption, 240 wide at -50, spans -170 to 70 and the count, 100 wide at 120, spans 70
        // to 170. They meet without overlapping, so widening one means moving or narrowing the
        // other.
        var ui = Place(name, gameUi, TopLeft, new Vector2(380, 150), Margin);
        Panel(ui, Ink);
        var title = Label(titleName, ui, "", 44, TextAnchor.MiddleLeft, box: new Vector2(340, 60), at: new Vector2(0, 36));
        Label("caption", ui, Localization.Translate("EnemiesLeft"), 30, TextAnchor.MiddleLeft, bold: false, box: new Vector2(240, 50), at: new Vector2(-50, -34));
        var count = Label(countName, ui, "", 48, TextAnchor.MiddleRight, box: new Vector2(100, 60), at: new Vector2(120, -34));
        ui.gameObject.SetActive(false);
        return (ui.gameObject, title, count);
    }

    public static void Death(GameCtrl ctrl, RectTransform gameUi)
    {
        // The stretched parent lets both boxes anchor to the top centre and be switched by one
        // object. Each box is 240 wide at 255 either side, so a gap of 270 (-135 to 135) stays
        // free between them.
        var ui = Node("deathModeShowUi", gameUi);
        Stretch(ui);
        ctrl.playerPartKillCountText = TeamBox(ui, "playerPart", GameHud.TeamBlue, -255, "playerPartKillCountText");
        ctrl.enemyPartKillCountText = TeamBox(ui, "enemyPart", GameHud.EnemyRed, 255, "enemyPartKillCountText");
        ctrl.deathModeShowUi = ui.gameObject;
        ui.gameObject.SetActive(false);
    }

    /// <summary>
    /// Returns just the count text; the box has no switch of its own and shows or hides with its
    /// parent.
    /// </summary>
    static Text TeamBox(RectTransform parent, string name, Color colour, float x, string textName)
    {
        var box = Place(name, parent, Top, new Vector2(240, 84), new Vector2(x, -16));
        Panel(box, colour);
        Label("caption", box, Localization.Translate("Kills"), 24, TextAnchor.UpperCenter, bold: false, box: new Vector2(220, 30), at: new Vector2(0, 22));
        return Label(textName, box, "0/0", 44, box: new Vector2(220, 56), at: new Vector2(0, -12));
    }

    public static void Zombie(GameCtrl ctrl, RectTransform gameUi) =>
        (ctrl.zombieModeShowUi, ctrl.curWaveText, ctrl.hasZombieCountText) = TitleAndCount(gameUi, "zombieModeShowUi", "curWaveText", "hasZombieCountText");

    /// <summary>
    /// Three rows 60 apart, at 60, 0 and -60, in the same columns as the shared title and count
    /// panel.
    /// </summary>
    public static void Challenge(GameCtrl ctrl, RectTransform gameUi)
    {
        var ui = Place("challengeTaskUi", gameUi, TopLeft, new Vector2(380, 200), Margin);
        Panel(ui, Ink);
        Label("caption", ui, Localization.Translate("EnemiesLeft"), 30, TextAnchor.MiddleLeft, bold: false, box: new Vector2(240, 50), at: new Vector2(-50, 60));
        ctrl.enemyCurCountText = Label("enemyCurCountText", ui, "0", 48, TextAnchor.MiddleRight, box: new Vector2(100, 60), at: new Vector2(120, 60));
        Label("notBornCaption", ui, Localization.Translate("Enemies"), 30, TextAnchor.MiddleLeft, bold: false, box: new Vector2(240, 50), at: new Vector2(-50, 0));
        ctrl.NotBornEnemyCountText = Label("NotBornEnemyCountText", ui, "0", 48, TextAnchor.MiddleRight, box: new Vector2(100, 60), at: new Vector2(120, 0));
        Icon("clock", ui, "reload", new Vector2(44, 44), new Vector2(-140, -60));
        ctrl.enemyBornTimeLeftText = Label("enemyBornTimeLeftText", ui, "0", 40, TextAnchor.MiddleLeft, box: new Vector2(120, 56), at: new Vector2(-40, -60));
        // Replaces the whole array, so anything put in it earlier is lost.
        ctrl.ShowUisInChallengeTask = [ui.gameObject];
        ui.gameObject.SetActive(false);
    }

    /// <summary>
    /// Separate from the Zombie read-out, with its own root object, so each can be shown without
    /// the other. The time text starts empty and has to be filled by the code that shows the panel.
    /// </summary>
    public static void ZombieComing(GameCtrl ctrl, RectTransform root)
    {
        var ui = Place("zombieComingObj", root, new Vector2(0.5f), new Vector2(760, 170), new Vector2(0, 230));
        Panel(ui, new Color(0.35f, 0.05f, 0.05f, 0.7f));
        Label("caption", ui, Localization.Translate("ZombiesComing"), 52, box: new Vector2(720, 70), at: new Vector2(0, 34));
        ctrl.zombieComingLeftTimeText = Label("zombieComingLeftTimeText", ui, "", 56, box: new Vector2(300, 70), at: new Vector2(0, -40));
        ctrl.zombieComingObj = ui.gameObject;
        ui.gameObject.SetActive(false);
    }
}
