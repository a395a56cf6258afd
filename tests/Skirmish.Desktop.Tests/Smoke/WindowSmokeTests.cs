namespace Skirmish.Desktop.Tests.Smoke;

/// <summary>Starts the built game in a real window (Xvfb on CI) and checks what it leaves behind.</summary>
[Collection(GameWindows.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "skirmish-smoke", Guid.NewGuid().ToString("N"));

    public WindowSmokeTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [DisplayFact]
    public void The_window_opens_draws_the_world_and_saves_a_1280_by_720_screenshot()
    {
        var shot = Path.Combine(folder, "shots", "frame30.png");
        var run = RunGame("--screenshot", shot, "--frames", "30");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.True(File.Exists(shot), $"no screenshot at {shot}\n{run.Output}");
        var bytes = File.ReadAllBytes(shot);
        Assert.Equal((1280, 720), PngFile.ReadSize(bytes));
        var png = PngFile.Decode(bytes);
        Assert.True(png.DistinctColours() > 64, $"the picture is (nearly) blank: {png.DistinctColours()} colours");
        Assert.True(File.Exists(Path.Combine(folder, "data", "logs", "skirmish.log")), "no log file in the data folder");
        Assert.DoesNotContain("[Error]", run.Output);
    }

    [DisplayFact]
    public void The_ui_canvas_draws_buttons_a_slider_a_fill_and_three_scripts_over_the_world()
    {
        var shot = Path.Combine(folder, "ui.png");
        var run = RunGame("--scene", "UiShowcase", "--screenshot", shot, "--frames", "20");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        var png = PngFile.Decode(File.ReadAllBytes(shot));
        Assert.True(png.DistinctColours() > 64, $"the picture is (nearly) blank: {png.DistinctColours()} colours");
        Assert.DoesNotContain("[Error]", run.Output);
    }

    [DisplayFact]
    public void A_screenshot_that_cannot_be_written_ends_the_run_with_exit_code_1_and_says_why()
    {
        var blocker = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        var run = RunGame("--screenshot", Path.Combine(blocker, "shot.png"), "--frames", "1");

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains("Screenshot failed", run.Output);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":987")]
    public void Without_a_reachable_display_the_game_says_so_and_exits_with_1_instead_of_crashing(string? display)
    {
        var run = RunGame(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null }, "--frames", "1");

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains("The window can't open", run.Output);
    }

    (int ExitCode, string Output) RunGame(params string[] args) => GameProcess.Run(folder, args);

    (int ExitCode, string Output) RunGame(Dictionary<string, string?> environment, params string[] args) => GameProcess.Run(folder, environment, args);
}
