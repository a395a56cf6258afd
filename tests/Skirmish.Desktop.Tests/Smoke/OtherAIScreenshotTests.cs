using Skirmish.Desktop.Demo;

namespace Skirmish.Desktop.Tests.Smoke;

/// <summary>The other AI in the real window: a skull biting the player on DustWall, drawn in bone.</summary>
[Collection(GameWindows.Name)]
public sealed class OtherAIScreenshotTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "skirmish-smoke", Guid.NewGuid().ToString("N"));

    public OtherAIScreenshotTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [DisplayFact]
    public void The_skull_comes_up_to_the_player_and_fills_the_view()
    {
        var shot = Path.Combine(folder, "otherai.png");
        var run = GameProcess.Run(folder, "--scene", OtherAIShowcase.SceneName, "--screenshot", shot, "--frames", "420");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.DoesNotContain("[Error]", run.Output);
        var png = PngFile.Decode(File.ReadAllBytes(shot));
        // The skull's pale bone in the middle of the view, below the crosshair.
        var bone = png.ShareOf(IsBone, 400, 380, 880, 620);
        Assert.True(bone > 0.04, $"no skull in view: {bone:P0} bone");
        Assert.True(png.DistinctColours() > 64, "the picture is (nearly) blank");
    }

    // Pale and nearly grey: the sand and the stone walls are far yellower.
    static bool IsBone(byte r, byte g, byte b) => r > 170 && g > 160 && b > 150 && r - b < 45 && r >= b;
}
