using Skirmish.Desktop.Hosting;
using Skirmish.Game;
using Skirmish.Game.Level;
using Skirmish.Game.Level.Hud;
using Skirmish.Game.Level.Skills;
using Skirmish.Game.Level.Supply;
using Skirmish.Platform;
using Skirmish.Platform.UI;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Desktop.Tests.Smoke;

/// <summary>The skill offer after the side choice and the supply offer during play, each as its choice of two, in the real window over DustWall.</summary>
[Collection(ProcessStatics.Name)]
public sealed class SkillSupplyScreenshotTests : IDisposable
{
    const string Map = "DustWall";
    static readonly string PoliceButton = $"{GameHud.CanvasName}/choosePartUi/policeBtn";
    readonly string folder = Path.Combine(Path.GetTempPath(), "skirmish-skill-smoke", Guid.NewGuid().ToString("N"));

    public SkillSupplyScreenshotTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    // The video gets ready a few seconds in; the side is chosen then, so the skill offer opens.
    [DisplayTheory]
    [InlineData("skill")]
    [InlineData("supply")]
    public void The_offer_shows_its_two_cards_with_their_buttons(string offer)
    {
        var shot = Path.Combine(folder, offer + ".png");
        var data = Path.Combine(folder, "data");
        var options = DesktopOptions.Parse(["--scene", Map, "--screenshot", shot, "--frames", "480"]);
        var shown = false;
        using var host = new DesktopHost(options, data, engine =>
        {
            GameBoot.Register(engine, data);
            gameMode = GameMode.Classic;
            CurrentSelectedMap = MapId.DustWall;
            LevelCount = 1;
            var ui = new UiDriver(engine);
            var chosen = false;
            engine.AddSystem(FramePhase.Input, "smoke.offer", _ =>
            {
                var videoReady = ZV_AdsMgr.Instance?.HasRwdAd() == true;
                if (!chosen && videoReady && ui.IsShown(PoliceButton))
                {
                    chosen = true;
                    // For the supply offer the level starts at once, without the skill offer.
                    if (offer == "supply" && GameCtrl.instance is { } level) level.skillUi = null;
                    ui.Click(PoliceButton);
                }
                if (shown || GameCtrl.instance is not { } ctrl) return;
                if (offer == "skill" && ctrl.panelParent?.GetComponentInChildren<SkillUi>() is { } skills)
                {
                    skills.ShowChoicePanel(0, 2);
                    shown = true;
                }
                else if (offer == "supply" && ctrl.hasLoadLevel && videoReady)
                {
                    ctrl.ShowSupplyChoiceUI();
                    ctrl.panelParent!.GetComponentInChildren<SupplyUi>()!.ShowChoicePanel(0);
                    shown = true;
                }
            });
        });

        Assert.Equal(0, host.Run());
        Assert.True(shown, "the offer never opened");
        var png = PngFile.Decode(File.ReadAllBytes(shot));
        // In a 1280 x 720 window: the right card's yellow video button, and on the left card the
        // skill's yellow video button or the supply's green free button.
        // The lower band of each button, under its caption.
        Assert.True(png.ShareOf(IsYellow, 720, 450, 900, 458) > 0.5, $"no video button: {png.ShareOf(IsYellow, 720, 450, 900, 458):P0} yellow");
        Func<byte, byte, byte, bool> left = offer == "skill" ? IsYellow : IsGreen;
        Assert.True(png.ShareOf(left, 365, 450, 545, 458) > 0.5, $"no left button: {png.ShareOf(left, 365, 450, 545, 458):P0}");
        Assert.True(png.DistinctColours() > 64, "the picture is (nearly) blank");
    }

    static bool IsYellow(byte r, byte g, byte b) => r > 190 && g > 130 && b < 150 && r - b > 90;

    static bool IsGreen(byte r, byte g, byte b) => g > 130 && r < 150 && b < 130;
}
