/*
 * Plays the DustWall map in a real window and checks both the saved picture and the live game
 * objects. The in-process runs share one pattern: the DesktopHost callback registers the game,
 * sets the static level choices and adds an input-phase system that is polled each frame and
 * clicks the police button once it shows. host.Run returns when the requested frames are done, and
 * the assertions then read the level before the host is disposed. The level choices live in
 * statics, so each run sets the ones it depends on.
 */
using System.Numerics;
using Skirmish.Desktop.Hosting;
using Skirmish.Game;
using Skirmish.Game.Combat;
using Skirmish.Game.Level;
using Skirmish.Game.Level.Hud;
using Skirmish.Platform;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Input;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Desktop.Tests.Smoke;

/// <summary>A map scene in the real window: the side choice when it opens, the HUD once a side is chosen, and the player playing.</summary>
[Collection(ProcessStatics.Name)]
public sealed class LevelWindowTests : IDisposable
{
    const string Map = "DustWall";
    static readonly string PoliceButton = $"{GameHud.CanvasName}/choosePartUi/policeBtn";
    readonly string folder = Path.Combine(Path.GetTempPath(), "skirmish-level-smoke", Guid.NewGuid().ToString("N"));

    public LevelWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    // One test, two windows: the game started as a player starts it shows the side choice; only
    // once that window opened does this process open its own, where a scripted press picks police.
    [DisplayFact]
    public void A_map_scene_opens_with_the_side_choice_and_after_choosing_police_the_player_stands_at_a_police_marker_under_the_hud()
    {
        var sideShot = Path.Combine(folder, "side-choice.png");
        var run = GameProcess.Run(folder, "--scene", Map, "--screenshot", sideShot, "--frames", "45");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains($"Scene '{Map}' loaded", run.Output);
        var side = PngFile.Decode(File.ReadAllBytes(sideShot));
        // The button colours are measured over the whole picture, so this does not depend on where
        // the buttons stand.
        Assert.True(side.ShareOf(IsButtonBlue) > 0.015, $"no police button: {side.ShareOf(IsButtonBlue):P1} blue");
        Assert.True(side.ShareOf(IsButtonOrange) > 0.015, $"no terrorist button: {side.ShareOf(IsButtonOrange):P1} orange");

        var hudShot = Path.Combine(folder, "hud.png");
        var data = Path.Combine(folder, "data");
        var options = DesktopOptions.Parse(["--scene", Map, "--screenshot", hudShot, "--frames", "70"]);
        GameObject? player = null;
        using var host = new DesktopHost(options, data, engine =>
        {
            GameBoot.Register(engine, data);
            // Statics outlive a test, so mode, map and level count are set here and not left to
            // whatever ran before.
            gameMode = GameMode.Classic;
            CurrentSelectedMap = MapId.DustWall;
            LevelCount = 1;
            // The name check keeps another scene's load from replacing the player found in the
            // map.
            engine.Scenes.SceneLoaded += (scene, _) => { if (scene.name == Map) player = GameObject.FindWithTag(GameCtrl.PlayerTag); };
            var ui = new UiDriver(engine);
            var chosen = false;
            engine.AddSystem(FramePhase.Input, "smoke.choose-side", _ =>
            {
                // The system runs each frame and the button may stay visible after the click; the
                // flag limits it to one click.
                if (chosen || !ui.IsShown(PoliceButton)) return;
                chosen = true;
                ui.Click(PoliceButton);
            });
        });

        Assert.Equal(0, host.Run());

        var ctrl = GameCtrl.instance!;
        Assert.True(ctrl.hasLoadLevel, "the level did not load after the side choice");
        Assert.Equal(TeamSide.Police, playerRole);
        // The player has walked nowhere since it was placed, only settled onto the floor.
        var feet = player!.transform.position;
        // Single throws unless exactly one marker fits, so this also proves the player stands at a
        // marker. The limits are 5 cm sideways and 30 cm in height: a player 10 cm above its
        // marker passes, one 6 cm beside it does not.
        var marker = ctrl.bornNodes.Skip(1).Single(n => Skirmish.Platform.MathX.Flat(n.position - feet).Length() < 0.05f && MathF.Abs(n.position.Y - feet.Y) < 0.3f);
        Assert.Equal(MyGizmo.GizmoTag.PlayerAPolice, marker.GetComponent<MyGizmo>()!.gizmoTag);
        // The level runs on the window's own clock, so only its first minute is certain.
        Assert.Matches(@"^(3:00|2:[0-5]\d)$", ctrl.timeCounterText!.text);
        var hud = PngFile.Decode(File.ReadAllBytes(hudShot));
        // The blue test from the side choice turned round: over 1.5% meant the button was there,
        // under 0.5% means it has gone. The gap leaves room for a little blue in the map and HUD.
        Assert.True(hud.ShareOf(IsButtonBlue) < 0.005, "the side choice is still on screen");
        Assert.True(hud.DistinctColours() > 64, "the picture is (nearly) blank");
    }

    // A Death level: the two teams of bots hunt and shoot each other, seen over a police bot's
    // shoulder. SKIRMISH_FIGHT_SHOT keeps the picture.
    [DisplayFact]
    public void In_a_death_level_the_bots_of_both_teams_hunt_and_shoot_each_other()
    {
        // Unlike the folder variables of the other picture tests, this one names the full path of
        // the picture file.
        var shot = Environment.GetEnvironmentVariable("SKIRMISH_FIGHT_SHOT") is { Length: > 0 } keep ? keep : Path.Combine(folder, "death-fight.png");
        var data = Path.Combine(folder, "data");
        var fightOptions = DesktopOptions.Parse(["--scene", Map, "--screenshot", shot, "--frames", "300", "--width", "960", "--height", "540"]);
        using var host = new DesktopHost(fightOptions, data, engine =>
        {
            GameBoot.Register(engine, data);
            gameMode = GameMode.Death;
            CurrentSelectedMap = MapId.DustWall;
            LevelCount = 1;
            EnemyStrength = 5;
            var ui = new UiDriver(engine);
            var chosen = false;
            engine.AddSystem(FramePhase.Input, "smoke.choose-side", _ =>
            {
                if (!chosen && ui.IsShown(PoliceButton))
                {
                    chosen = true;
                    ui.Click(PoliceButton);
                }
                // Called each frame, also before a side is chosen; it returns early until there is
                // a camera and a police bot in a fight.
                FollowTheFight();
            });
        });

        Assert.Equal(0, host.Run());

        // Inactive objects are included so that a bot that has been switched off still counts,
        // along with the shots it fired.
        var soldiers = AIsList.Select(s => s.GetComponentInChildren<NewEnemy>(includeInactive: true)!).ToList();
        Assert.Equal(11, soldiers.Count);
        Assert.True(soldiers.Sum(s => s.shotsFired) > 0, "no bot fired a shot");
        Assert.Contains(soldiers, s => s.myShootingTarget is not null);
        var png = PngFile.Decode(File.ReadAllBytes(shot));
        Assert.True(png.DistinctColours() > 64, "the picture is (nearly) blank");
    }

    // Over the shoulder of the police bot nearest to the target it fights, looking at the target.
    static void FollowTheFight()
    {
        if (GameObject.FindWithTag("MainCamera") is not { } camera) return;
        // Without includeInactive the lookup can give null, which the property pattern drops
        // together with the dead, the other team and bots whose target is missing or dead.
        var mate = AIsList.Select(s => s.GetComponentInChildren<NewEnemy>())
            .Where(s => s is { IsTeammate: true, isDie: false, myShootingTarget: { isDie: false } })
            .OrderBy(s => Vector3.DistanceSquared(s!.transform.position, s.myShootingTarget!.transform.position))
            .FirstOrDefault();
        if (mate is null) return;
        // Aims 1.1 above the target's origin, so the camera looks at the body and not at the feet.
        var target = mate.myShootingTarget!.transform.position + new Vector3(0f, 1.1f, 0f);
        var at = mate.transform.position;
        var back = MathX.Flat(at - target);
        // Two bots on nearly the same spot leave no direction, and normalising a zero vector gives
        // NaN; below 1 cm apart a fixed direction is used.
        back = back.LengthSquared() > 1e-4f ? Vector3.Normalize(back) : -Vector3.UnitZ;
        // Behind, above and to one side: with the bot at the origin and its target along +Z, back
        // is (0, 0, -1) and the eye lands at (-0.8, 2, -2.6).
        var eye = at + back * 2.6f + new Vector3(0f, 2f, 0f) + Vector3.Cross(Vector3.UnitY, back) * 0.8f;
        // Kept on the bot's side of any wall behind it.
        var head = at + new Vector3(0f, 1.7f, 0f);
        // The line starts at the head because the eye may already be inside or beyond the wall. On
        // a hit the eye stops at 85% of the way, so a wall 2 m off puts it at 1.7 m.
        if (Physics.Linecast(head, eye, out var wall, Layers.Mask(Layers.MapMod))) eye = Vector3.Lerp(head, wall.point, 0.85f);
        // Covers a fifth of the remaining distance per frame (1 m, 0.8 m, 0.64 m), so the view
        // glides when the followed bot changes. The rotation is worked out from this new position,
        // so it has to come after.
        camera.transform.position = Vector3.Lerp(camera.transform.position, eye, 0.2f);
        camera.transform.rotation = MathX.LookRotation(target - camera.transform.position);
    }

    // The same level, played: once police is chosen the player walks forward, fires the Deagle
    // it starts with and reloads, through the controls the keyboard and mouse drive.
    [DisplayFact]
    public void After_choosing_a_side_the_player_walks_shoots_and_reloads_in_the_real_window()
    {
        var shot = Path.Combine(folder, "played.png");
        var data = Path.Combine(folder, "data");
        var options = DesktopOptions.Parse(["--scene", Map, "--screenshot", shot, "--frames", "200"]);
        PlayerEventHub? player = null;
        var placedAt = System.Numerics.Vector3.Zero;
        var stage = "choosing";
        // Stays at -1 unless a shot is seen, a value the ammunition check at the end cannot
        // mistake for a real count.
        var shotsLeft = -1;
        using var host = new DesktopHost(options, data, engine =>
        {
            GameBoot.Register(engine, data);
            gameMode = GameMode.Classic;
            CurrentSelectedMap = MapId.DustWall;
            LevelCount = 1;
            var ui = new UiDriver(engine);
            var input = ScriptedInput.Install(engine);
            var frames = 0;
            engine.AddSystem(FramePhase.Input, "smoke.play", _ =>
            {
                frames++;
                // Each frame runs at most one case, and only when its guard holds; otherwise the
                // stage waits. A play that gets stuck therefore keeps the name of the stage it
                // could not leave, which the final assertion prints.
                switch (stage)
                {
                    case "choosing" when ui.IsShown(PoliceButton):
                        ui.Click(PoliceButton);
                        // Looked up in the same frame as the click, so the player object must
                        // already be in the scene while the side choice is showing.
                        player = GameObject.FindWithTag(GameCtrl.PlayerTag)!.GetComponent<PlayerEventHub>();
                        stage = "drawing";
                        break;
                    // Waits until a weapon is in hand and the draw has ended, so the shot that
                    // follows the walk does not fall into the weapon change.
                    case "drawing" when player!.CurrentWeapon is not null && !player.SetWeapon.active:
                        placedAt = player.transform.position;
                        input.Move(0f, 1f);
                        // Restarts the count so that the 30 frames below measure the walk alone
                        // and not the wait before it.
                        frames = 0;
                        stage = "walking";
                        break;
                    case "walking" when frames >= 30:
                        input.StopMoving().Press(InputNames.Fire);
                        stage = "shooting";
                        break;
                    case "shooting" when player!.CurrentWeaponAmmoCount < player.CurrentWeaponClipSize:
                        // Read in the first frame that shows the magazine below full, before the
                        // reload fills it again.
                        shotsLeft = player.CurrentWeaponAmmoCount;
                        input.Press(InputNames.Reload);
                        stage = "reloading";
                        break;
                    // A full magazine alone is not enough; the reload activity must have ended
                    // too.
                    case "reloading" when player!.CurrentWeaponAmmoCount == player.CurrentWeaponClipSize && !player.Reload.active:
                        stage = "reloaded";
                        break;
                }
            });
        });

        Assert.Equal(0, host.Run());

        Assert.True(stage == "reloaded", $"the play stopped at '{stage}'");
        Assert.True(Skirmish.Platform.MathX.Flat(player!.transform.position - placedAt).Length() > 0.5f, "the player did not walk");
        // One press must fire exactly one round: a magazine of 7 would have to show 6.
        Assert.Equal(player.CurrentWeaponClipSize - 1, shotsLeft);
        Assert.Equal(Skirmish.Game.Combat.Player.PlayerWeaponStock.Deagle.kitWeapon, player.CurrentWeaponName);
        // Single also fails the test if the host has no weapon layer or more than one.
        var weaponView = host.Layers.OfType<Skirmish.Desktop.Rendering.WeaponViewLayer>().Single();
        Assert.True(weaponView.DrawnShapeCount > 0, "no weapon in hand on screen");
        Assert.True(PngFile.Decode(File.ReadAllBytes(shot)).DistinctColours() > 64, "the picture is (nearly) blank");
    }

    /// <summary>
    /// The bounds on green keep out deep blue and pale cyan: (70, 140, 220) passes, (70, 210, 230)
    /// does not.
    /// </summary>
    static bool IsButtonBlue(byte r, byte g, byte b) => b > 170 && r < 110 && g is > 90 and < 200;

    /// <summary>
    /// Green between 100 and 200 separates orange from red below it and yellow above it: (240, 150,
    /// 40) passes, (240, 220, 40) does not.
    /// </summary>
    static bool IsButtonOrange(byte r, byte g, byte b) => r > 220 && g is > 100 and < 200 && b < 90;
}
