using Skirmish.Desktop.Demo;

namespace Skirmish.Desktop.Tests.Smoke;

/// <summary>The second zombie controller's developer scene in the real window: its zombies find the player.</summary>
[Collection(GameWindows.Name)]
public sealed class NewZombieHuntTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "skirmish-smoke", Guid.NewGuid().ToString("N"));

    public NewZombieHuntTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    // The zombies patrol their markers in a random order, so the sighting usually comes within
    // five seconds but now and then takes longer; twenty seconds leaves room for the unlucky walks.
    [DisplayFact]
    public void The_hunt_scene_runs_clean_and_a_zombie_finds_the_player()
    {
        var shot = Path.Combine(folder, "hunt.png");
        var run = GameProcess.Run(folder, "--scene", NewZombieHunt.SceneName, "--screenshot", shot, "--frames", "1200");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.DoesNotContain("[Error]", run.Output);
        Assert.Contains($"{NewZombieHunt.SceneName}: a zombie has found the player", run.Output);
        Assert.True(PngFile.Decode(File.ReadAllBytes(shot)).DistinctColours() > 64, "the picture is (nearly) blank");
    }
}
