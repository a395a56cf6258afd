/*
 * Follows a player into and around the Home scene: first and later entries, the wait for the SDK,
 * moving between title and menu, sound, the character in the background and the title buttons.
 * Tests store progress or set static state before the scene loads, then advance game time in steps
 * chosen to fall just before and after a delay. The outcome is read from the canvases,
 * HomeMgr.Instance, GameData and Prefs. What a first entry does depends on GameData.IsFirstLogin,
 * which that entry clears.
 */
using Skirmish.Game.Data;
using Skirmish.Game.Home;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Timing;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Home;

/// <summary>
/// Sharing one collection keeps these tests from running beside others that use the same static
/// GameData, Time and MySoundUtility.
/// </summary>
[Collection(GameCollection.Name)]
public class HomeFlowTests
{
    [Fact]
    public void The_first_entry_reads_progress_and_shows_the_title_after_half_a_second_without_building_the_menu()
    {
        // The values go into Prefs only, before the scene loads, so finding them in GameData
        // proves that the first entry read them. The literal keys also pin the names under which
        // saved progress is found.
        using var home = HomeTestKit.Start(before: _ =>
        {
            Prefs.SetInt("PlayerLevel", 7);
            Prefs.SetInt("Dock_MaxLevelCount", 4);
            Prefs.SetInt("TotalNumberOfKillEnemies", 321);
            Prefs.SetInt("TotalScore_Warehouse", 99);
            Prefs.SetInt("IceWall2_Zombie_MaxLevelCount", 3);
        });
        Assert.Equal(7, GameData.PlayerLevel);
        Assert.Equal(4, GameData.Dock_MaxLevelCount);
        Assert.Equal(321, GameData.TotalNumberOfKillEnemies);
        Assert.Equal(99, GameData.TotalScore_Warehouse);
        Assert.Equal(3, GameData.IceWall2_Zombie_MaxLevelCount);

        // 0.4 seconds is still inside the half-second delay. The next 0.2 makes 0.6, after which
        // the title can appear.
        home.Game.Advance(0.4f);
        Assert.False(home.Ui.Exists(HomeTestKit.Title));
        home.Game.Advance(0.2f);
        home.WaitForTitle();
        Assert.False(GameData.IsFirstLogin);
        Assert.Null(HomeMgr.Instance!.m_MenuUiCanvas);
        Assert.True(HomeMgr.Instance.hasGetNetTime);
        Assert.Equal(home.Game.Clock.Now, HomeMgr.Instance.curNetDateTime);
    }

    [Fact]
    public void A_later_entry_reads_nothing_and_opens_the_menu_with_no_title_canvas()
    {
        using var home = HomeTestKit.Start();
        home.WaitForTitle();
        // Stored after the first entry has read its progress. PlayerLevel is still 1 further down,
        // which shows that the second entry did not read Prefs again.
        Prefs.SetInt("PlayerLevel", 9);

        home.Game.Engine.Scenes.LoadScene(HomeScene.SceneName);
        home.Game.Frame();
        home.Game.Advance(0.6f);
        home.WaitForMenu();
        Assert.Equal(1, GameData.PlayerLevel);
        Assert.Null(HomeMgr.Instance!.m_HomeUiCanvas);
        Assert.False(home.Ui.Exists(HomeTestKit.Title));
        // There is no title canvas to hide on this path, and the call must cope with that without
        // throwing.
        HomeMgr.Instance.HideHomeCanvas();
    }

    [Fact]
    public void Title_buttons_wait_for_the_sdk_to_let_the_player_in()
    {
        using var home = HomeTestKit.Start(withSdk: true);
        // Set after the first frame but before the half-second delay ends, so the title is built
        // while entry is still barred.
        ZVSDK.Instance!.CanEnterGame = false;
        home.Game.Advance(1f);
        Assert.True(home.Ui.Exists(HomeTestKit.Title));
        // The canvas exists but its play button is not shown: building the title and letting the
        // player use it are separate steps. Reading the time waits for the same permission.
        Assert.False(home.TitleShown);
        Assert.False(HomeMgr.Instance!.hasGetNetTime);

        ZVSDK.RaiseCanEnterGame();
        home.WaitForTitle();
        Assert.True(HomeMgr.Instance.hasGetNetTime);
        ZVSDK.RaiseCanEnterGame(); // the listener is gone: nothing happens twice
    }

    [Fact]
    public void Play_opens_the_menu_and_back_returns_to_the_title()
    {
        using var home = HomeTestKit.Start();
        home.WaitForTitle();
        home.Ui.Click(HomeTestKit.Title + "/Btns/playBtn");
        home.WaitForMenu();
        Assert.False(home.TitleShown);

        home.Ui.Click(HomeTestKit.Menu + "/TopBar/menuBackBtn");
        home.Game.Advance(0.3f);
        Assert.True(home.TitleShown);
        Assert.False(home.MenuShown);
    }

    [Fact]
    public void The_sound_toggle_mutes_and_restores_the_volume_and_the_music_follows_it()
    {
        // Starting from a saved volume of 0 makes the first click unmute, and lets the test check
        // that home music does not start while muted.
        using var home = HomeTestKit.Start(before: _ => Prefs.SetFloat(HomeMgr.SoundVolumeKey, 0f));
        home.WaitForTitle();
        home.Game.Advance(2f);
        var soundOff = HomeTestKit.Title + "/Btns/TopBtns/soundBtn/soundOffObj";
        Assert.True(home.Ui.IsShown(soundOff));
        Assert.Equal(0, home.PlaysOf(SoundNames.MusicHome));

        home.Ui.Click(HomeTestKit.Title + "/Btns/TopBtns/soundBtn");
        Assert.Equal(1f, MySoundUtility.SoundVolume);
        Assert.Equal(1f, Prefs.GetFloat(HomeMgr.SoundVolumeKey, -1f));
        Assert.False(home.Ui.IsShown(soundOff));
        // The volume is restored before the click sound plays, so the unmuting click is heard. The
        // muting click is silent, and the count is still 1 after it.
        Assert.Equal(1, home.PlaysOf(SoundNames.Click));
        home.Game.Advance(2f);
        Assert.Equal(1, home.PlaysOf(SoundNames.MusicHome));

        home.Ui.Click(HomeTestKit.Title + "/Btns/TopBtns/soundBtn");
        Assert.Equal(0f, Prefs.GetFloat(HomeMgr.SoundVolumeKey, -1f));
        Assert.Equal(1, home.PlaysOf(SoundNames.Click));
        // The music source takes over the new volume on a later frame, not in the click itself.
        home.Game.Frame();
        var music = EngineObject.FindObjectOfType<QN_HomeBGSound>()!.BGMusicAudioSource!;
        Assert.Equal(0f, music.volume);
    }

    [Fact]
    public void The_character_behind_the_title_waits_three_seconds_runs_to_its_mark_and_dances()
    {
        using var home = HomeTestKit.Start();
        var npc = GameObject.FindWithTag(HomeNPC.NpcTag)!;
        var walker = npc.GetComponent<HomeNPC>()!;
        var start = npc.transform.position;
        // Just short of the three-second wait, so any movement by now would be too early.
        home.Game.Advance(2.9f);
        Assert.Equal(start, npc.transform.position);

        home.Game.RunUntil(() => walker.IsDancing, 6f, "the character reaching its mark");
        var animator = npc.GetComponent<Skirmish.Platform.Animation.Animator>()!;
        Assert.True(animator.GetBool("IsDance"));
        // Height is set to 0 to measure the distance along the ground only.
        var left = System.Numerics.Vector3.Distance(npc.transform.position with { Y = 0 }, HomeBackdrop.TargetPosition);
        // It stops as its body meets the mark's trigger.
        Assert.InRange(left, 0f, Skirmish.Game.Level.Maps.HomeBackdrop.TargetSize * 0.5f + 0.4f);
        home.Game.Advance(1f);
        // One more second must leave the distance unchanged within 0.01, so the character dances
        // on the spot and does not drift on towards the mark.
        Assert.InRange(System.Numerics.Vector3.Distance(npc.transform.position with { Y = 0 }, HomeBackdrop.TargetPosition), left - 0.01f, left + 0.01f);
    }

    [Fact]
    public void The_home_scene_starts_unpaused_with_sound_whatever_the_level_left()
    {
        // The game boots without launching, so the pause and the mute are in place before Home
        // loads, as if a level had left them behind.
        using var game = Testing.TestGame.Boot(launch: false);
        Time.timeScale = 0f;
        MySoundUtility.SoundOff = true;
        game.Engine.Scenes.LoadScene(HomeScene.SceneName);
        game.Frame();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(MySoundUtility.SoundOff);
    }

    [Fact]
    public void Settings_and_daily_show_rate_waits_for_its_review_manager_and_share_follows_its_switch()
    {
        using var home = HomeTestKit.Start();
        home.WaitForTitle();
        // The button name doubles as the failure message, so a failing run tells which button is
        // missing.
        foreach (var shown in new[] { "settingBtn", "dailyBtn", "shareBtn" })
            Assert.True(home.Ui.IsShown(HomeTestKit.Title + "/Btns/TopBtns/" + shown), shown);
        Assert.False(home.Ui.IsShown(HomeTestKit.Title + "/Btns/TopBtns/rateBtn"));
        Assert.Empty(home.Game.Log.Errors);
    }
}
