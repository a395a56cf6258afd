using Skirmish.Platform.Animation;
using Skirmish.Platform.Timing;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Hosting;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Tests.Animation;

/// <summary>One headless game per test, stepping a fixed 0.1 s unless told otherwise.</summary>
internal sealed class AnimationGame : IDisposable
{
    public AnimationGame(float step = 0.1f)
    {
        Engine = new Engine(new EngineOptions { Seed = 7 });
        Engine.AddLogSink(Log);
        Host = new HeadlessHost(Engine, step);
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public MemoryLogSink Log { get; } = new();

    public IEnumerable<string> Warnings => Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    /// <summary>An object with an animator playing <paramref name="controller"/> and an event recorder.</summary>
    public (Animator animator, EventRecorder events) Animated(AnimatorController controller, string name = "Body")
    {
        var go = new GameObject(name);
        var events = go.AddComponent<EventRecorder>();
        var animator = go.AddComponent<Animator>();
        animator.controller = controller;
        return (animator, events);
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Receives clip events by name and remembers them in order, with the scaled time of each.</summary>
internal sealed class EventRecorder : Component
{
    public List<string> Calls { get; } = [];
    public List<float> Times { get; } = [];

    void Record(string what)
    {
        Calls.Add(what);
        Times.Add(Time.time);
    }

    void A() => Record("A");
    void B() => Record("B");
    void Start0() => Record("Start0");
    void OnShoot() => Record("OnShoot");
    void OnOther() => Record("OnOther");
    void OnAttackHit() => Record("OnAttackHit");
    void WithString(string s) => Record("S:" + s);
    void WithInt(int i) => Record("I:" + i);
    void WithFloat(float f) => Record("F:" + f.ToString(System.Globalization.CultureInfo.InvariantCulture));
    void PlayOther() { Record("PlayOther"); GetComponent<Animator>()!.Play("Other"); }
}

internal static class Controllers
{
    /// <summary>One looping state whose clip is <paramref name="clip"/>.</summary>
    public static AnimatorController Single(AnimationClipDef clip, float speed = 1f)
    {
        var c = new AnimatorController("Single " + clip.Name);
        c.AddLayer("Base").AddState("Main", clip, speed);
        return c;
    }
}
