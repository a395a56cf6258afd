using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Running;

namespace Skirmish.Bench;

/// <summary>
/// Whole-level simulation benchmarks, run by hand (CI only builds them):
/// <c>dotnet run -c Release --project bench/Skirmish.Bench [-- SECONDS] [--30]</c> fights a Death
/// level (300 s unless told) at 60 frames a second (30 with --30) and prints how many simulated
/// seconds pass per wall second, then the same level with the soldiers' logic stopped and with the
/// ragdoll hit boxes out of the world, so the cost of each shows; <c>-- --bdn</c> runs the
/// BenchmarkDotNet case instead.
/// </summary>
public static class Program
{
    public const float LevelSeconds = 300f;
    const float CompareSeconds = 60f;
    const float WarmUpSeconds = 60f;

    public static int Main(string[] args)
    {
        if (args.Contains("--bdn"))
        {
            BenchmarkRunner.Run<DeathLevelSlice>(args: [.. args.Where(a => a != "--bdn")]);
            return 0;
        }
        var seconds = args.Length > 0 && float.TryParse(args[0], out var s) ? s : LevelSeconds;
        var step = args.Contains("--30") ? 1f / 30f : 1f / 60f;
        // A minute of fighting first, so the runtime has compiled the hot code at its final tier
        // and the measured level shows the game's steady speed, not the warm-up's.
        using (var warm = new DeathLevel(frameStep: step)) warm.Fight.Game.Advance(WarmUpSeconds);

        var fight = Run("the fight", seconds, step, _ => { });
        var idle = Run("the soldiers' logic stopped", CompareSeconds, step, l => l.StopSoldierLogic());
        var noBoxes = Run("the hit boxes out of the world", CompareSeconds, step, l => l.RemoveHitBoxes());
        Console.WriteLine($"the soldiers' logic (scan, moves, shots, bullets, and the moves of their bodies): {fight - idle:F3} ms a frame");
        Console.WriteLine($"keeping the hit boxes on the moving bodies: {fight - noBoxes:F3} ms a frame");
        return 0;
    }

    /// <summary>Runs a fresh level for that many simulated seconds; returns the wall milliseconds per frame.</summary>
    static double Run(string what, float seconds, float step, Action<DeathLevel> setup)
    {
        using var level = new DeathLevel(frameStep: step);
        setup(level);
        var host = level.Fight.Game.Host;
        var frames0 = host.FramesRun;
        var clock = Stopwatch.StartNew();
        level.Fight.Game.Advance(seconds);
        var wall = clock.Elapsed.TotalSeconds;
        var perFrame = wall * 1000.0 / (host.FramesRun - frames0);
        Console.WriteLine($"{what}: Death level on {DeathLevel.Map}, {level.Fight.Soldiers.Count} bots, {seconds:F0} s at {1f / step:F0} frames/s " +
            $"in {wall:F2} s: {seconds / wall:F1} simulated seconds per wall second, {perFrame:F3} ms a frame, {level.Kills} kills");
        return perFrame;
    }
}

/// <summary>One simulated second of the Death fight per invocation.</summary>
[MemoryDiagnoser]
public class DeathLevelSlice
{
    DeathLevel? level;

    [GlobalSetup]
    public void Setup()
    {
        level = new DeathLevel();
        level.Fight.Game.Advance(5f);
    }

    [GlobalCleanup]
    public void Cleanup() => level?.Dispose();

    [Benchmark]
    public void OneSecondOfFighting() => level!.Fight.Game.Advance(1f);
}
