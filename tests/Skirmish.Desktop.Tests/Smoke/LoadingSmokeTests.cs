/*
 * Launches the game through GameProcess.Run and judges the start by the exit code, the output text
 * and, in one test, the pixels of a screenshot. xUnit builds a new instance for each test, so each
 * run works in a GUID-named folder of its own, made by the constructor and deleted by Dispose. The
 * frame count decides how far the launch has got: 60 frames catch the bar moving, 260 are enough
 * to reach Home.
 */
namespace Skirmish.Desktop.Tests.Smoke;

/// <summary>The launch in the real window: the loading screen fills its bar and the game lands in Home.</summary>
public sealed class LoadingSmokeTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "skirmish-smoke", Guid.NewGuid().ToString("N"));

    public LoadingSmokeTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    (int ExitCode, string Output) RunGame(params string[] args) => GameProcess.Run(folder, new Dictionary<string, string?>(), args);

    [DisplayFact]
    public void The_launch_screen_shows_its_bar_part_way_filled()
    {
        var shot = Path.Combine(folder, "loading.png");
        var run = RunGame("--screenshot", shot, "--frames", "60");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        var png = PngFile.Decode(File.ReadAllBytes(shot));
        Assert.True(png.DistinctColours() > 64, $"the picture is (nearly) blank: {png.DistinctColours()} colours");
        // The bar sits a quarter of the way up the 1280 x 720 window, 826 pixels long.
        var filled = Enumerable.Range(227, 826).Count(x => IsBarOrange(png.At(x, 551)));
        // Integer arithmetic makes the range 82 to 743 orange pixels, so an empty bar and a full
        // one both fail.
        Assert.InRange(filled, 826 / 10, 826 * 9 / 10);
        Assert.DoesNotContain("[Error]", run.Output);
    }

    [DisplayFact]
    public void Starting_the_game_fills_the_bar_and_lands_in_Home()
    {
        var run = RunGame("--frames", "260");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains("Scene 'Home' loaded", run.Output);
        Assert.DoesNotContain("[Error]", run.Output);
    }

    static bool IsBarOrange((int r, int g, int b) c) => c.r > 200 && c.g is > 110 and < 200 && c.b < 110;
}
