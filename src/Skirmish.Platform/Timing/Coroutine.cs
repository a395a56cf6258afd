/*
 * Runs iterator routines cooperatively across frames. Start runs a routine at once up to its first
 * wait, and Step records that wait on the Coroutine. Each later pass (RunFrame, RunEndOfFrame or
 * RunFixedUpdate) copies the running list, asks Ready which waits are over and steps those
 * routines again. IsDone is the shared end signal: a pass skips a finished routine, and a routine
 * waiting on it may go on.
 */
using System.Collections;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Timing;

/// <summary>A running routine, owned by a component. Yield another routine to wait for it.</summary>
public sealed class Coroutine
{
    /// <summary>
    /// The innermost enumerator is on top. A yielded enumerator is pushed here, and the one below
    /// continues once it is popped.
    /// </summary>
    internal readonly Stack<IEnumerator> stack = new();
    internal readonly Component? owner;
    internal readonly string? methodName;

    internal WaitKind wait;
    /// <summary>
    /// Measured on scaled time for a Scaled wait and on real time for a Realtime wait; other waits
    /// ignore it.
    /// </summary>
    internal double resumeAt;
    internal int yieldFrame;
    internal IWaitCondition? condition;
    internal Coroutine? nested;

    internal Coroutine(Component? owner, IEnumerator routine, string? methodName)
    {
        this.owner = owner;
        this.methodName = methodName;
        stack.Push(routine);
    }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal enum WaitKind { None, NextFrame, Scaled, Realtime, EndOfFrame, FixedUpdate, Condition, Nested }
}

/// <summary>Runs every routine of one engine in the frame phase it waits for.</summary>
public sealed class CoroutineScheduler
{
    readonly Engine engine;
    readonly List<Coroutine> running = [];
    readonly List<Coroutine> snapshot = [];

    internal CoroutineScheduler(Engine engine) => this.engine = engine;

    public int Count => running.Count;

    /// <summary>
    /// With a dead or inactive owner the result is already done, so a routine that yields it
    /// carries on without waiting.
    /// </summary>
    internal Coroutine Start(Component owner, IEnumerator routine, string? methodName)
    {
        var co = new Coroutine(owner, routine, methodName);
        if (!owner.IsAlive || !owner.gameObject.activeInHierarchy)
        {
            Diagnostics.Log.Error($"Coroutine '{methodName ?? routine.GetType().Name}' couldn't be started because '{owner.name}' is inactive");
            co.IsDone = true;
            return co;
        }
        // Added before the first step, so a routine that ends within that step is also taken off
        // the list by Stop.
        running.Add(co);
        Step(co);
        return co;
    }

    internal void Stop(Coroutine co)
    {
        if (co.IsDone) return;
        co.IsDone = true;
        running.Remove(co);
    }

    internal void StopByName(Component owner, string methodName)
    {
        // Iterates over a copy because Stop removes from the running list. The cast to object
        // compares by reference.
        foreach (var co in running.ToArray())
            if (co.owner == (object)owner && co.methodName == methodName) Stop(co);
    }

    internal void StopAll(Component owner)
    {
        // Goes backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = running.Count - 1; i >= 0; i--)
        {
            var co = running[i];
            if (ReferenceEquals(co.owner, owner)) { co.IsDone = true; running.RemoveAt(i); }
        }
    }

    /// <summary>Resumes every routine whose wait is over (all but end-of-frame and fixed-step waits).</summary>
    internal void RunFrame() => Run(Coroutine.WaitKind.None);

    internal void RunEndOfFrame() => Run(Coroutine.WaitKind.EndOfFrame);

    internal void RunFixedUpdate() => Run(Coroutine.WaitKind.FixedUpdate);

    /// <summary>
    /// Routines started during the pass are not in the snapshot; Start has already run them to
    /// their first wait. The snapshot list is reused, so a pass must not be started from inside a
    /// routine.
    /// </summary>
    void Run(Coroutine.WaitKind phase)
    {
        snapshot.Clear();
        snapshot.AddRange(running);
        foreach (var co in snapshot)
        {
            if (co.IsDone || !Ready(co, phase)) continue;
            Step(co);
        }
    }

    /// <summary>
    /// Arm order matters: the two special waits match their own phase, then the third arm rejects
    /// all else outside RunFrame. A plain yield in frame 10 is ready from frame 11. The 1e-9 slack
    /// absorbs rounding in summed frame times: with resumeAt 2.0, a clock at 1.9999999995 counts as
    /// due.
    /// </summary>
    bool Ready(Coroutine co, Coroutine.WaitKind phase)
    {
        var clock = engine.Clock;
        return co.wait switch
        {
            Coroutine.WaitKind.EndOfFrame => phase == Coroutine.WaitKind.EndOfFrame,
            Coroutine.WaitKind.FixedUpdate => phase == Coroutine.WaitKind.FixedUpdate,
            _ when phase != Coroutine.WaitKind.None => false,
            Coroutine.WaitKind.NextFrame => clock.FrameCount > co.yieldFrame,
            Coroutine.WaitKind.Scaled => clock.Time >= co.resumeAt - 1e-9,
            Coroutine.WaitKind.Realtime => clock.RealtimeSinceStartup >= co.resumeAt - 1e-9,
            Coroutine.WaitKind.Condition => !SafeKeepWaiting(co),
            Coroutine.WaitKind.Nested => co.nested!.IsDone,
            _ => true,
        };
    }

    bool SafeKeepWaiting(Coroutine co)
    {
        try { return co.condition!.KeepWaiting; }
        catch (Exception ex)
        {
            engine.ReportCallbackError(ex, $"wait condition of a routine on '{co.owner?.name}'");
            // A throwing condition ends its routine; returning true makes Ready answer false, so
            // the stopped routine is not stepped.
            Stop(co);
            return true;
        }
    }

    /// <summary>
    /// Loops until a wait is recorded or the routine ends, so several yields can be consumed in one
    /// call. An exception from an inner enumerator ends the whole routine; the outer ones never see
    /// it.
    /// </summary>
    void Step(Coroutine co)
    {
        var clock = engine.Clock;
        while (!co.IsDone)
        {
            var top = co.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                engine.ReportCallbackError(ex, $"routine {co.methodName ?? top.GetType().Name} on '{co.owner?.name}'");
                Stop(co);
                return;
            }
            // The routine may have been stopped by its own code during MoveNext; whatever it
            // yielded is then dropped.
            if (co.IsDone) return;
            if (!moved)
            {
                // The outer enumerator continues in this same call, so finishing an inner one
                // costs no frame.
                co.stack.Pop();
                if (co.stack.Count == 0) { Stop(co); return; }
                continue;
            }

            co.condition = null;
            co.nested = null;
            switch (top.Current)
            {
                case null:
                    co.wait = Coroutine.WaitKind.NextFrame;
                    co.yieldFrame = clock.FrameCount;
                    return;
                case WaitForSeconds w:
                    co.wait = Coroutine.WaitKind.Scaled;
                    // At time 10 a wait of 2 seconds is due at 12. Even a zero wait returns here
                    // and needs another RunFrame pass.
                    co.resumeAt = clock.Time + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    co.wait = Coroutine.WaitKind.Realtime;
                    co.resumeAt = clock.RealtimeSinceStartup + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    co.wait = Coroutine.WaitKind.EndOfFrame;
                    return;
                case WaitForFixedUpdate:
                    co.wait = Coroutine.WaitKind.FixedUpdate;
                    return;
                case Coroutine other:
                    if (other.IsDone) continue;
                    co.wait = Coroutine.WaitKind.Nested;
                    co.nested = other;
                    return;
                // Runs inside the same Coroutine, so stopping that stops both. Being tested before
                // IWaitCondition, an object that is both is run as a routine.
                case IEnumerator inner:
                    co.stack.Push(inner);
                    continue;
                case IWaitCondition condition:
                    if (!condition.KeepWaiting) continue;
                    co.wait = Coroutine.WaitKind.Condition;
                    co.condition = condition;
                    return;
                default:
                    // Any other value (a number, a string) waits one frame, as a plain yield does.
                    co.wait = Coroutine.WaitKind.NextFrame;
                    co.yieldFrame = clock.FrameCount;
                    return;
            }
        }
    }
}
