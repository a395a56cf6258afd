/*
 * Checks what happens on leaving a result screen: the scene loaded, the level set up next, and
 * what is stored or offered again afterwards. Tests that go on into another level first keep the
 * old level controller, press a button, and then wait until a different controller instance shows
 * its side choice. Teams, time scale and the controller instance are static, so they carry over
 * from one scene to the next unless the game resets them.
 */
using Skirmish.Game.Level;
using Skirmish.Game.Testing;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Timing;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Results;

[Collection(GameCollection.Name)]
public class ResultExitTests
{
    const int Level = 3;

    /// <summary>
    /// A levelPlayed of 0 marks the rows that end in the home scene, where no level follows. Next
    /// moves from 3 to 4, while Replay stays at 3.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Classic, "every enemy killed", "Next", "IceWall", Level + 1, 0)]
    [InlineData(GameMode.Classic, "player dies", "Replay", "IceWall", Level, 0)]
    [InlineData(GameMode.Classic, "every enemy killed", "Exit", "Home", 0, 1)]
    [InlineData(GameMode.Classic, "time out", "Exit", "Home", 0, 1)]
    [InlineData(GameMode.Challenge, "every enemy killed", "Menu", "Home", 0, 0)]
    [InlineData(GameMode.Challenge, "time out", "Menu", "Home", 0, 0)]
    public void Each_way_out_loads_its_scene_at_normal_speed(GameMode mode, string ending, string button, string scene, int levelPlayed, int playsStored)
    {
        using var run = ResultRun.End(mode, ending, Level);
        // The teams must have members now, or finding them empty after leaving would prove
        // nothing.
        var sides = PoliceList.Count + TerroristList.Count;
        Assert.True(sides > 0);
        // Something slowed the game down; leaving puts it back to normal speed.
        Time.timeScale = 0.25f;

        // Kept to tell the new controller from the old one in the wait below.
        var ended = run.Ctrl;
        run.Click(ButtonNamed(run, button));
        run.Game.Frame();

        Assert.Equal(scene, run.Game.Engine.Scenes.ActiveScene.name);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(playsStored, Prefs.GetInt("NumberOfPlayTime", 0));
        // Every way out empties the teams; only Exit counts the level as left.
        Assert.Equal(0, PoliceList.Count + TerroristList.Count);
        if (levelPlayed == 0) return;
        run.Game.RunUntil(() => GameCtrl.instance is { choosePartUi.gameObject.activeSelf: true } c && c != ended, 3f, "the next level being set up");
        Assert.Equal(levelPlayed, run.Ctrl.currentLevelCount);
        Assert.Equal("LV" + levelPlayed, run.Ctrl.currentLevelCountText!.text);
    }

    [Fact]
    public void After_a_pass_exit_and_the_menus_play_lead_to_the_next_level()
    {
        // The menu opens on DustWall, its first map, when nothing chose another there.
        using var run = ResultRun.End(GameMode.Classic, "every enemy killed", Level, map: MapId.DustWall);
        // This run came to the level through the title screen, so "Home" opens on the menu.
        IsFirstLogin = false;
        // The same comparison of instances is needed here, so that the passed level's controller
        // cannot satisfy the final wait.
        var passed = run.Ctrl;
        run.Click(run.Pass!.passLevelExitBtn);
        // The button is shown before the menu has faded in, so the wait also asks for full alpha
        // before pressing Play.
        run.Game.RunUntil(() => run.Ui.IsShown("MenuUiCanvas/menuPlayBtn") && Skirmish.Game.Home.MenuUiCanvas.instance is { canvasGroup.alpha: >= 1f }, 5f, "the menu showing");

        run.Ui.Click("MenuUiCanvas/menuPlayBtn");
        run.Game.RunUntil(() => GameCtrl.instance is { choosePartUi.gameObject.activeSelf: true } c && c != passed, 20f, "the next level being set up");

        Assert.Equal((GameMode.Classic, MapId.DustWall), (gameMode, CurrentSelectedMap));
        Assert.Equal(Level + 1, run.Ctrl.currentLevelCount);
    }

    [Fact]
    public void The_level_reached_is_stored_when_the_pass_screen_opens_and_survives_a_restart()
    {
        // A folder name of its own for each run keeps saved data from an earlier run out of the
        // result.
        var folder = Path.Combine(Path.GetTempPath(), "skirmish-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The inner using ends the first game before the second one boots on the same folder,
            // as a real restart would.
            using (var run = ResultRun.End(GameMode.Classic, "every enemy killed", Level, dataFolder: folder))
                Assert.Equal(Level + 1, IceWall_MaxLevelCount);

            using var restarted = TestGame.Boot(dataFolder: folder);
            // The default here is 1, so reading 4 shows that the value came from storage.
            Assert.Equal(Level + 1, Prefs.GetInt("IceWall_MaxLevelCount", 1));
        }
        finally
        {
            // The restarted game is disposed at the end of the try block, before this runs. A
            // folder that still cannot be deleted is left behind rather than failing the test.
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    [Fact]
    public void The_first_result_screen_of_a_run_gives_five_grenades_once_and_the_next_screen_offers_none()
    {
        using var run = ResultRun.End(GameMode.Classic, "player dies", grenadesOffered: false);
        var screen = run.Over!;
        Assert.True(run.Shown(screen.getGrenadeUi));
        // The free offer counts as used as soon as it is shown, before anything is claimed.
        Assert.True(hasFreeGetGrenade);
        var grenades = GetGrenadeCount();

        run.Click(screen.claimGrenadeBtn);
        // The second claim goes straight to the handler, past whatever the button would block; the
        // total must still rise by 5, not 10.
        screen.OnClickClaimGrenadeBtn();
        run.Game.Play(1f);
        Assert.Equal(grenades + 5, GetGrenadeCount());
        Assert.False(run.Shown(screen.getGrenadeUi));

        // Played again and lost again: the offer is not repeated in this run.
        var lost = run.Ctrl;
        run.Click(screen.replayBtn);
        run.Game.RunUntil(() => GameCtrl.instance is { choosePartUi.gameObject.activeSelf: true } c && c != lost, 3f, "the replay being set up");
        // The replay has to get past the side choice before the player can die and bring up the
        // second result screen.
        run.Level.Choose(TeamSide.Police);
        run.Game.Frame();
        run.Ctrl.DoPlayerDie();
        run.Game.Advance(ResultRun.ShowSeconds);
        Assert.NotNull(run.Over);
        Assert.False(run.Shown(run.Over!.getGrenadeUi));
        Assert.Equal(grenades + 5, GetGrenadeCount());
    }

    /// <summary>
    /// The open screen and the button name together select the button. A name that the screen does
    /// not have, such as Replay after a pass, throws, so a mistyped row fails at once.
    /// </summary>
    static Skirmish.Platform.UI.Button? ButtonNamed(ResultRun run, string button) => (run.Pass, run.Over, button) switch
    {
        ({ } pass, _, "Next") => pass.passLevelNextBtn,
        ({ } pass, _, "Exit") => pass.passLevelExitBtn,
        ({ } pass, _, "Menu") => pass.passLevelMenuBtn,
        (_, { } over, "Replay") => over.replayBtn,
        (_, { } over, "Exit") => over.exitBtn,
        (_, { } over, "Menu") => over.menuBtn,
        _ => throw new ArgumentException($"no {button} button on this screen"),
    };
}
