using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform;

/// <summary>The points of a frame where systems (physics, navigation, animation, tweens, storage) run.</summary>
public enum FramePhase
{
    /// <summary>Step 1: input is sampled or scripted.</summary>
    Input,
    /// <summary>
    /// Step 2, before the dispatcher drains: outside services that keep their own time (the
    /// simulated ads network). Given the real frame time; with the input phase, the only phase
    /// that still runs while the frame is suspended.
    /// </summary>
    Services,
    /// <summary>Step 5, per fixed step: physics; the argument is the fixed step length.</summary>
    FixedStep,
    /// <summary>Step 5, once per frame after physics: navigation agents, then animation timelines.</summary>
    Navigation,
    Animation,
    /// <summary>Step 6: tweens.</summary>
    Tweens,
    /// <summary>Step 8: after destroys and end-of-frame waits (the preferences flush).</summary>
    EndOfFrame,
}

public sealed class EngineOptions
{
    public int Seed { get; init; } = 1;
    public IWallClock? WallClock { get; init; }
}

/// <summary>
/// One running game: its clock, scenes, objects, routines and systems. Runs all game code on
/// the thread that ticks it. The engine of the current thread is reachable through
/// <see cref="Current"/>, which is how the static facades (<c>Time</c>, <c>SceneManager</c>) find it.
/// </summary>
public sealed class Engine : IDisposable
{
    [ThreadStatic] static Engine? current;

    readonly Dictionary<FramePhase, List<(string name, Action<float> step)>> systems = [];
    readonly Dictionary<Type, object> services = [];
    readonly List<ILogSink> logSinks = [];
    double fixedAccumulator;
    bool disposed;
    bool shutDown;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Clock = new FrameClock();
        Random = new GameRandom(options.Seed);
        WallClock = options.WallClock ?? new SystemWallClock();
        Dispatcher = new MainLoopDispatcher(this);
        Lifecycle = new Lifecycle(this);
        Destroyer = new Destroyer(this);
        Scenes = new SceneSystem(this);
        Coroutines = new CoroutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Templates = new TemplateRegistry(this);
        foreach (var phase in Enum.GetValues<FramePhase>()) systems[phase] = [];
        MakeCurrent();
    }

    public static Engine Current => current ?? throw new InvalidOperationException("No engine runs on this thread");
    public static Engine? CurrentOrNull => current;

    public void MakeCurrent() => current = this;

    public FrameClock Clock { get; }
    public GameRandom Random { get; }
    public IWallClock WallClock { get; set; }
    public MainLoopDispatcher Dispatcher { get; }
    public Lifecycle Lifecycle { get; }
    public Destroyer Destroyer { get; }
    public SceneSystem Scenes { get; }
    public CoroutineScheduler Coroutines { get; }
    public InvokeScheduler Invokes { get; }
    public TemplateRegistry Templates { get; }

    /// <summary>Exceptions thrown by component callbacks this run; each was logged and the frame went on.</summary>
    public List<Exception> CallbackErrors { get; } = [];

    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Set while something covers the whole game, as a full-screen ad does on a phone: a frame
    /// then runs only the input phase (so the covering panel can be pressed), the services phase
    /// and the main-loop dispatcher. It is counted, but no scaled or unscaled game time passes.
    /// </summary>
    public bool Suspended { get; set; }

    // Whether this frame began suspended; its end then skips the game's end-of-frame waits.
    bool frameSuspended;

    public void RequestQuit() => QuitRequested = true;

    // Services: one instance per interface, set by the host (desktop or headless).

    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    public T GetService<T>() where T : class =>
        TryGetService<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service is installed");

    public T? TryGetService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void AddLogSink(ILogSink sink) => logSinks.Add(sink);

    internal void WriteLog(in LogEntry entry)
    {
        foreach (var sink in logSinks) sink.Write(entry);
    }

    /// <summary>Adds a system to a phase of every frame; systems of one phase run in the order added.</summary>
    public void AddSystem(FramePhase phase, string name, Action<float> step) => systems[phase].Add((name, step));

    public void RemoveSystem(FramePhase phase, string name) => systems[phase].RemoveAll(s => s.name == name);

    /// <summary>Runs one whole frame: <see cref="Update"/> then <see cref="EndFrame"/>.</summary>
    public void RunFrame(float realDelta)
    {
        Update(realDelta);
        EndFrame();
    }

    /// <summary>Steps 1 to 6 of a frame: everything up to drawing.</summary>
    public void Update(float realDelta)
    {
        MakeCurrent();
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Dispatcher.Context);
        try
        {
            frameSuspended = Suspended;
            if (frameSuspended)
            {
                Clock.AdvanceSuspended(realDelta);
                RunSystems(FramePhase.Input, 0f);
                RunSystems(FramePhase.Services, RealStep(realDelta));
                Dispatcher.Drain();
                return;
            }
            Clock.Advance(realDelta);
            RunSystems(FramePhase.Input, Clock.UnscaledDeltaTime);
            RunSystems(FramePhase.Services, Clock.UnscaledDeltaTime);
            Dispatcher.Drain();
            Lifecycle.RunStarts();
            Lifecycle.RunUpdates();
            Coroutines.RunFrame();
            Invokes.Run();
            Lifecycle.RunLateUpdates();

            fixedAccumulator += Clock.DeltaTime;
            var fixedStep = Clock.FixedDeltaTime;
            var steps = 0;
            while (fixedAccumulator >= fixedStep - 1e-9 && steps < 8)
            {
                fixedAccumulator -= fixedStep;
                steps++;
                Lifecycle.RunFixedUpdates();
                RunSystems(FramePhase.FixedStep, fixedStep);
                Coroutines.RunFixedUpdate();
            }
            if (steps == 8) fixedAccumulator = 0; // a long stall: drop the backlog rather than spiral

            RunSystems(FramePhase.Navigation, Clock.DeltaTime);
            RunSystems(FramePhase.Animation, Clock.DeltaTime);
            RunSystems(FramePhase.Tweens, Clock.UnscaledDeltaTime);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    // The same bounds the frame clock puts on a frame, for the frames it does not count.
    float RealStep(float realDelta) =>
        float.IsNaN(realDelta) || realDelta < 0f ? 0f : MathF.Min(realDelta, Clock.MaximumDeltaTime);

    /// <summary>Steps 7 and 8: after drawing, destroys, end-of-frame waits, scene loads, the flush.</summary>
    public void EndFrame()
    {
        MakeCurrent();
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Dispatcher.Context);
        try
        {
            if (!frameSuspended) Coroutines.RunEndOfFrame();
            Destroyer.ProcessEndOfFrame();
            Scenes.ProcessEndOfFrame();
            Lifecycle.Compact();
            RunSystems(FramePhase.EndOfFrame, Clock.UnscaledDeltaTime);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    void RunSystems(FramePhase phase, float dt)
    {
        foreach (var (name, step) in systems[phase].ToArray())
        {
            try { step(dt); }
            catch (Exception ex) { ReportCallbackError(ex, $"system {name}"); }
        }
    }

    /// <summary>Tells every active component the application gained or lost focus.</summary>
    public void SendFocus(bool hasFocus)
    {
        MakeCurrent();
        Lifecycle.Broadcast(c => c.OnApplicationFocus(hasFocus), "OnApplicationFocus");
        RunSystems(FramePhase.EndOfFrame, 0f);
    }

    public void SendPause(bool paused)
    {
        MakeCurrent();
        Lifecycle.Broadcast(c => c.OnApplicationPause(paused), "OnApplicationPause");
    }

    /// <summary>Set once <see cref="Shutdown"/> has begun: the focus loss it sends is the game closing, not the player leaving.</summary>
    public bool IsShuttingDown => shutDown;

    /// <summary>Quit: a focus loss, the quit step of every component, then the final flush.</summary>
    public void Shutdown()
    {
        if (shutDown) return;
        shutDown = true;
        MakeCurrent();
        SendFocus(false);
        Lifecycle.Broadcast(c => c.OnApplicationQuit(), "OnApplicationQuit");
        RunSystems(FramePhase.EndOfFrame, 0f);
    }

    /// <summary>Ends the run: quits, destroys every object (so singletons let go), then disposes the services.</summary>
    public void Dispose()
    {
        if (disposed) return;
        Shutdown();
        disposed = true;
        Scenes.UnloadAll();
        RunSystems(FramePhase.EndOfFrame, 0f);
        foreach (var s in services.Values) if (s is IDisposable d) d.Dispose();
        if (current == this) current = null;
    }

    internal void Safe(Component c, string step, Action<Component> call)
    {
        try { call(c); }
        catch (Exception ex) { ReportCallbackError(ex, $"{c.GetType().Name}.{step} on '{c.name}'"); }
    }

    public void ReportCallbackError(Exception ex, string context)
    {
        CallbackErrors.Add(ex);
        Log.Exception(ex, context);
        CallbackErrorRaised?.Invoke(ex, context);
    }

    /// <summary>Raised for each callback exception (crash reporting listens here).</summary>
    public event Action<Exception, string>? CallbackErrorRaised;
}
