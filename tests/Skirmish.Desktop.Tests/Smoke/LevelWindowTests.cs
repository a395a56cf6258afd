using System.Diagnostics;
using Skirmish.Desktop.Hosting;
using Skirmish.Game;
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
        var run = SmokeProcess.Run(folder, "--scene", Map, "--screenshot", sideShot, "--frames", "45");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains($"Scene '{Map}' loaded", run.Output);
        var side = PngFile.Decode(File.ReadAllBytes(sideShot));
        Assert.True(ShareOf(side, IsButtonBlue) > 0.015, $"no police button: {ShareOf(side, IsButtonBlue):P1} blue");
        Assert.True(ShareOf(side, IsButtonOrange) > 0.015, $"no terrorist button: {ShareOf(side, IsButtonOrange):P1} orange");

        var hudShot = Path.Combine(folder, "hud.png");
        var data = Path.Combine(folder, "data");
        var options = DesktopOptions.Parse(["--scene", Map, "--screenshot", hudShot, "--frames", "70"]);
        GameObject? player = null;
        using var host = new DesktopHost(options, data, engine =>
        {
            GameBoot.Register(engine, data);
            gameMode = GameMode.Classic;
            CurrentSelectedMap = MapId.DustWall;
            LevelCount = 1;
            engine.Scenes.SceneLoaded += (scene, _) => { if (scene.name == Map) player = GameObject.FindWithTag(GameCtrl.PlayerTag); };
            var ui = new UiDriver(engine);
            var chosen = false;
            engine.AddSystem(FramePhase.Input, "smoke.choose-side", _ =>
            {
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
        var marker = ctrl.bornNodes.Skip(1).Single(n => Skirmish.Platform.MathX.Flat(n.position - feet).Length() < 0.05f && MathF.Abs(n.position.Y - feet.Y) < 0.3f);
        Assert.Equal(MyGizmo.GizmoTag.PlayerAPolice, marker.GetComponent<MyGizmo>()!.gizmoTag);
        // The level runs on the window's own clock, so only its first minute is certain.
        Assert.Matches(@"^(3:00|2:[0-5]\d)$", ctrl.timeCounterText!.text);
        var hud = PngFile.Decode(File.ReadAllBytes(hudShot));
        Assert.True(ShareOf(hud, IsButtonBlue) < 0.005, "the side choice is still on screen");
        Assert.True(hud.DistinctColours() > 64, "the picture is (nearly) blank");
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
                switch (stage)
                {
                    case "choosing" when ui.IsShown(PoliceButton):
                        ui.Click(PoliceButton);
                        player = GameObject.FindWithTag(GameCtrl.PlayerTag)!.GetComponent<PlayerEventHub>();
                        stage = "drawing";
                        break;
                    case "drawing" when player!.CurrentWeapon is not null && !player.SetWeapon.active:
                        placedAt = player.transform.position;
                        input.Move(0f, 1f);
                        frames = 0;
                        stage = "walking";
                        break;
                    case "walking" when frames >= 30:
                        input.StopMoving().Press(InputNames.Fire);
                        stage = "shooting";
                        break;
                    case "shooting" when player!.CurrentWeaponAmmoCount < player.CurrentWeaponClipSize:
                        shotsLeft = player.CurrentWeaponAmmoCount;
                        input.Press(InputNames.Reload);
                        stage = "reloading";
                        break;
                    case "reloading" when player!.CurrentWeaponAmmoCount == player.CurrentWeaponClipSize && !player.Reload.active:
                        stage = "reloaded";
                        break;
                }
            });
        });

        Assert.Equal(0, host.Run());

        Assert.True(stage == "reloaded", $"the play stopped at '{stage}'");
        Assert.True(Skirmish.Platform.MathX.Flat(player!.transform.position - placedAt).Length() > 0.5f, "the player did not walk");
        Assert.Equal(player.CurrentWeaponClipSize - 1, shotsLeft);
        Assert.Equal(Skirmish.Game.Combat.Player.PlayerWeaponStock.Deagle.kitWeapon, player.CurrentWeaponName);
        var weaponView = host.Layers.OfType<Skirmish.Desktop.Rendering.WeaponViewLayer>().Single();
        Assert.True(weaponView.DrawnShapeCount > 0, "no weapon in hand on screen");
        Assert.True(PngFile.Decode(File.ReadAllBytes(shot)).DistinctColours() > 64, "the picture is (nearly) blank");
    }

    static bool IsButtonBlue(byte r, byte g, byte b) => b > 170 && r < 110 && g is > 90 and < 200;

    static bool IsButtonOrange(byte r, byte g, byte b) => r > 220 && g is > 100 and < 200 && b < 90;

    static double ShareOf(PngFile png, Func<byte, byte, byte, bool> test)
    {
        var hits = 0;
        for (var i = 0; i < png.Pixels.Length; i += png.Channels)
            if (test(png.Pixels[i], png.Pixels[i + 1], png.Pixels[i + 2])) hits++;
        return hits / (double)(png.Width * png.Height);
    }
}

/// <summary>Runs the built game as its own process, as a player starts it.</summary>
static class SmokeProcess
{
    public static (int ExitCode, string Output) Run(string folder, params string[] args)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Skirmish.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder,
        };
        start.ArgumentList.Add(game);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(Path.Combine(folder, "data"));
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not quit within 90 s");
        }
        process.WaitForExit();
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
