using Skirmish.Game.Combat;
using Skirmish.Game.Home;
using Skirmish.Game.Level;
using Skirmish.Game.Level.Hud;
using Skirmish.Game.Results;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;
using static Skirmish.Game.Tests.Home.HomeTestKit;

namespace Skirmish.Game.Tests.Home;

[Collection(GameCollection.Name)]
public class WholeLevelLoopTests
{
    const string PoliceBtn = GameHud.CanvasName + "/choosePartUi/policeBtn";
    const string SkillScreen = GameHud.CanvasName + "/panelParent/" + GameCtrl.SkillUiTemplate;

    // The whole road of one level with the game's own scenes: the title, the menu, a Classic
    // level on DustWall fought to its end, the pass-level screen, its Exit, and the menu again
    // with the next level waiting.
    [Fact]
    public void A_level_won_from_the_title_opens_the_pass_screen_whose_exit_brings_back_the_menu_a_level_on()
    {
        using var home = Start(withSdk: true);
        home.WaitForTitle();
        home.Ui.Click(Title + "/Btns/playBtn");
        home.WaitForMenu();
        home.Ui.Click(ModeBtn(MapId.DustWall, GameMode.Classic));
        home.Ui.Click(Menu + "/menuPlayBtn");

        home.Game.RunUntil(() => home.Ui.IsShown(PoliceBtn), 20f, "the DustWall level offering its sides");
        Assert.Equal((GameMode.Classic, MapId.DustWall, 1), (gameMode, CurrentSelectedMap, LevelCount));
        home.Ui.Click(PoliceBtn);
        var ctrl = GameCtrl.instance!;
        // With a video ready the skill offer comes first; the player turns it down.
        home.Game.Advance(0.3f);
        foreach (var close in new[] { "skillChoicePanel/closeSkillChoicePanelBtn", "randomSkillPanel/closeRandomSkillPanelBtn" })
            if (home.Ui.IsShown($"{SkillScreen}/{close}")) home.Ui.Click($"{SkillScreen}/{close}");
        home.Game.RunUntil(() => ctrl.hasLoadLevel && AIsList.Count > 0, 10f, "the terrorists arriving");

        var soldiers = AIsList.Select(s => s.GetComponentInChildren<NewEnemy>(includeInactive: true)!).ToList();
        Assert.All(soldiers, s => Assert.False(s.IsTeammate));
        foreach (var soldier in soldiers) soldier.DoDie(ctrl.playerRoleIdentify, soldier.myRoleIdentify);

        PassLevelUi? pass = null;
        home.Game.RunUntil(() => (pass = ctrl.resultScreen?.GetComponent<PassLevelUi>()) is { passLevelExitBtn: { } exit }
            && home.Ui.IsInteractable(UiPath.Of(exit)), 10f, "the pass-level screen and its Exit");
        Assert.Equal(soldiers.Count, ctrl.playerKillCount);
        Assert.Equal(2, DustWall_MaxLevelCount);

        // A first pass offers free grenades over the screen; the player takes them.
        var grenades = GetGrenadeCount();
        home.Game.RunUntil(() => home.Ui.IsInteractable(UiPath.Of(pass!.claimGrenadeBtn!)), 5f, "the free grenades offer");
        home.Ui.Click(UiPath.Of(pass!.claimGrenadeBtn!));
        home.Game.RunUntil(() => !pass.getGrenadeUi!.activeSelf, 5f, "the grenades offer closing");
        Assert.Equal(grenades + ResultScreen.FreeGrenades, GetGrenadeCount());

        home.Ui.Click(UiPath.Of(pass.passLevelExitBtn!));
        home.Game.RunUntil(() => home.Game.Engine.Scenes.ActiveScene.name == HomeScene.SceneName, 20f, "the Home scene after the level");
        home.WaitForMenu();
        Assert.False(home.TitleShown);
        Assert.Equal((GameMode.Classic, MapId.DustWall, 2, 2), (gameMode, CurrentSelectedMap, DustWall_MaxLevelCount, LevelCount));
        Assert.Empty(home.Game.Log.Errors);
    }
}
