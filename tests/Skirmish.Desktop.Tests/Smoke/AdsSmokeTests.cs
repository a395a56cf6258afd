namespace Skirmish.Desktop.Tests.Smoke;

/// <summary>The simulated ads in the real window: a banner in its slot and a rewarded video mid-countdown.</summary>
public sealed class AdsSmokeTests : IDisposable
{
    // Quick answers, so the video is up well before the picture is taken, and a long countdown.
    const string Script = """
        {
          "initialise": [ { "latency": 0.05 } ],
          "consent": { "updates": [ { "latency": 0.05 } ] },
          "banner": { "loads": [ { "latency": 0.05 } ] },
          "rewarded": { "loads": [ { "latency": 0.05 } ] },
          "rewardedSeconds": 40
        }
        """;

    readonly string folder = Path.Combine(Path.GetTempPath(), "skirmish-smoke", Guid.NewGuid().ToString("N"));

    public AdsSmokeTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [DisplayFact]
    public void The_home_banner_is_a_strip_along_the_bottom_of_the_window()
    {
        // The banner comes up once the simulated network has answered; on a machine loaded by
        // other work that has been seen to miss the picture, so the run gets two more tries, each
        // from a fresh data folder so nothing the last one stored carries over.
        var png = Shoot("AdsShowcase", "banner.png", frames: 360);
        for (var attempt = 1; attempt < 3 && !IsBannerColour(png.At(640, 705)); attempt++)
            png = Shoot("AdsShowcase", "banner.png", frames: 360, attempt);
        // 80% of the 1280-pixel width, centred, along the bottom edge; the backdrop beside it.
        Assert.True(IsBannerColour(png.At(640, 705)), $"no banner at the bottom centre: {png.At(640, 705)}");
        Assert.True(IsBannerColour(png.At(140, 640)), $"the banner does not reach its left end: {png.At(140, 640)}");
        Assert.False(IsBannerColour(png.At(100, 705)), "the banner is wider than its share of the window");
        Assert.False(IsBannerColour(png.At(640, 600)), "the banner is taller than a strip");
    }

    [DisplayFact]
    public void A_rewarded_video_covers_the_window_with_its_countdown_running()
    {
        var png = Shoot("AdsShowcaseVideo", "video.png", frames: 360);
        var backdrop = png.At(20, 700);
        Assert.True(backdrop.r < 20 && backdrop.g < 20 && backdrop.b < 30, $"the corner is not the panel's backdrop: {backdrop}");
        // The progress bar has started to fill from the left and is far from full.
        var started = png.At(225, 503);
        Assert.True(started.r > 200 && started.g > 150 && started.b < 100, $"the progress bar has not started: {started}");
        var unfilled = png.At(1050, 503);
        Assert.False(unfilled.r > 200 && unfilled.g > 150 && unfilled.b < 100, "the progress bar is already full");
        Assert.True(png.DistinctColours() > 64, "the panel is (nearly) blank");
    }

    PngFile Shoot(string scene, string name, int frames, int attempt = 0)
    {
        var runFolder = Path.Combine(folder, $"run{attempt}");
        Directory.CreateDirectory(Path.Combine(runFolder, "data"));
        File.WriteAllText(Path.Combine(runFolder, "data", "ads-script.json"), Script);
        var shot = Path.Combine(runFolder, name);
        var run = GameProcess.Run(runFolder, new Dictionary<string, string?>(), "--scene", scene, "--screenshot", shot, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.DoesNotContain("[Error]", run.Output);
        return PngFile.Decode(File.ReadAllBytes(shot));
    }

    static bool IsBannerColour((int r, int g, int b) c) => c.r > 230 && c.g > 190 && c.g < 240 && c.b < 120;
}
