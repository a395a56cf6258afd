using Skirmish.Desktop.Hosting;
using Skirmish.Game;
using Skirmish.Game.Level;
using Skirmish.Game.Level.Hud;
using Skirmish.Platform;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Desktop.Tests.Smoke;

/// <summary>
/// A Classic DustWall level played as police in the real window: <c>once</c> runs one frame after
/// the HUD has faded in, and <c>check</c> reads the picture and the level before the window closes.
/// The picture goes to the folder named by <c>keepVariable</c> when that is set, else to <c>folder</c>.
/// </summary>
static class ClassicLevelShot
{
    static readonly string PoliceButton = $"{GameHud.CanvasName}/choosePartUi/policeBtn";

    public static void Take(string folder, string keepVariable, string name, int width, int height, int frames,
        Action<GameCtrl, UiDriver>? once, Action<PngFile, GameCtrl> check)
    {
        var shot = Environment.GetEnvironmentVariable(keepVariable) is { Length: > 0 } keep ? Path.Combine(keep, name) : Path.Combine(folder, name);
        var data = Path.Combine(folder, "data-" + name);
        var options = DesktopOptions.Parse(["--scene", "DustWall", "--screenshot", shot, "--frames", $"{frames}", "--width", $"{width}", "--height", $"{height}"]);
        GameCtrl? level = null;
        using var host = new DesktopHost(options, data, engine =>
        {
            GameBoot.Register(engine, data);
            gameMode = GameMode.Classic;
            CurrentSelectedMap = MapId.DustWall;
            LevelCount = 1;
            var ui = new UiDriver(engine);
            var chosen = false;
            engine.AddSystem(FramePhase.Input, "smoke.classic-level", _ =>
            {
                if (!chosen && ui.IsShown(PoliceButton))
                {
                    chosen = true;
                    ui.Click(PoliceButton);
                }
                if (level is not null || GameCtrl.instance is not { hasLoadLevel: true } ctrl || ctrl.gameBtnCanvasGroups.Any(g => g.alpha < 1f)) return;
                level = ctrl;
                once?.Invoke(ctrl, ui);
            });
        });
        Assert.Equal(0, host.Run());
        Assert.True(level is not null, "the HUD never faded in");
        check(PngFile.Decode(File.ReadAllBytes(shot)), level!);
    }
}
