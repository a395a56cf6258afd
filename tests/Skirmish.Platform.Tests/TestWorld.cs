/*
 * Supplies the engine, host and log that tests share, plus a component that records its lifecycle
 * calls. A test creates a TestWorld, adds objects, steps frames through the host, then reads the
 * log or a journal.
 */
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Hosting;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Tests;

/// <summary>A fresh engine on the test's thread with a headless host and a captured log.</summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld(int seed = 1)
    {
        Engine = new Engine(new EngineOptions { Seed = seed });
        Host = new HeadlessHost(Engine);
        Log = new MemoryLogSink();
        Engine.AddLogSink(Log);
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public MemoryLogSink Log { get; }

    public void Frame() => Host.Frame();
    public void Frames(int n) => Host.Frames(n);
    public void Advance(float seconds) => Host.Advance(seconds);

    /// <summary>
    /// A frame runs between the request and the read, so the scene returned is the one active after
    /// that frame.
    /// </summary>
    public Scene LoadScene(string name)
    {
        Engine.Scenes.LoadScene(name);
        Host.Frame();
        return Engine.Scenes.ActiveScene;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Writes each lifecycle step it receives into a shared journal.</summary>
public class Recorder : Component
{
    /// <summary>
    /// Recorders given the same list write one interleaved order, such as "a.Awake" then "b.Awake".
    /// Steps that arrive while this is null are dropped, so set it before the first step of
    /// interest.
    /// </summary>
    public List<string>? journal;
    public string label = "";

    void Note(string step) => journal?.Add($"{label}.{step}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnApplicationFocus(bool hasFocus) => Note($"Focus({hasFocus})");
}
