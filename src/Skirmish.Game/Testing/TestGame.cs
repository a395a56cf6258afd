using Skirmish.Game.Boot;
using Skirmish.Platform;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Hosting;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Testing;

/// <summary>
/// The whole game on a headless host with simulated time and its own data folder: a test boots
/// it, advances time, clicks and reads what a player would see.
/// </summary>
public sealed class TestGame : IDisposable
{
    readonly bool ownsDataFolder;

    TestGame(int seed, string dataFolder, bool ownsDataFolder, DateTimeOffset? now, float frameStep)
    {
        this.ownsDataFolder = ownsDataFolder;
        DataFolder = dataFolder;
        StaticState.ResetAll();
        ZuntoSDK.SdkRoot.WithManagers = false;
        Clock = new ManualWallClock(now ?? new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.FromHours(2)));
        Engine = new Engine(new EngineOptions { Seed = seed, WallClock = Clock });
        Log = new MemoryLogSink();
        Engine.AddLogSink(Log);
        Host = new HeadlessHost(Engine, frameStep);
        Audio = new RecordingAudioDevice();
        GameBoot.Register(Engine, dataFolder, Audio);
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public ManualWallClock Clock { get; }
    public MemoryLogSink Log { get; }
    public string DataFolder { get; }
    /// <summary>Every sound the game played, with its gain, pan and pitch.</summary>
    public RecordingAudioDevice Audio { get; }
    /// <summary>The scripted ads network (with its consent service): its script, request log, banners and showing panel.</summary>
    public SimulatedAdsNetwork Ads => Engine.GetService<SimulatedAdsNetwork>();

    /// <summary>
    /// Boots a game; without a data folder it gets a fresh temporary one, removed on dispose. Each
    /// frame advances <paramref name="frameStep"/> seconds (a sixtieth unless a benchmark asks for longer frames).
    /// </summary>
    public static TestGame Boot(int seed = 1, string? dataFolder = null, DateTimeOffset? now = null, bool launch = true, float frameStep = 1f / 60f)
    {
        var owns = dataFolder is null;
        var folder = dataFolder ?? Path.Combine(Path.GetTempPath(), "skirmish-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var game = new TestGame(seed, folder, owns, now, frameStep);
        if (launch) game.Launch();
        return game;
    }

    /// <summary>Loads the first scene and gives the application focus, as a desktop launch does.</summary>
    public void Launch()
    {
        if (Engine.Scenes.IsRegistered(GameBoot.FirstScene)) Engine.Scenes.LoadScene(GameBoot.FirstScene);
        Host.Launch();
    }

    public void Frame() => Host.Frame();

    public void Advance(float seconds) => Host.Advance(seconds);

    /// <summary>Runs until the condition holds; fails naming the step that did not happen.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds, string what = "the expected state")
    {
        if (!Host.RunUntil(condition, maxSeconds))
            throw new TimeoutException($"{what} did not happen within {maxSeconds} s of game time" + LastErrors());
    }

    string LastErrors()
    {
        var errors = Log.Errors.TakeLast(3).ToArray();
        return errors.Length == 0 ? "" : "; last errors: " + string.Join(" | ", errors);
    }

    public void Dispose()
    {
        Host.Dispose();
        if (ownsDataFolder)
        {
            try { Directory.Delete(DataFolder, recursive: true); }
            catch (IOException) { }
        }
    }
}
