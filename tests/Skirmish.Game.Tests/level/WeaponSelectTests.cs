/*
 * Checks the weapon selection screen: which cards can be chosen, how the carried pair shifts, what
 * closing stores and how the screen pauses the game. Each test starts a level, sets ownership or
 * the carried pair, and only then opens the screen through the shared pause-screen helpers.
 * Choices are read from the button order, where the first two are weapons A and B, and closing is
 * followed by half a second of play before its effects are checked.
 */
using Skirmish.Game.Level;
using Skirmish.Game.Level.Pause;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Timing;
using static Skirmish.Game.Data.GameData;
using static Skirmish.Game.Tests.Level.PauseScreenRun;

namespace Skirmish.Game.Tests.Level;

[Collection(GameCollection.Name)]
public class WeaponSelectTests
{
    static string Card(string key) => PathOf(GameCtrl.WeaponSelectUiTemplate, "panel/weaponList/" + key);

    /// <summary>
    /// Names come from the screen's live button order, so this must be called again after each
    /// press.
    /// </summary>
    static string[] Pair(WeaponSelectUi screen) => [.. screen.Buttons().Take(2).Select(b => b.gameObject.name)];

    [Fact]
    public void With_only_the_free_weapons_every_card_is_refused_with_the_warning()
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.IceWall);
        var screen = Open<WeaponSelectUi>(run, GameCtrl.WeaponSelectUiTemplate);
        // Counted before the presses, so that the later comparison shows that a refused card plays
        // the warning in place of the click.
        var clicks = Sounds(run, SoundNames.Click);

        foreach (var stock in CarriedWeaponKeys.All) run.Ui.Click(Card(stock.kitWeapon));

        Assert.Equal(CarriedWeaponKeys.All.Count, Warnings(run));
        Assert.Equal(clicks, Sounds(run, SoundNames.Click));
        Assert.Equal(["01Deagle", "02AK47"], Pair(screen));
        Assert.True(run.Ui.IsShown(Card("05P90/lockP90Obj")));
    }

    [Fact]
    public void A_new_choice_becomes_A_the_old_A_becomes_B_and_closing_stores_the_pair()
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.IceWall);
        // One of each makes these two weapons owned; the hidden lock on the P90 card below
        // confirms that the screen took it in.
        Prefs.SetInt("has_M4A1_Count", 1);
        Prefs.SetInt("has_P90_Count", 1);
        var screen = Open<WeaponSelectUi>(run, GameCtrl.WeaponSelectUiTemplate);
        Assert.False(run.Ui.IsShown(Card("05P90/lockP90Obj")));

        // The pair starts as Deagle, AK47. Choosing the M4A1 gives M4A1, Deagle, and choosing the
        // P90 later gives P90, M4A1: each accepted choice pushes the old B out.
        run.Ui.Click(Card("03M4A1"));
        Assert.Equal(["03M4A1", "01Deagle"], Pair(screen));
        // Weapon B again is refused: it is already carried.
        run.Ui.Click(Card("01Deagle"));
        Assert.Equal(1, Warnings(run));
        run.Ui.Click(Card("05P90"));
        Assert.Equal(["05P90", "03M4A1"], Pair(screen));
        var faces = screen.Buttons().Select(b => b.targetGraphic!.color).ToList();
        Assert.Equal([WeaponSelectUi.Selected, WeaponSelectUi.Selected], faces.Take(2));
        Assert.All(faces.Skip(2), c => Assert.Equal(WeaponSelectUi.NotSelected, c));

        run.Ui.Click(PathOf(GameCtrl.WeaponSelectUiTemplate, "panel/closeSwitchWeaponUIBtn"));
        run.Game.Advance(0.5f);

        Assert.Equal(("05P90", "03M4A1"), (run.Ctrl.weaponAName, run.Ctrl.weaponBName));
        // The controller's fields serve the running level and the stored strings outlast it, so
        // both must hold the same pair.
        Assert.Equal(("05P90", "03M4A1"), (Prefs.GetString("weaponAName"), Prefs.GetString("weaponBName")));
        Assert.False(run.Ui.Exists(PathOf(GameCtrl.WeaponSelectUiTemplate)));
    }

    [Fact]
    public void Opening_again_places_the_carried_pair_first_and_only_the_pair_is_green()
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.IceWall);
        Prefs.SetInt("has_AWP_Count", 1);
        (run.Ctrl.weaponAName, run.Ctrl.weaponBName) = ("10AWP", "02AK47");

        var screen = Open<WeaponSelectUi>(run, GameCtrl.WeaponSelectUiTemplate);

        Assert.Equal(["10AWP", "02AK47"], Pair(screen));
        // The Deagle was first in the list before the pair moved in: it must not stay green.
        var deagle = screen.Buttons().Single(b => b.gameObject.name == "01Deagle");
        Assert.Equal(WeaponSelectUi.NotSelected, deagle.targetGraphic!.color);
    }

    [Fact]
    public void During_the_bazooka_trial_the_bazooka_can_be_carried()
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.IceWall);
        // The trial flag alone opens the card: no owned count is stored for the bazooka. It is set
        // before the screen opens.
        isTrailingBazooka = true;
        var screen = Open<WeaponSelectUi>(run, GameCtrl.WeaponSelectUiTemplate);
        Assert.False(run.Ui.IsShown(Card("07Bazooka/lockBazookaObj")));

        run.Ui.Click(Card("07Bazooka"));

        Assert.Equal(0, Warnings(run));
        Assert.Equal(["07Bazooka", "01Deagle"], Pair(screen));
    }

    [Fact]
    public void The_game_is_paused_while_the_screen_is_open_and_runs_again_after()
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.IceWall);
        var pause = FirstPersonKit.Current.pause;
        var other = new object();
        // A pause belongs to the object that asked for it. This balanced pair must leave nothing
        // behind, or the counts below would be off by one.
        pause.Pause(other);
        pause.Resume(other);

        Open<WeaponSelectUi>(run, GameCtrl.WeaponSelectUiTemplate);
        Assert.True(pause.isPaused);
        Assert.Equal(0f, Time.timeScale);
        // Another screen's pause survives this one closing.
        pause.Pause(other);
        run.Ui.Click(PathOf(GameCtrl.WeaponSelectUiTemplate, "panel/closeSwitchWeaponUIBtn"));
        run.Game.Advance(0.5f);
        // One pause is left, the other object's. A count of 0 would mean that closing cleared
        // pauses it did not own, and 2 that it kept its own.
        Assert.Equal(1, pause.count);
        pause.Resume(other);

        Assert.False(pause.isPaused);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Closing_before_the_level_started_starts_it()
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.IceWall);
        // Confirms that starting the level has not loaded it, so the final check can only be met
        // by what happens from opening the screen onwards.
        Assert.False(run.Ctrl.hasLoadLevel);
        Open<WeaponSelectUi>(run, GameCtrl.WeaponSelectUiTemplate);

        run.Ui.Click(PathOf(GameCtrl.WeaponSelectUiTemplate, "panel/closeSwitchWeaponUIBtn"));
        run.Game.Advance(0.5f);

        Assert.True(run.Ctrl.hasLoadLevel);
    }
}
