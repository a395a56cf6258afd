/*
 * Works the HUD of a running level: read-outs, grenade, zoom, crouch and switch buttons, their
 * keys, the crosshair spread and the look sensitivity. Most tests get a level and its
 * PlayerEventHub from Play, press buttons by path or keys through ScriptedInput, let game time
 * pass, and read the result from GameCtrl, the hub and static GameData fields. Weapon changes take
 * time, so WaitForWeapon has to come before any step that relies on the weapon in hand. Whoever
 * calls Play owns the run and must dispose it.
 */
using Skirmish.Game.Combat.Player;
using Skirmish.Game.Data;
using Skirmish.Game.Level;
using Skirmish.Platform;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Input;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Storage;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Level.Hud;

[Collection(GameCollection.Name)]
public class HudControlsTests
{
    /// <summary>A Classic level with the game's player on the field, the Deagle in hand and the HUD shown.</summary>
    static (LevelRun run, PlayerEventHub hub) Play()
    {
        var run = LevelRun.Start(GameMode.Classic, MapId.DustWall, kitPlayer: true);
        var hub = run.Player.GetComponent<PlayerEventHub>()!;
        run.Choose(TeamSide.Police);
        run.Game.RunUntil(() => hub.CurrentWeaponName == "01Deagle" && !hub.SetWeapon.active, 3f, "the Deagle drawn");
        // Gives the HUD time to fade in after the side is chosen.
        run.Game.Advance(1.6f);
        return (run, hub);
    }

    /// <summary>
    /// The name alone is not enough, because the change may still be running; SetWeapon must have
    /// ended too before the next button is pressed.
    /// </summary>
    static void WaitForWeapon(LevelRun run, PlayerEventHub hub, string name) =>
        run.Game.RunUntil(() => hub.CurrentWeaponName == name && !hub.SetWeapon.active, 3f, name + " drawn");

    /// <summary>
    /// A running total since the start, so tests take it before a press and compare: one more means
    /// the press was handled once, no change means it was ignored.
    /// </summary>
    static int Clicks(LevelRun run) => run.Game.Audio.PlaysOf(SoundNames.Click).Count();

    [Fact]
    public void The_read_outs_show_health_as_a_percentage_the_slider_cut_to_hundredths_and_the_loaded_and_reserve_rounds()
    {
        var (run, hub) = Play();
        // A tuple cannot be put under using, so the run gets a second name here to be disposed at
        // the end of the test.
        using var _ = run;
        hub.Health = 87.5f;
        run.Game.Frame();
        Assert.Equal("87.5%", run.Text(HudPaths.HealthText));
        // 87.5 percent is 0.875, and the slider shows it cut to 0.87 rather than rounded to 0.88,
        // while the text above keeps the half.
        Assert.Equal(0.87f, run.Ctrl.healthSlider!.value, 4);
        Assert.Equal($"{hub.CurrentWeaponAmmoCount}/{hub.CurrentWeaponReserveCount}", run.Text(HudPaths.AmmoText));
        // Requires a loaded count that does not start with zero, so the comparison above cannot
        // pass on an empty weapon.
        Assert.Matches("^[1-9][0-9]*/[0-9]+$", run.Text(HudPaths.AmmoText));
        Assert.Equal(GetGrenadeCount().ToString(), run.Text(HudPaths.GrenadeCount));

        hub.Health = 100f;
        run.Game.Frame();
        Assert.Equal("100%", run.Text(HudPaths.HealthText));

        showFPS = 1;
        // Feeds 200 equal frames, almost seven seconds' worth, so the displayed rate has time to
        // settle on 30.
        for (var i = 0; i < 200; i++) run.Ctrl.UpdateFps(1f / 30f);
        Assert.Equal("30 fps", run.Ctrl.fpsText!.text);
    }

    [Fact]
    public void With_no_weapon_in_hand_the_ammunition_reads_nothing_of_nothing()
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.DustWall);
        // The level is started without the kit player and given a bare hub, so there is a hub to
        // ask but no weapon in it.
        run.Player.AddComponent<PlayerEventHub>();
        run.Game.Frame();
        Assert.Equal("0/0", run.Text(HudPaths.AmmoText));
    }

    [Fact]
    public void The_grenade_needs_a_grenade_left_and_its_button_is_dead_for_a_second_after_it_is_put_away()
    {
        var (run, hub) = Play();
        using var _ = run;
        var ctrl = run.Ctrl;

        Prefs.SetInt(PrefKeys.HAS_GRENADE_COUNT, 0);
        var clicks = Clicks(run);
        run.Ui.Click($"GameUiCanvas/{HudPaths.Grenade}");
        run.Game.Advance(0.5f);
        // With no grenade left the press still makes its click, yet the Deagle stays in hand.
        Assert.Equal(clicks + 1, Clicks(run));
        Assert.Equal("01Deagle", hub.CurrentWeaponName);

        Prefs.SetInt(PrefKeys.HAS_GRENADE_COUNT, 2);
        run.Ui.Click($"GameUiCanvas/{HudPaths.Grenade}");
        WaitForWeapon(run, hub, GameCtrl.GrenadeWeaponName);
        Assert.True(ctrl.currentWeaponIsGrenade);
        Assert.Equal(1, ctrl.lastWeaponIndex);

        // With the grenade out, Switch puts it away and returns to weapon A instead of moving on
        // to weapon B.
        run.Ui.Click($"GameUiCanvas/{HudPaths.Switch}");
        WaitForWeapon(run, hub, ctrl.weaponAName);
        Assert.False(ctrl.currentWeaponIsGrenade);
        Assert.False(ctrl.canClickGrenadeBtn);
        clicks = Clicks(run);
        run.Ui.Click($"GameUiCanvas/{HudPaths.Grenade}");
        run.Game.Frame();
        // During the lock the press makes no click at all, which sets it apart from the press
        // without grenades above.
        Assert.Equal(clicks, Clicks(run));
        Assert.NotEqual(GameCtrl.GrenadeWeaponName, hub.CurrentWeaponName);

        run.Game.Advance(1f);
        Assert.True(ctrl.canClickGrenadeBtn);
        run.Ui.Click($"GameUiCanvas/{HudPaths.Grenade}");
        WaitForWeapon(run, hub, GameCtrl.GrenadeWeaponName);
    }

    [Fact]
    public void The_zoom_button_locks_for_half_a_second_and_a_weapon_switch_quits_the_view_but_not_the_zoom_state()
    {
        var (run, hub) = Play();
        using var _ = run;
        var ctrl = run.Ctrl;
        var zoom = $"GameUiCanvas/{HudPaths.Zoom}";
        Assert.False(run.Ui.IsShown(zoom), "the Deagle has no zoom");
        run.Ui.Click($"GameUiCanvas/{HudPaths.Switch}");
        WaitForWeapon(run, hub, "02AK47");

        run.Ui.Click(zoom);
        Assert.True(hub.QNZoom.active);
        Assert.Equal(currentWeaponFiledOfViewEnterZoom, ctrl.myFPCamera!.renderingFieldOfView);
        Assert.False(run.Ui.IsInteractable(zoom));
        // The view narrows at once, but the zoom state turns and the button unlocks only after
        // half a second: not yet at 0.4, done at 0.55.
        run.Game.Advance(0.4f);
        Assert.False(IsInZoomCamera);
        run.Game.Advance(0.15f);
        Assert.True(IsInZoomCamera && run.Ui.IsInteractable(zoom));

        run.Ui.Click($"GameUiCanvas/{HudPaths.Switch}");
        Assert.False(hub.QNZoom.active);
        Assert.Equal(GameCtrl.NormalFieldOfView, ctrl.myFPCamera.renderingFieldOfView);
        Assert.True(IsInZoomCamera, "only the zoom button changes the zoom state");
        WaitForWeapon(run, hub, "01Deagle");
        run.Ui.Click($"GameUiCanvas/{HudPaths.Switch}");
        WaitForWeapon(run, hub, "02AK47");

        // The state was left on by the weapon switch, so this press counts as leaving the zoom: it
        // turns the state off and opens no view. Only the next press zooms in again.
        run.Ui.Click(zoom);
        run.Game.Advance(0.6f);
        Assert.False(IsInZoomCamera);
        Assert.False(hub.QNZoom.active);
        run.Ui.Click(zoom);
        Assert.True(hub.QNZoom.active);
    }

    [Fact]
    public void The_sniper_zoom_narrows_the_view_from_the_slider_and_slows_the_look_with_it()
    {
        var (run, hub) = Play();
        using var _ = run;
        var ctrl = run.Ctrl;
        // The Deagle stays in hand. Overwriting these static values makes the HUD treat it as a
        // sniper weapon whose view runs from 40 degrees down to 10.
        isSniperWeapon = true;
        currentWeaponFiledOfViewEnterZoom = 40;
        currentWeaponMinFiledOfViewInZoom = 10;
        LookSensitivity_New = 0.5f;
        // Moves the slider without raising its change event, so EnterZoomView has to read the
        // position itself.
        ctrl.zoomSlider!.SetValueWithoutNotify(0.5f);

        ctrl.EnterZoomView();
        Assert.True(hub.QNZoom.active);
        // The scope picture is not there at once; it comes up within the next quarter of a second.
        Assert.False(ctrl.zoomUI!.activeSelf);
        run.Game.Advance(0.25f);
        Assert.True(ctrl.zoomUI.activeSelf && IsInZoomUi);
        Assert.False(ctrl.myWeaponCamera!.enabled);
        Assert.False(ctrl.crosshair!.gameObject.activeSelf);
        Assert.True(ctrl.zoomSlider.gameObject.activeSelf);
        // The slider at 0.5 lies halfway between 40 and 10 degrees, which gives 25.
        Assert.Equal(25f, ctrl.myMainCamera!.fieldOfView, 3);
        // Follows the line of the sensitivity test below: 0.1 + 0.4 * (25 - 20) / (60 - 20) =
        // 0.15.
        Assert.Equal(0.15f, ctrl.LookSensitivityValueInZoomView, 4);
        Assert.Equal(0.15f * ctrl.sensitivityScale, ctrl.myLookInput!.sensitivity.Y, 4);

        run.Ui.SetSlider("GameUiCanvas/zoomSlider", 1f);
        Assert.Equal(10f, ctrl.myMainCamera.fieldOfView, 3);
        // A view of 10 degrees lies beyond the narrow end of that line, so the look is held at the
        // minimum.
        Assert.Equal(minSensitivityValueInZoom, ctrl.LookSensitivityValueInZoomView, 4);

        ctrl.QuitZoomView();
        Assert.False(ctrl.zoomUI.activeSelf || IsInZoomUi || hub.QNZoom.active);
        Assert.True(ctrl.myWeaponCamera.enabled && ctrl.crosshair.gameObject.activeSelf);
        // Leaving the zoom brings back the player's own 0.5, not the slowed value.
        Assert.Equal(0.5f * ctrl.sensitivityScale, ctrl.myLookInput.sensitivity.Y, 4);
    }

    /// <summary>
    /// The first three rows lie on a straight line from 0.5 at 60 degrees to 0.1 at 20, so 40
    /// degrees, halfway, gives 0.3.
    /// </summary>
    [Theory]
    [InlineData(60f, 0.5f)]
    [InlineData(40f, 0.3f)]
    [InlineData(20f, 0.1f)]
    // Narrower than the 20 degrees the line is drawn to: held at the minimum, not zero or a reversed look.
    [InlineData(10f, 0.1f)]
    [InlineData(5f, 0.1f)]
    public void The_sniper_sensitivity_follows_the_view_and_stays_between_the_minimum_and_the_normal_look(float fov, float expected) =>
        Assert.Equal(expected, GameCtrl.SniperSensitivity(fov, 20f, 0.1f, 0.5f), 4);

    [Fact]
    public void Crouching_and_standing_resize_the_body_and_its_trigger()
    {
        var (run, _) = Play();
        using var __ = run;
        var body = run.Player.GetComponent<CharacterController>()!;
        var trigger = run.Player.transform.Find(FirstPersonPlayer.TriggerName)!.GetComponent<CapsuleCollider>()!;
        var crouch = $"GameUiCanvas/{HudPaths.Crouch}";

        run.Ui.Click(crouch);
        run.Game.Frame();
        // Each centre sits at half the body's height, 0.5 for 1 and 0.85 for 1.7, so the feet stay
        // where they are. The trigger shares that centre and stands a little taller than the body.
        Assert.Equal((1f, 0.5f, 1.2f, 0.5f), (body.height, body.center.Y, trigger.height, trigger.center.Y));
        Assert.False(isPlayerStand);
        // The button shows the pose that the next press leads to, so a crouching player sees the
        // standing picture.
        Assert.True(run.Ui.IsShown($"{crouch}/standImageObj"));

        run.Ui.Click(crouch);
        run.Game.Frame();
        Assert.Equal((1.7f, 0.85f, 1.86f, 0.85f), (body.height, body.center.Y, trigger.height, trigger.center.Y));
        Assert.True(isPlayerStand);
        Assert.True(run.Ui.IsShown($"{crouch}/crouchImageObj"));
    }

    [Fact]
    public void While_the_layout_is_edited_the_play_buttons_do_nothing_but_the_weapon_switch_still_works()
    {
        var (run, hub) = Play();
        using var _ = run;
        isInCustomBtn = true;
        var clicks = Clicks(run);
        // Despite its name this counts all sounds played so far, so any sound from the buttons in
        // the loop fails the test.
        var jumps = run.Game.Audio.Plays.Count;
        foreach (var path in new[] { HudPaths.Jump, HudPaths.Reload, HudPaths.Crouch, HudPaths.Grenade, HudPaths.NextWeapon, HudPaths.WeaponList, HudPaths.Fire })
        {
            run.Ui.Click($"GameUiCanvas/{path}");
            run.Game.Frame();
        }
        Assert.Equal(jumps, run.Game.Audio.Plays.Count);
        Assert.False(hub.Reload.active || hub.Jump.active || hub.QNCrouch.active || hub.Attack.active);
        Assert.True(isPlayerStand);
        Assert.Equal("01Deagle", hub.CurrentWeaponName);

        run.Ui.Click($"GameUiCanvas/{HudPaths.Switch}");
        WaitForWeapon(run, hub, "02AK47");
        // The count dates from before the loop, so the switch press is also held to making no
        // click while the layout is edited.
        Assert.Equal(clicks, Clicks(run));
    }

    [Fact]
    public void A_key_presses_its_button_once_so_its_sound_and_rules_apply()
    {
        var (run, hub) = Play();
        using var _ = run;
        var keys = ScriptedInput.Install(run.Game.Engine);
        var ctrl = run.Ctrl;

        keys.Press(InputNames.Crouch);
        run.Game.Advance(0.2f);
        Assert.True(hub.QNCrouch.active && !isPlayerStand);
        Assert.True(ctrl.standImageObj!.activeSelf);

        // The Deagle has no zoom button to press, so the key must leave the zoom untouched.
        keys.Press(InputNames.Zoom);
        run.Game.Advance(0.6f);
        Assert.False(IsInZoomCamera || hub.QNZoom.active);

        keys.Press(InputNames.Switch);
        WaitForWeapon(run, hub, "02AK47");
        keys.Press(InputNames.Zoom);
        run.Game.Frame();
        run.Game.Frame();
        Assert.True(hub.QNZoom.active);

        // Fire is held rather than pressed: the attack has to last until the key is let go.
        keys.Hold(InputNames.Fire);
        run.Game.Frame();
        run.Game.Frame();
        Assert.True(hub.Attack.active);
        keys.Release(InputNames.Fire);
        run.Game.Frame();
        run.Game.Frame();
        Assert.False(hub.Attack.active);

        var clicks = Clicks(run);
        keys.Press(InputNames.Grenade);
        WaitForWeapon(run, hub, GameCtrl.GrenadeWeaponName);
        // Exactly one more click: a key that acted both by itself and through its button would
        // give two.
        Assert.Equal(clicks + 1, Clicks(run));
        Assert.True(ctrl.currentWeaponIsGrenade);

    }

    [Fact]
    public void The_controls_do_nothing_while_the_level_is_over_or_the_game_is_paused()
    {
        var (run, hub) = Play();
        using var _ = run;
        var keys = ScriptedInput.Install(run.Game.Engine);

        isGameOver = true;
        keys.Hold(InputNames.Fire).Press(InputNames.Reload);
        run.Game.Advance(0.1f);
        Assert.False(hub.Attack.active || hub.Reload.active);
        // The keys are let go before the level goes on, or the held Fire would start an attack as
        // soon as isGameOver is cleared.
        keys.ReleaseAll();

        isGameOver = false;
        var pause = FirstPersonKit.Current.pause;
        // The test itself is the owner of this pause, so it must be released with the same object.
        pause.Pause(this);
        keys.Hold(InputNames.Fire).Press(InputNames.Crouch);
        run.Game.Frame();
        run.Game.Frame();
        Assert.False(hub.Attack.active || hub.QNCrouch.active);
        pause.Resume(this);
    }

    [Fact]
    public void A_shot_spreads_the_crosshair_by_the_multiplier_of_the_weapon_in_hand_and_it_closes_again()
    {
        var (run, hub) = Play();
        using var _ = run;
        var crosshair = run.Ctrl.crosshair!;
        crosshairScaleMultiplier = 2f;
        run.Ctrl.OnClickGameUIFireBtn();
        // Taken 0.04 seconds after the shot, while the spread stands at the full multiplier of 2.
        // A further 0.2 seconds later the scale is back at 1.
        run.Game.Advance(0.04f);
        Assert.Equal(2f, crosshair.transform.localScale.X, 2);
        run.Game.Advance(0.2f);
        Assert.Equal(1f, crosshair.transform.localScale.X, 2);
    }

    /// <summary>
    /// A null leaves the preference unset, and the level falls back to the Deagle and the AK47. A
    /// key without an icon leaves its slot empty.
    /// </summary>
    [Theory]
    [InlineData(null, null, "DeagleObj", "AK47Obj")]
    [InlineData("03M4A1", "10AWP", "M4A1Obj", "AWPObj")]
    // The same key twice: its one icon ends in slot B.
    [InlineData("10AWP", "10AWP", null, "AWPObj")]
    [InlineData("99Unknown", "08M3", null, "M3Obj")]
    public void The_switch_button_shows_the_carried_pair_chosen_on_the_weapon_screen(string? a, string? b, string? iconA, string? iconB)
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.DustWall, beforeLoad: () =>
        {
            if (a is not null) Prefs.SetString(GameCtrl.WeaponAPrefKey, a);
            if (b is not null) Prefs.SetString(GameCtrl.WeaponBPrefKey, b);
        });
        var ctrl = run.Ctrl;
        // Gives the name of the first active icon in the slot, or null when none is active.
        string? Shown(Transform slot) => Enumerable.Range(0, slot.childCount).Select(slot.GetChild).FirstOrDefault(c => c.gameObject.activeSelf)?.name;
        Assert.Equal(iconA, Shown(ctrl.switchWeaponAPos!));
        Assert.Equal(iconB, Shown(ctrl.switchWeaponBPos!));
    }

    [Fact]
    public void The_look_setting_is_read_at_the_start_and_widened_by_the_screen_shape_across()
    {
        // Written before the level loads, because the setting is read as the level starts.
        using var run = LevelRun.Start(GameMode.Classic, MapId.DustWall, kitPlayer: true,
            beforeLoad: () => Prefs.SetFloat(GameCtrl.LookSensitivityPrefKey, 0.8f));
        run.Game.Advance(1f);
        var ctrl = run.Ctrl;
        Assert.Equal(1.77f, ScreenScale, 4);
        Assert.Equal(0.8f, LookSensitivity_New, 4);
        // Only the look across takes the screen scale: 1.77 * 0.8 * 2 = 2.832, against 0.8 * 2 =
        // 1.6 for the vertical look.
        Assert.Equal(1.77f * 0.8f * 2f, ctrl.myLookInput!.sensitivity.X, 3);
        Assert.Equal(0.8f * 2f, ctrl.myLookInput.sensitivity.Y, 3);
        Assert.Equal(0.19f, ctrl.myLookInput.rotationSensitivity.X, 4);
        // Both touch values fit 0.2 times the setting plus 0.03: 0.8 gives 0.19 and 0.5 gives
        // 0.13.
        Assert.Equal(0.13f, GameCtrl.TouchLookSensitivity(0.5f), 4);
    }
}
