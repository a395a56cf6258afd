using Skirmish.Desktop.Demo;

namespace Skirmish.Desktop.Tests.Smoke;

/// <summary>The continue offer in the real window, over DustWall as the player falls with a video ready.</summary>
[Collection(GameWindows.Name)]
public sealed class ContinueScreenshotTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "skirmish-smoke", Guid.NewGuid().ToString("N"));

    public ContinueScreenshotTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [DisplayFact]
    public void A_fall_with_a_video_ready_offers_the_continue_with_its_video_button()
    {
        var shot = Path.Combine(folder, "continue.png");
        // The fall comes once the video is ready, a few seconds in; the offer then counts ten seconds.
        var run = GameProcess.Run(folder, "--scene", ContinueShowcase.ContinueScene, "--screenshot", shot, "--frames", "320");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.DoesNotContain("[Error]", run.Output);
        var png = PngFile.Decode(File.ReadAllBytes(shot));
        // In a 1280 x 720 window: the green "Watch video" button in the middle of the offer's window.
        Assert.True(png.ShareOf(IsGreen, 520, 455, 760, 505) > 0.5, $"no video button: {png.ShareOf(IsGreen, 520, 455, 760, 505):P0} green");
        Assert.True(png.DistinctColours() > 64, "the picture is (nearly) blank");
    }

    static bool IsGreen(byte r, byte g, byte b) => g > 130 && r < 150 && b < 130;
}
