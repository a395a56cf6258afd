/*
 * Covers the parts of the HUD that open, offer or time something: the full-screen map, the skill
 * and shield buttons, the settings and weapon screens, the reward offers, the back key and the
 * loss of window focus. Play starts a Classic level and returns once the buttons have faded in, so
 * tests begin from a fully shown HUD; the reactivate test uses ContinueRun instead, where it can
 * choose whether a video is ready. Fades, timers and removed panels need game time, so presses are
 * followed by a frame or an advance before the checks.
 */
using Skirmish.Platform.Services.Ads;
using Skirmish.Game.Level;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Level.Hud;

[Collection(GameCollection.Name)]
public class HudPanelsTests
{
    static LevelRun Play()
    {
        var run = LevelRun.Start(GameMode.Classic, MapId.DustWall, kitPlayer: true);
        run.Choose(TeamSide.Police);
        // The groups fade in after the side is chosen. Without this wait the alpha checks would
        // start from a half-shown HUD.
        run.Game.RunUntil(() => run.Ctrl.gameBtnCanvasGroups.All(g => g.alpha >= 1f), 4f, "the HUD faded in");
        run.Game.Advance(0.1f);
        return run;
    }

    [Fact]
    public void The_full_screen_map_fades_the_buttons_out_and_hides_the_banner_and_coming_back_undoes_both()
    {
        using var run = Play();
        var ctrl = run.Ctrl;
        var ads = ZV_AdsMgr.Instance!;
        // Checked first, so that the false below is a change made by the map and not the starting
        // state.
        Assert.True(ads.GamAdCanShow);

        run.Ui.Click("GameUiCanvas/MiniMap/Map/ZoomInBtn");
        run.Game.Advance(0.6f);
        Assert.All(ctrl.gameBtnCanvasGroups, g => Assert.Equal(0f, g.alpha));
        Assert.False(ads.GamAdCanShow);
        Assert.True(run.Shown("MiniMap/ZoomOutBtn"));

        run.Ui.Click("GameUiCanvas/MiniMap/ZoomOutBtn");
        run.Game.Advance(0.6f);
        Assert.All(ctrl.gameBtnCanvasGroups, g => Assert.Equal(1f, g.alpha));
        Assert.True(ads.GamAdCanShow);
        Assert.True(run.Shown("MiniMap/Map/ZoomInBtn"));
    }

    [Fact]
    public void Showing_the_buttons_again_leaves_a_group_that_is_already_shown_alone()
    {
        using var run = Play();
        var groups = run.Ctrl.gameBtnCanvasGroups;
        // The two values lie on either side of the limit for a shown group: 0.95 is left alone,
        // while 0.5 is put back to 0 and faded in anew.
        groups[0].alpha = 0.95f;
        groups[1].alpha = 0.5f;
        run.Ctrl.ShowGameBtnCanvas();
        run.Game.Frame();
        Assert.Equal(0.95f, groups[0].alpha);
        Assert.Equal(0f, groups[1].alpha);
        run.Game.Advance(1.6f);
        Assert.Equal(1f, groups[1].alpha);
    }

    /// <summary>
    /// The visible face picks the placement. With all three faces hidden it is the tomb, and with
    /// no video ready it stays at none whatever the face.
    /// </summary>
    [Theory]
    [InlineData("damageObj", true, RewardPlacement.reactive_double_damage)]
    [InlineData("forceObj", true, RewardPlacement.reactive_double_force)]
    [InlineData("pigObj", true, RewardPlacement.reactive_pig_magic)]
    [InlineData(null, true, RewardPlacement.reactive_tomb_magic)]
    [InlineData("damageObj", false, RewardPlacement.none)]
    public void The_reactivate_button_asks_for_the_video_of_the_skill_it_shows_or_says_none_is_ready(string? shown, bool videoReady, RewardPlacement placement)
    {
        using var run = ContinueRun.Start(GameMode.Classic, videoReady);
        var ctrl = run.Ctrl;
        // A null name matches none of the three, so that row hides them all.
        foreach (var face in new[] { ctrl.damageObj, ctrl.forceObj, ctrl.pigObj }) face!.SetActive(face.name == shown);
        ctrl.reActiveSkillBtn!.gameObject.SetActive(true);
        run.Click("leftBtnGroup/reActiveSkillBtn");
        Assert.Equal(placement, RwdPlacement);
        // Without a panel the kind is null and the comparison is false, so the row with no video
        // passes only if no rewarded panel has opened.
        Assert.Equal(videoReady, run.Game.Ads.Panel?.Kind == AdPanelKind.Rewarded);
        Assert.Equal(!videoReady, run.Ads.m_VideoNotReadyUi!.activeSelf);
    }

    [Fact]
    public void The_shield_runs_down_its_fill_for_its_time_then_the_button_goes_and_the_player_is_open_again()
    {
        using var run = Play();
        var ctrl = run.Ctrl;
        // The spawn shield has to drop first, or the player would count as shielded without any
        // press.
        run.Game.RunUntil(() => !ctrl.IsPlayerShielded, 3f, "the spawn shield dropping");
        ctrl.shieldBtn!.gameObject.SetActive(true);
        run.Ui.Click("GameUiCanvas/leftBtnGroup/shieldBtn");
        Assert.True(ctrl.IsPlayerShielded);
        Assert.False(ctrl.shieldBtn.interactable, "a second press would start a second shield");
        run.Game.Advance(0.3f + ctrl.shieldTime / 2f);
        Assert.True(IsPlayerUsingHuDun);
        // About half of the time has passed, so the fill must be near half; the band leaves room
        // for the extra 0.3 seconds.
        Assert.InRange(ctrl.shieldFillImage!.fillAmount, 0.4f, 0.6f);

        run.Game.Advance(ctrl.shieldTime / 2f + 0.3f);
        Assert.False(IsPlayerUsingHuDun || ctrl.IsPlayerShielded);
        Assert.False(ctrl.shieldBtn.gameObject.activeSelf);
    }

    [Fact]
    public void The_settings_and_weapon_list_buttons_open_their_screens_under_the_panel_parent()
    {
        using var run = Play();
        var ctrl = run.Ctrl;
        run.Ui.Click($"GameUiCanvas/{HudPaths.Settings}");
        run.Game.Frame();
        Assert.Equal(GameCtrl.GameSettingUiTemplate, Assert.Single(Children(ctrl.panelParent!)).name);

        // Removes the settings screen by hand and lets a frame pass, so that the weapon list can
        // be the single child of the panel parent.
        Skirmish.Platform.Objects.EngineObject.Destroy(ctrl.panelParent!.GetChild(0).gameObject);
        run.Game.Frame();
        run.Ui.Click($"GameUiCanvas/{HudPaths.WeaponList}");
        run.Game.Frame();
        Assert.Equal(GameCtrl.WeaponSelectUiTemplate, Assert.Single(Children(ctrl.panelParent!)).name);
    }

    [Fact]
    public void Rate_and_share_open_the_configured_pages_in_the_browser_and_rate_is_remembered()
    {
        using var run = Play();
        var browser = run.Game.Engine.GetService<Skirmish.Platform.Services.Url.RecordingUrlService>();
        run.Ctrl.OnClickRateBtn();
        run.Ctrl.OnClickShareBtn();
        // The order counts: the review page comes from the first press, the store page from the
        // second.
        Assert.Equal([Skirmish.Game.Data.GameConfig.ReviewUrl(), Skirmish.Game.Data.GameConfig.StoreUrl()], browser.Opened);
        Assert.All(browser.Opened, url => Assert.StartsWith("https://", url));
        Assert.Equal(1, Skirmish.Platform.Storage.Prefs.GetInt("hasClickRateBtn_100", 0));
    }

    // Each offer button is bound once, when the level sets its buttons up; a second binding made
    // every press ask twice (two clicks, two requests).
    [Theory]
    [InlineData("addHealthRwdBtn")]
    [InlineData("addBulletRwdBtn")]
    [InlineData("VideoAddBulletBtn")]
    public void An_offer_button_press_is_handled_once(string button)
    {
        using var run = Play();
        // Any name other than the first two falls to VideoAddBulletBtn, so a new row needs its own
        // arm.
        var target = button switch
        {
            "addHealthRwdBtn" => run.Ctrl.addHealthRwdBtn!,
            "addBulletRwdBtn" => run.Ctrl.addBulletRwdBtn!,
            _ => run.Ctrl.VideoAddBulletBtn!,
        };
        // Switched on by hand, so the test does not wait for the level to make the offer.
        target.gameObject.SetActive(true);
        run.Game.Frame();
        var clicks = run.Game.Audio.PlaysOf(Skirmish.Platform.Audio.Synth.SoundNames.Click).Count();
        run.Ui.Click(Skirmish.Platform.UI.UiPath.Of(target));
        run.Game.Frame();
        Assert.Equal(clicks + 1, run.Game.Audio.PlaysOf(Skirmish.Platform.Audio.Synth.SoundNames.Click).Count());
    }

    [Fact]
    public void The_back_key_pauses_the_level_on_its_settings_screen_and_resumes_it_but_never_over_the_layout_editor()
    {
        using var run = Play();
        var ctrl = run.Ctrl;
        var input = Skirmish.Platform.Input.GameInput.Of(run.Game.Engine);
        var keys = Skirmish.Platform.Input.ScriptedInput.Install(run.Game.Engine);
        // Captured beforehand, so the test can see the settings screen free the cursor and the
        // second press capture it again.
        input.cursorCaptured = true;
        Assert.True(Skirmish.Game.Boot.BackKey.IsClaimed);

        keys.Press(Skirmish.Platform.Input.InputNames.Back);
        run.Game.Advance(0.3f);
        Assert.Equal(GameCtrl.GameSettingUiTemplate, Assert.Single(Children(ctrl.panelParent!)).name);
        Assert.False(input.cursorCaptured);

        keys.Press(Skirmish.Platform.Input.InputNames.Back);
        run.Game.Advance(0.3f);
        Assert.Empty(Children(ctrl.panelParent!));
        Assert.True(input.cursorCaptured);

        Skirmish.Game.Data.GameData.isInCustomBtn = true;
        keys.Press(Skirmish.Platform.Input.InputNames.Back);
        run.Game.Advance(0.3f);
        // Cleared before one more frame, which shows that the press made over the editor is
        // dropped and not kept until the editor closes.
        Skirmish.Game.Data.GameData.isInCustomBtn = false;
        run.Game.Frame();
        Assert.Empty(Children(ctrl.panelParent!));
    }

    [Fact]
    public void The_level_stands_still_while_its_window_is_away_and_goes_on_when_it_comes_back()
    {
        using var run = Play();
        var kit = Skirmish.Platform.FirstPerson.FirstPersonKit.Current;
        var otherScreen = new object();

        run.Game.Engine.SendFocus(false);
        run.Game.Advance(0.3f);
        Assert.Equal(0f, Skirmish.Platform.Timing.Time.timeScale);
        // A second loss of focus while already away must not add a second hold: the single return
        // that follows has to set the time going again.
        run.Game.Engine.SendFocus(false);
        run.Game.Engine.SendFocus(true);
        Assert.Equal(1f, Skirmish.Platform.Timing.Time.timeScale);

        // Coming back lets go only of the window's own hold.
        kit.pause.Pause(otherScreen);
        run.Game.Engine.SendFocus(false);
        run.Game.Engine.SendFocus(true);
        Assert.True(kit.pause.isPaused);
        kit.pause.Resume(otherScreen);

        // An ended level is left alone, and so is a game that is closing.
        Skirmish.Game.Data.GameData.isGameOver = true;
        run.Game.Engine.SendFocus(false);
        Assert.False(kit.pause.isPaused);
        Skirmish.Game.Data.GameData.isGameOver = false;
        // The game-over flag was cleared just before, so here it is the shutdown itself that must
        // not leave a pause behind.
        run.Game.Engine.Shutdown();
        Assert.False(kit.pause.isPaused);
    }

    /// <summary>
    /// Lists the direct children only, so a panel counts once however many objects it has inside.
    /// </summary>
    static List<Skirmish.Platform.Objects.Transform> Children(Skirmish.Platform.Objects.Transform parent) =>
        [.. Enumerable.Range(0, parent.childCount).Select(parent.GetChild)];
}
