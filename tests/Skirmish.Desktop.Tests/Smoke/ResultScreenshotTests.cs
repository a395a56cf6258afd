using Skirmish.Desktop.Demo;

namespace Skirmish.Desktop.Tests.Smoke;

/// <summary>The result screens in the real window, each opened over DustWall as the level ends.</summary>
[Collection(GameWindows.Name)]
public sealed class ResultScreenshotTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "skirmish-smoke", Guid.NewGuid().ToString("N"));

    public ResultScreenshotTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [DisplayFact]
    public void The_pass_level_screen_offers_its_reward_with_claim_and_3x()
    {
        var png = Shoot(ResultShowcase.PassLevelScene);
        // In a 1280 x 720 window: the green Claim button and the yellow 3X button of the reward panel.
        Assert.True(png.ShareOf(IsGreen, 370, 470, 600, 520) > 0.5, $"no Claim button: {png.ShareOf(IsGreen, 370, 470, 600, 520):P0} green");
        Assert.True(png.ShareOf(IsYellow, 750, 470, 910, 520) > 0.4, $"no 3X button: {png.ShareOf(IsYellow, 750, 470, 910, 520):P0} yellow");
        Assert.True(png.DistinctColours() > 64, "the picture is (nearly) blank");
    }

    [DisplayFact]
    public void The_game_over_screen_says_game_over_and_offers_its_reward_for_a_video()
    {
        var png = Shoot(ResultShowcase.GameOverScene);
        Assert.True(png.ShareOf(IsLossRed, 470, 210, 810, 265) > 0.1, $"no 'Game over': {png.ShareOf(IsLossRed, 470, 210, 810, 265):P0} red");
        Assert.True(png.ShareOf(IsYellow, 560, 450, 800, 500) > 0.4, $"no video button: {png.ShareOf(IsYellow, 560, 450, 800, 500):P0} yellow");
        Assert.True(png.DistinctColours() > 64, "the picture is (nearly) blank");
    }

    PngFile Shoot(string scene)
    {
        var shot = Path.Combine(folder, scene + ".png");
        // About five seconds of play: the level ends at once and the screen finishes showing.
        var run = GameProcess.Run(folder, "--scene", scene, "--screenshot", shot, "--frames", "400");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.DoesNotContain("[Error]", run.Output);
        return PngFile.Decode(File.ReadAllBytes(shot));
    }

    static bool IsGreen(byte r, byte g, byte b) => g > 130 && r < 150 && b < 130;

    static bool IsYellow(byte r, byte g, byte b) => r > 220 && g > 170 && b < 140;

    static bool IsLossRed(byte r, byte g, byte b) => r > 220 && g is > 70 and < 140 && b < 130;
}
