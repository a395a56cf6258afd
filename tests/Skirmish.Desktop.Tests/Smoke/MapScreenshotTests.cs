/*
 * Opens each catalogued map in a run of its own and checks the exit code, the output and a
 * screenshot. The theory takes its cases from Maps, turns each id into a scene name with
 * SceneNameOf and reads the picture back through PngFile. Each case has its own temporary folder,
 * deleted by Dispose.
 */
using Skirmish.Game.Level.Maps;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Desktop.Tests.Smoke;

/// <summary>Each map opened in the real window, seen from its first player marker.</summary>
public sealed class MapScreenshotTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "skirmish-smoke", Guid.NewGuid().ToString("N"));

    public MapScreenshotTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Every entry of the catalogue becomes one test case, so a map added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<MapId> Maps => new(MapCatalog.AllMaps);

    [DisplayTheory]
    [MemberData(nameof(Maps))]
    public void A_map_opens_from_its_spawn_and_its_picture_is_not_one_colour(MapId map)
    {
        var shot = Path.Combine(folder, $"{map}.png");
        var run = GameProcess.Run(folder, new Dictionary<string, string?>(),
            "--scene", SceneNameOf(map), "--width", "320", "--height", "180", "--frames", "5", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.DoesNotContain("[Error]", run.Output);
        var png = PngFile.Decode(File.ReadAllBytes(shot));
        // These numbers repeat the --width and --height passed above; change them together.
        Assert.Equal((320, 180), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 32, $"{map} is (nearly) one colour: {png.DistinctColours()} colours");
    }
}
