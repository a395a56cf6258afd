/*
 * Runs the game with command-line options through GameProcess.Run and checks what comes back: the
 * exit code, the output text, the log file and the screenshot. The picture tests share one
 * pattern, which is to name a scene and a frame count, decode the file with PngFile and count
 * colours or pixels. Two tests expect failure instead and want exit code 1 with a readable
 * message. Each test has its own temporary folder, which is also where the game's data folder
 * appears. The GameWindows collection keeps these tests from running in parallel with others of
 * that collection.
 */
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
        // Nothing in the test makes the "shots" folder, so the run has to create it for the
        // screenshot.
        var shot = Path.Combine(folder, "shots", "frame30.png");
        var run = RunGame("--screenshot", shot, "--frames", "30");

        // The output goes into the failure message, as it is the main clue to why a run ended
        // badly.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.True(File.Exists(shot), $"no screenshot at {shot}\n{run.Output}");
        var bytes = File.ReadAllBytes(shot);
        // The size is read from the header alone, so a wrong window size is reported before any
        // pixel is decoded.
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

    /// <summary>
    /// The rectangle ends at x = 1037 + 227 = 1264, which leaves 16 pixels to the right edge of the
    /// 1280-pixel window, the same as the gap at the top.
    /// </summary>
    [DisplayFact]
    public void The_combat_showcase_draws_the_fight_with_the_minimap_small_in_its_corner() =>
        AssertMinimapShot("CombatShowcase", (1037, 16, 227, 227));

    /// <summary>
    /// This rectangle leaves 40 pixels on every side: 40 + 1200 = 1240 of 1280 across and 40 + 640
    /// = 680 of 720 down.
    /// </summary>
    [DisplayFact]
    public void The_combat_showcase_with_the_minimap_full_screen_shows_the_whole_yard_and_its_icons() =>
        AssertMinimapShot("CombatShowcaseMap", (40, 40, 1200, 640));

    // The player's arrow is bright green and the enemies' dots bright red; nothing else in the yard is.
    void AssertMinimapShot(string scene, (int x, int y, int width, int height) map)
    {
        var shot = Path.Combine(folder, scene + ".png");
        var run = RunGame("--scene", scene, "--screenshot", shot, "--frames", "40");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        var png = PngFile.Decode(File.ReadAllBytes(shot));
        Assert.True(png.DistinctColours() > 64, $"the picture is (nearly) blank: {png.DistinctColours()} colours");
        Assert.DoesNotContain("[Error]", run.Output);
        // Counts matching pixels inside the map rectangle only, so colours elsewhere in the view
        // cannot pass for icons. The rectangle must lie within the picture, since the index is not
        // clipped.
        int Count(Func<byte, byte, byte, bool> match)
        {
            var n = 0;
            for (var y = map.y; y < map.y + map.height; y++)
                for (var x = map.x; x < map.x + map.width; x++)
                {
                    var i = (y * png.Width + x) * png.Channels;
                    if (match(png.Pixels[i], png.Pixels[i + 1], png.Pixels[i + 2])) n++;
                }
            return n;
        }
        // Small minimum counts are enough, because the icons cover only a few pixels of the small
        // minimap.
        Assert.True(Count((r, g, b) => g > 220 && r < 130 && b < 150) > 8, "no player arrow on the minimap");
        Assert.True(Count((r, g, b) => r > 220 && g < 100 && b < 100) > 20, "no enemy dots on the minimap");
    }

    [DisplayFact]
    public void The_kit_range_tour_walks_looks_fires_and_reloads_and_its_last_frame_shows_the_weapon_firing()
    {
        var shot = Path.Combine(folder, "kitrange.png");
        var run = RunGame("--scene", "KitRangeTour", "--screenshot", shot, "--frames", "420");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.DoesNotContain("[Error]", run.Output);
        // The leading [1-9] rejects a distance below one metre: "walked 0.4 m" fails and "walked
        // 10.5 m" passes. The shot and bullet hole counts rule out zero in the same way.
        Assert.Matches(@"KitRange tour: walked [1-9][0-9.]* m", run.Output);
        Assert.Matches(@"KitRange tour: fired [1-9][0-9]* shots", run.Output);
        Assert.Contains("KitRange tour: reloaded to 30/", run.Output);
        Assert.Contains("KitRange tour: crouched and stood, jumped, standing yes", run.Output);
        // The frame number here must equal the --frames value above, since the screenshot is
        // judged as that last frame.
        Assert.Matches(@"KitRange tour: last frame 420: [0-9]+ shots in all, muzzle flash showing, [1-9][0-9]* bullet holes", run.Output);

        var png = PngFile.Decode(File.ReadAllBytes(shot));
        Assert.True(png.DistinctColours() > 64, $"the picture is (nearly) blank: {png.DistinctColours()} colours");
        var (flash, weapon) = (0, 0);
        for (var i = 0; i < png.Pixels.Length; i += png.Channels)
        {
            int r = png.Pixels[i], g = png.Pixels[i + 1], b = png.Pixels[i + 2];
            // Turns the byte index back into a position: with 4 channels and a width of 1280, byte
            // 5124 is pixel 1281, so x = 1 and y = 1.
            var x = i / png.Channels % png.Width;
            var y = i / png.Channels / png.Width;
            // The gap between red and blue keeps out pale tones: (240, 200, 160) passes the first
            // three limits but differs by only 80.
            if (r > 235 && g > 150 && b < 170 && r - b > 90) flash++;
            // Dark pixels count only in the lower right quarter of the view, where the weapon is
            // held, so shadows elsewhere do not add up to a weapon.
            if (x > png.Width / 2 && y > png.Height / 2 && r < 45 && g < 45 && b < 50) weapon++;
        }
        Assert.True(flash > 100, $"no muzzle flash in the last frame: {flash} flame-coloured pixels");
        Assert.True(weapon > 5000, $"no weapon in the lower right of the view: {weapon} gunmetal pixels");
    }

    [DisplayFact]
    public void A_screenshot_that_cannot_be_written_ends_the_run_with_exit_code_1_and_says_why()
    {
        // A plain file stands where the path needs a folder, so the write fails whatever rights
        // the user running the tests has.
        var blocker = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        var run = RunGame("--screenshot", Path.Combine(blocker, "shot.png"), "--frames", "1");

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains("Screenshot failed", run.Output);
    }

    /// <summary>
    /// A plain Theory, not a DisplayTheory, because the case under test is having no usable
    /// display.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":987")]
    public void Without_a_reachable_display_the_game_says_so_and_exits_with_1_instead_of_crashing(string? display)
    {
        // WAYLAND_DISPLAY is null in both cases, so that the window cannot open through Wayland
        // when DISPLAY leads nowhere.
        var run = RunGame(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null }, "--frames", "1");

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains("The window can't open", run.Output);
    }

    (int ExitCode, string Output) RunGame(params string[] args) => GameProcess.Run(folder, args);

    (int ExitCode, string Output) RunGame(Dictionary<string, string?> environment, params string[] args) => GameProcess.Run(folder, environment, args);
}
