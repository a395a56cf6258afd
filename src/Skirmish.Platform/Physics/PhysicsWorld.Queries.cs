/*
 * Answers ray, sphere-sweep and sphere-overlap queries against the physics engine's dynamic tree.
 * Each query first rejects unusable input, then calls BeginQuery, which brings bodies up to date
 * and stores the mask and trigger choice that Accepts reads for each candidate. Single-hit casts
 * leave the search to the tree with the prebuilt filters, while multi-hit casts and overlaps
 * gather candidates, test them one by one and sort them in scratch lists. Those fields and lists
 * belong to the world, so one query must finish before another begins on the same instance.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Skirmish.Platform;

// Ray, line and sphere casts and sphere overlaps. The filters are built once and read the current
// query's mask and trigger choice from fields, so a query allocates nothing.
public sealed partial class PhysicsWorld
{
    int queryMask;
    bool queryTriggers;
    DynamicTree.RayCastFilterPre rayPre = null!;
    DynamicTree.RayCastFilterPost rayPost = null!;
    DynamicTree.SweepCastFilterPre sweepPre = null!;
    DynamicTree.SweepCastFilterPost sweepPost = null!;
    readonly List<IDynamicTreeProxy> queryCandidates = [];
    /// <summary>
    /// The distance here is squared and runs to the collider's centre; it serves only as a sort
    /// key.
    /// </summary>
    readonly List<(float distance, Collider collider)> overlapScratch = [];
    readonly List<RaycastHit> hitScratch = [];

    /// <summary>
    /// List.Sort is not stable, so equal distances fall back to the id, which grows with each
    /// registration, to keep the order repeatable.
    /// </summary>
    static readonly Comparison<(float distance, Collider collider)> byDistanceThenId =
        static (a, b) => a.distance != b.distance ? a.distance.CompareTo(b.distance) : a.collider.id.CompareTo(b.collider.id);
    static readonly Comparison<RaycastHit> hitByDistance =
        static (a, b) => a.distance != b.distance ? a.distance.CompareTo(b.distance) : a.collider!.id.CompareTo(b.collider!.id);

    /// <summary>
    /// Runs once from the constructor. The lambdas capture the world, not a mask, so they see
    /// whatever BeginQuery stored last.
    /// </summary>
    void InitQueries()
    {
        rayPre = proxy => proxy is ColliderShape s && Accepts(s.Owner);
        // A ray that starts inside a shape does not report it.
        rayPost = result => result.Normal.LengthSquared() > 1e-12f;
        // Wraps the ray filter in the sweep's delegate type, so rayPre must be assigned first.
        sweepPre = rayPre.Invoke;
        // Nor does a sphere that starts overlapping it.
        sweepPost = result => result.Lambda > 0f;
    }

    bool Accepts(Collider c) =>
        c.registered && Layers.Contains(queryMask, c.gameObject.layer) && (queryTriggers || !c.isTrigger);

    void BeginQuery(int layerMask, QueryTriggerInteraction triggers)
    {
        // Builds pending bodies and, on the first query of a frame, reads moved transforms. Later
        // moves in that frame go unseen unless autoSyncTransforms is set, and moved static bodies
        // wait for SyncTransforms or the next step.
        Flush();
        queryMask = layerMask;
        queryTriggers = triggers switch
        {
            QueryTriggerInteraction.Collide => true,
            QueryTriggerInteraction.Ignore => false,
            _ => queriesHitTriggers,
        };
    }

    /// <summary>
    /// Scales to unit length so that cast results come out as world distances: (0, 0, 5) becomes
    /// (0, 0, 1). Zero, tiny, infinite and NaN directions give false.
    /// </summary>
    static bool Direction(Vector3 direction, out Vector3 unit)
    {
        var len = direction.Length();
        unit = len > 1e-9f && float.IsFinite(len) ? direction / len : Vector3.Zero;
        return unit != Vector3.Zero;
    }

    /// <summary>The nearest hit along a ray, up to maxDistance (infinity allowed).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        // The negated comparison also turns away NaN. With no world and nothing pending there is
        // nothing to hit, so the query returns without creating a world.
        if (disposed || !Direction(direction, out var d) || !(maxDistance > 0f) || world is null && dirty.Count == 0) return false;
        BeginQuery(layerMask, triggers);
        var tree = Jitter.DynamicTree;
        IDynamicTreeProxy? proxy;
        JVector n;
        float lambda;
        var found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(origin.ToJ(), d.ToJ(), rayPre, rayPost, out proxy, out n, out lambda)
            : tree.RayCast(origin.ToJ(), d.ToJ(), maxDistance, rayPre, rayPost, out proxy, out n, out lambda);
        if (!found || proxy is not ColliderShape s || lambda > maxDistance) return false;
        hit = new RaycastHit { point = origin + d * lambda, normal = n.ToV(), distance = lambda, collider = s.Owner };
        return true;
    }

    /// <summary>Every hit along a ray, nearest first, written into results; returns how many (capped at its length).</summary>
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectRayHits(origin, direction, maxDistance, layerMask, triggers);
        // The list is already sorted, so a short array keeps the nearest hits: five hits and room
        // for two return 2. Elements past the count keep their old contents.
        var count = Math.Min(hitScratch.Count, results.Length);
        for (var i = 0; i < count; i++) results[i] = hitScratch[i];
        // Emptying the list here stops it from keeping colliders reachable between queries.
        hitScratch.Clear();
        return count;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        CollectRayHits(origin, direction, maxDistance, layerMask, triggers);
        var all = hitScratch.ToArray();
        hitScratch.Clear();
        return all;
    }

    void CollectRayHits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hitScratch.Clear();
        if (disposed || !Direction(direction, out var d) || !(maxDistance > 0f) || world is null && dirty.Count == 0) return;
        BeginQuery(layerMask, triggers);
        var o = origin.ToJ();
        var dir = d.ToJ();
        queryCandidates.Clear();
        // This lookup knows nothing of maxDistance or the filters, so the loop applies the mask,
        // the start-inside rule and the range itself.
        Jitter.DynamicTree.Query(queryCandidates, in o, in dir);
        foreach (var p in queryCandidates)
        {
            if (p is not ColliderShape s || !Accepts(s.Owner)) continue;
            if (!s.RayCast(in o, in dir, out var n, out var lambda) || n.LengthSquared() < 1e-12f || lambda > maxDistance) continue;
            hitScratch.Add(new RaycastHit { point = origin + d * lambda, normal = n.ToV(), distance = lambda, collider = s.Owner });
        }
        queryCandidates.Clear();
        hitScratch.Sort(hitByDistance);
    }

    /// <summary>The first hit of a sphere swept along a direction. Shapes it starts inside are not reported.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        // A zero, negative or NaN radius falls back to a plain ray.
        if (!(radius > 0f)) return Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);
        if (disposed || !Direction(direction, out var d) || !(maxDistance > 0f) || world is null && dirty.Count == 0) return false;
        BeginQuery(layerMask, triggers);
        var o = origin.ToJ();
        var dir = d.ToJ();
        if (!Jitter.DynamicTree.SweepCastSphere(radius, in o, in dir, maxDistance, sweepPre, sweepPost,
                out var proxy, out _, out var pointB, out var n, out var lambda)) return false;
        if (proxy is not ColliderShape s) return false;
        // Flipped to point back toward the caster, as RaycastHit promises. A near-zero normal is
        // left alone, since normalizing zero would give NaN.
        var normal = -n.ToV();
        if (normal.LengthSquared() > 1e-12f) normal = Vector3.Normalize(normal);
        // The distance is how far the sphere's centre travelled, not how far away the point is:
        // radius 0.5 swept from z = 0 at a wall at z = 5 gives distance 4.5 and a point at z = 5.
        hit = new RaycastHit { point = pointB.ToV(), normal = normal, distance = lambda, collider = s.Owner };
        return true;
    }

    /// <summary>Colliders touching a sphere, nearest first, written into results; returns how many (capped at its length).</summary>
    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask, QueryTriggerInteraction triggers)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectOverlaps(center, radius, layerMask, triggers);
        var count = Math.Min(overlapScratch.Count, results.Length);
        for (var i = 0; i < count; i++) results[i] = overlapScratch[i].collider;
        overlapScratch.Clear();
        return count;
    }

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask, QueryTriggerInteraction triggers)
    {
        CollectOverlaps(center, radius, layerMask, triggers);
        var all = new Collider[overlapScratch.Count];
        for (var i = 0; i < all.Length; i++) all[i] = overlapScratch[i].collider;
        overlapScratch.Clear();
        return all;
    }

    public bool CheckSphere(Vector3 center, float radius, int layerMask, QueryTriggerInteraction triggers)
    {
        CollectOverlaps(center, radius, layerMask, triggers);
        var any = overlapScratch.Count > 0;
        overlapScratch.Clear();
        return any;
    }

    void CollectOverlaps(Vector3 center, float radius, int layerMask, QueryTriggerInteraction triggers)
    {
        overlapScratch.Clear();
        // Unlike the sphere cast, a radius of zero is accepted here and tests a single point;
        // negative and NaN radii find nothing.
        if (disposed || !(radius >= 0f) || world is null && dirty.Count == 0) return;
        BeginQuery(layerMask, triggers);
        // The cube around the sphere only narrows the search. With radius 2, a shape whose nearest
        // point is offset by (1.5, 1.5, 1.5) lies within the cube, but its squared distance of
        // 6.75 exceeds 4, so the loop drops it.
        var box = new JBoundingBox((center - new Vector3(radius)).ToJ(), (center + new Vector3(radius)).ToJ());
        queryCandidates.Clear();
        Jitter.DynamicTree.Query(queryCandidates, in box);
        var r2 = radius * radius;
        foreach (var p in queryCandidates)
        {
            if (p is not ColliderShape s || !Accepts(s.Owner)) continue;
            var d2 = s.Owner.geometry.DistanceSquared(center);
            // Membership depends on the distance to the geometry and includes an exact touch, but
            // the order depends on its centre, so a wide floor underfoot can sort after a small
            // crate.
            if (d2 <= r2) overlapScratch.Add((Vector3.DistanceSquared(s.Owner.geometry.Center, center), s.Owner));
        }
        queryCandidates.Clear();
        // The tree's order is not a contract; nearest first keeps blasts and melee hits reproducible.
        overlapScratch.Sort(byDistanceThenId);
    }
}
