/*
 * Turns per-step overlap tests into enter and exit callbacks. Each Update swaps the two pair sets,
 * refills the current one from the physics tree's box query narrowed by Counts, and compares it
 * with the previous one. Pairs found only in the new set began, and those only in the old set
 * ended. Both sides of a changed pair are then told through Send and Deliver, after all the tests
 * are done.
 */
using Jitter2.Collision;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform;

/// <summary>
/// Finds which colliders overlap each trigger after every fixed step and reports the pairs that
/// began or ended. A pair ends also when one side is disabled or destroyed; the side still alive hears it.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld world)
{
    readonly List<Collider> triggers = [];
    readonly List<IDynamicTreeProxy> candidates = [];
    readonly List<(Collider a, Collider b, bool enter)> events = [];
    /// <summary>
    /// In each pair, a is the trigger whose query found b; the order matters because the sets
    /// compare pairs as ordered tuples.
    /// </summary>
    HashSet<(Collider a, Collider b)> current = [];
    HashSet<(Collider a, Collider b)> previous = [];

    public void Add(Collider c)
    {
        if (!triggers.Contains(c)) triggers.Add(c);
    }

    /// <summary>
    /// Pairs already held stay in the sets, so the next Update finds them missing and reports their
    /// end.
    /// </summary>
    public void Forget(Collider c) => triggers.Remove(c);

    public void Update()
    {
        (previous, current) = (current, previous);
        // After the swap this holds the pairs from two updates ago, which must go before new ones
        // are added.
        current.Clear();
        if (triggers.Count > 0)
        {
            var tree = world.Jitter.DynamicTree;
            foreach (var t in triggers)
            {
                if (t.shape is null || t.body is null) continue;
                var box = t.shape.WorldBoundingBox;
                candidates.Clear();
                tree.Query(candidates, in box);
                // The query compares bounding boxes only, so Counts makes the exact test.
                foreach (var p in candidates)
                    if (p is ColliderShape s && Counts(t, s)) current.Add((t, s.Owner));
            }
        }

        foreach (var pair in current)
            if (!previous.Contains(pair)) events.Add((pair.a, pair.b, true));
        foreach (var pair in previous)
            if (!current.Contains(pair)) events.Add((pair.a, pair.b, false));
        if (events.Count == 0) return;
        // Copied and emptied before any handler runs, so the loop does not depend on what handlers
        // cause.
        var batch = events.ToArray();
        events.Clear();
        foreach (var (a, b, enter) in batch)
        {
            Send(a, b, enter);
            Send(b, a, enter);
        }
    }

    bool Counts(Collider t, ColliderShape s)
    {
        var o = s.Owner;
        // Colliders on the same body never trigger one another.
        if (o == t || o.body is null || o.body == t.body) return false;
        // Two triggers see each other once, from the one registered first.
        if (o.isTrigger && o.id < t.id) return false;
        // At least one side needs a body with an Owner or must be a character controller; two
        // pieces of fixed scenery report nothing.
        var moving = t.body!.Owner is not null || o.body.Owner is not null || t is CharacterController || o is CharacterController;
        if (!moving) return false;
        // A character does not react to colliders beneath it in its own hierarchy.
        if (t is CharacterController && o.transform.IsChildOf(t.transform)) return false;
        if (o is CharacterController && t.transform.IsChildOf(o.transform)) return false;
        if (world.GetIgnoreLayerCollision(t.gameObject.layer, o.gameObject.layer)) return false;
        var ts = t.shape!;
        var qa = ts.RigidBody.Orientation;
        var pa = ts.RigidBody.Position;
        var qb = s.RigidBody.Orientation;
        var pb = s.RigidBody.Position;
        return NarrowPhase.Overlap(in ts, in s, in qa, in qb, in pa, in pb);
    }

    void Send(Collider receiver, Collider other, bool enter)
    {
        if (!receiver.IsAlive) return;
        var go = receiver.gameObject;
        Deliver(go, other, enter);
        // A collider on a child object also notifies the object holding its rigid body, but one
        // object is not told twice.
        var rb = receiver.body?.Owner;
        if (rb is not null && rb.gameObject != go) Deliver(rb.gameObject, other, enter);
    }

    void Deliver(GameObject go, Collider other, bool enter)
    {
        if (!go.IsAlive || !go.activeInHierarchy) return;
        // A handler may add or remove components, so the loop runs over a copy and skips those
        // that died meanwhile.
        foreach (var comp in go.Components.ToArray())
        {
            if (comp is not ITriggerHandler h || !comp.IsAlive) continue;
            // An exception is reported per component, so the remaining handlers still hear the
            // event.
            try
            {
                if (enter) h.OnTriggerEnter(other);
                else h.OnTriggerExit(other);
            }
            catch (Exception ex)
            {
                world.Engine.ReportCallbackError(ex, $"{comp.GetType().Name}.{(enter ? "OnTriggerEnter" : "OnTriggerExit")} on '{comp.name}'");
            }
        }
    }
}
