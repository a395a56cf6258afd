using Skirmish.Desktop.Hosting;
using Skirmish.Game;
using Skirmish.Game.Combat;
using Skirmish.Game.Level;
using Skirmish.Game.Level.Hud;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Desktop.Tests.Smoke;

/// <summary>A map scene in the real window: the side choice when it opens, the HUD once a side is chosen.</summary>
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
        Assert.True(side.ShareOf(IsButtonBlue) > 0.015, $"no police button: {side.ShareOf(IsButtonBlue):P1} blue");
        Assert.True(side.ShareOf(IsButtonOrange) > 0.015, $"no terrorist button: {side.ShareOf(IsButtonOrange):P1} orange");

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
            engine.Scenes.SceneLoaded += (scene, _) => { if (scene.name == Map) player = AddPlayer(); };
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
        var marker = ctrl.bornNodes.Skip(1).Single(n => n.position == player!.transform.position);
        Assert.Equal(MyGizmo.GizmoTag.PlayerAPolice, marker.GetComponent<MyGizmo>()!.gizmoTag);
        // The level runs on the window's own clock, so only its first minute is certain.
        Assert.Matches(@"^(3:00|2:[0-5]\d)$", ctrl.timeCounterText!.text);
        var hud = PngFile.Decode(File.ReadAllBytes(hudShot));
        Assert.True(hud.ShareOf(IsButtonBlue) < 0.005, "the side choice is still on screen");
        Assert.True(hud.DistinctColours() > 64, "the picture is (nearly) blank");
    }

    // The kit's player comes later; here a tagged object carries the map's camera at eye height.
    static GameObject AddPlayer()
    {
        var player = new GameObject("Player") { tag = GameCtrl.PlayerTag };
        player.AddComponent<RoleIdentify>().isPlayer = true;
        var camera = GameObject.FindWithTag("MainCamera")!;
        camera.transform.SetParent(player.transform, false);
        camera.transform.localPosition = new System.Numerics.Vector3(0f, 1.6f, 0f);
        camera.transform.localRotation = System.Numerics.Quaternion.Identity;
        return player;
    }

    static bool IsButtonBlue(byte r, byte g, byte b) => b > 170 && r < 110 && g is > 90 and < 200;

    static bool IsButtonOrange(byte r, byte g, byte b) => r > 220 && g is > 100 and < 200 && b < 90;
}
