/*
 * Drives the settings screen of a running level: each test starts a LevelRun, opens GameSettingUi
 * on it and works its controls by path. The switches and the slider are checked twice, in the
 * static field the game reads and in the stored Prefs value, because one press must change both.
 * The last two tests cover the ways out, resume and exit, and what each does to pauses, the scene
 * and the side lists.
 */
using Skirmish.Game.Combat;
using Skirmish.Game.Level;
using Skirmish.Game.Level.Pause;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Timing;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;
using static Skirmish.Game.Tests.Level.PauseScreenRun;

namespace Skirmish.Game.Tests.Level;

[Collection(GameCollection.Name)]
public class GameSettingTests
{
    static string Part(string path) => PathOf(GameCtrl.GameSettingUiTemplate, "panel/" + path);

    [Theory]
    [InlineData(GameMode.Classic, true)]
    [InlineData(GameMode.Challenge, true)]
    [InlineData(GameMode.Death, false)]
    [InlineData(GameMode.Zombie, false)]
    public void The_aiming_rows_show_only_in_the_modes_that_use_them(GameMode mode, bool shown)
    {
        using var run = LevelRun.Start(mode, MapId.IceWall);
        // The auto-lock tick follows the stored choice, even when the level's copy says otherwise.
        Prefs.SetInt("AutoLock", 1);
        AutoLock = 0;
        Open<GameSettingUi>(run, GameCtrl.GameSettingUiTemplate);

        Assert.Equal(shown, run.Ui.IsShown(Part("autoLockRow")));
        Assert.Equal(shown, run.Ui.IsShown(Part("autoFireRow")));
        // These two rows are expected in all four modes, so only the aiming rows above may depend
        // on the mode.
        Assert.True(run.Ui.IsShown(Part("fpsRow")));
        Assert.True(run.Ui.IsShown(Part("lookRow")));
        if (shown) Assert.True(run.Ui.IsShown(Part("autoLockRow/autoLockOKObj")));
        // The level runs on behind the screen.
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData("autoLockRow/settingAutoLockBtn", "autoLockRow/autoLockOKObj", "AutoLock")]
    [InlineData("autoFireRow/settingAutoFireBtn", "autoFireRow/autoFireOkObj", "AutoFire")]
    [InlineData("fpsRow/showFPSBtn", "fpsRow/fpsOk", "showFPS")]
    public void Each_switch_flips_its_tick_and_stores_it_at_once(string button, string tick, string key)
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.IceWall);
        Open<GameSettingUi>(run, GameCtrl.GameSettingUiTemplate);
        // The Prefs key also selects the static field. Anything but the two named keys falls
        // through to showFPS, so a row for a new switch needs its own arm here.
        int Field() => key switch { "AutoLock" => AutoLock, "AutoFire" => AutoFire, _ => showFPS };
        Assert.False(run.Ui.IsShown(Part(tick)));

        run.Ui.Click(Part(button));
        Assert.True(run.Ui.IsShown(Part(tick)));
        // The fallback of -1 tells a value that was never stored from a stored 0, which matters
        // most for the second press below.
        Assert.Equal((1, 1), (Field(), Prefs.GetInt(key, -1)));

        run.Ui.Click(Part(button));
        Assert.False(run.Ui.IsShown(Part(tick)));
        Assert.Equal((0, 0), (Field(), Prefs.GetInt(key, -1)));
    }

    /// <summary>
    /// The first row tells cutting from rounding: 0.678 is cut to 0.67, where rounding would give
    /// 0.68. The other two show that the text carries no padding zeros.
    /// </summary>
    [Theory]
    [InlineData(0.678f, 0.67f, "0.67")]
    [InlineData(1f, 1f, "1")]
    [InlineData(0.5f, 0.5f, "0.5")]
    public void The_slider_shows_and_stores_its_value_cut_to_two_decimals(float moved, float stored, string shown)
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.IceWall);
        // Set before the screen opens, because the slider and its label take their starting value
        // from this field.
        LookSensitivity_New = 0.3f;
        var screen = Open<GameSettingUi>(run, GameCtrl.GameSettingUiTemplate);
        Assert.Equal(0.3f, screen.lookSlider!.value);
        Assert.Equal("0.3", run.Ui.Text(Part("lookRow/lookValueText")));

        run.Ui.SetSlider(Part("lookRow/lookSlider"), moved);

        Assert.Equal(shown, run.Ui.Text(Part("lookRow/lookValueText")));
        Assert.Equal(stored, LookSensitivity_New);
        Assert.Equal(stored, Prefs.GetFloat("LookSensitivity_New", -1f));
    }

    [Fact]
    public void Resume_closes_the_screen_and_leaves_another_screens_pause_alone()
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.IceWall);
        Open<GameSettingUi>(run, GameCtrl.GameSettingUiTemplate);
        // Pauses are held per owner, so a fresh object can stand for another screen whose hold
        // must outlive the click on close.
        var other = new object();
        FirstPersonKit.Current.pause.Pause(other);

        run.Ui.Click(Part("settingCloseBtn"));
        run.Game.Frame();

        Assert.False(run.Ui.Exists(PathOf(GameCtrl.GameSettingUiTemplate)));
        Assert.True(FirstPersonKit.Current.pause.IsHeldBy(other));
        Assert.Equal("IceWall", run.Game.Engine.Scenes.ActiveScene.name);
    }

    [Fact]
    public void Exit_goes_home_with_sound_on_normal_speed_no_pause_and_the_sides_cleared()
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.IceWall);
        run.Choose(TeamSide.Police);
        run.Game.Advance(1f);
        // Copied before leaving, so the same soldiers can be looked up in the pool whatever the
        // exit does to AIsList.
        var soldiers = AIsList.ToList();
        Assert.NotEmpty(soldiers);
        Open<GameSettingUi>(run, GameCtrl.GameSettingUiTemplate);
        // The player had died and another screen held the game paused.
        MySoundUtility.SoundOff = true;
        FirstPersonKit.Current.pause.Pause(new object());
        // This entry has no soldier behind it. It makes sure PoliceList holds something before the
        // exit, so the check for an empty list cannot pass by itself.
        PoliceList.Add(new RoleIdentify());

        run.Ui.Click(Part("settingExitBtn"));
        // The pool and the lists are checked before the next frame, so the click itself has to
        // clear them; the change of scene is given a frame.
        Assert.All(soldiers, s => Assert.True(run.IsIdleInPool(s)));
        Assert.Empty(PoliceList);
        Assert.Empty(TerroristList);
        run.Game.Frame();

        Assert.Equal(HomeMap, run.Game.Engine.Scenes.ActiveScene.name);
        Assert.False(MySoundUtility.SoundOff);
        Assert.False(FirstPersonKit.Current.pause.isPaused);
        Assert.Equal(1f, Time.timeScale);
        // Leaving from the settings is not a played level.
        Assert.Equal(0, Prefs.GetInt("NumberOfPlayTime", 0));
    }
}
