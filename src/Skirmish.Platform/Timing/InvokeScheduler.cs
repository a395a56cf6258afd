/*
 * Calls component methods by name once their scaled time is due. Schedule queues an entry, and Run
 * delivers the due ones through MessageTable, then drops the cancelled ones. The Cancelled flag
 * links Cancel to a Run in progress, whose snapshot still holds entries already removed from the
 * list.
 */
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Timing;

/// <summary>Delayed and repeating calls by method name, on scaled time.</summary>
public sealed class InvokeScheduler
{
    sealed class Entry
    {
        public required Component Owner;
        public required string Method;
        public double Due;
        /// <summary>
        /// Seconds between repeats; zero or less means a single call.
        /// </summary>
        public float Rate;
        public bool Cancelled;
    }

    readonly Engine engine;
    readonly List<Entry> entries = [];
    readonly List<Entry> snapshot = [];

    internal InvokeScheduler(Engine engine) => this.engine = engine;

    internal void Schedule(Component owner, string method, float delay, float rate)
    {
        if (!MessageTable.Has(owner.GetType(), method))
        {
            Diagnostics.Log.Error($"Trying to invoke {owner.GetType().Name}.{method}, which does not exist");
            return;
        }
        // A negative delay counts as zero.
        entries.Add(new Entry { Owner = owner, Method = method, Due = engine.Clock.Time + Math.Max(0f, delay), Rate = rate });
    }

    internal void Cancel(Component owner, string? method)
    {
        foreach (var e in entries)
            if (ReferenceEquals(e.Owner, owner) && (method is null || e.Method == method)) e.Cancelled = true;
        entries.RemoveAll(e => e.Cancelled);
    }

    internal bool IsInvoking(Component owner, string? method) =>
        entries.Any(e => !e.Cancelled && ReferenceEquals(e.Owner, owner) && (method is null || e.Method == method));

    internal void Run()
    {
        if (entries.Count == 0) return;
        var now = engine.Clock.Time;
        snapshot.Clear();
        snapshot.AddRange(entries);
        foreach (var e in snapshot)
        {
            if (e.Cancelled || now < e.Due - 1e-9) continue;
            if (!e.Owner.IsAlive) { e.Cancelled = true; continue; }
            // Updated before delivery, so the called method can cancel its own repeat. Due
            // advances from the previous due time, so lateness does not add up: due 1.0, rate 0.5,
            // run at 2.2 gives one call and a next due of 1.5, delivered by the following Run.
            if (e.Rate > 0f) e.Due += e.Rate;
            else e.Cancelled = true;
            MessageTable.Deliver(e.Owner, e.Method, null);
        }
        entries.RemoveAll(e => e.Cancelled);
    }
}
