using System.Collections.Concurrent;

namespace Skirmish.Platform.Timing;

/// <summary>
/// The one door from other threads into the game: services post their reports here and the
/// main loop drains them at one point of the frame. Nothing runs inside the call that posted it.
/// </summary>
public sealed class MainLoopDispatcher
{
    readonly ConcurrentQueue<Action> queue = new();
    readonly Engine engine;

    internal MainLoopDispatcher(Engine engine)
    {
        this.engine = engine;
        Context = new MainLoopSynchronizationContext(this);
    }

    /// <summary>Installed on the main thread while the engine runs, so <c>await</c> resumes on the main loop.</summary>
    public SynchronizationContext Context { get; }

    public int Pending => queue.Count;

    public void Post(Action action) => queue.Enqueue(action);

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next frame.</summary>
    internal void Drain()
    {
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception ex) { engine.ReportCallbackError(ex, "a main-loop callback"); }
        }
    }

    sealed class MainLoopSynchronizationContext(MainLoopDispatcher dispatcher) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => dispatcher.Post(() => d(state));

        public override void Send(SendOrPostCallback d, object? state)
        {
            if (Current == this) d(state);
            else throw new InvalidOperationException("Synchronous calls into the main loop from another thread would deadlock; post instead");
        }

        public override SynchronizationContext CreateCopy() => this;
    }
}
