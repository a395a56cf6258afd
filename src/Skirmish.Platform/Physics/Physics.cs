/*
 * Forwards static calls to the world that PhysicsWorld.Current returns, and keeps no state of its
 * own. The world is looked up again on each call, so settings and queries act on whichever one is
 * current at that moment. Overloads taking a Ray unpack it into origin and direction, and those
 * without a hit parameter discard the result, so the variants of one query share one
 * implementation. Linecast alone computes something first, turning two points into a direction and
 * a length. Casts skip the Ignore Raycast layer by default, while sphere overlaps and checks start
 * from all layers.
 */
using System.Numerics;

namespace Skirmish.Platform;

/// <summary>
/// Queries against the current engine's physics. Masks select layers (bit n for layer n); the
/// trigger option says whether trigger colliders count. Casts never report a shape they start inside.
/// </summary>
public static class Physics
{
    /// <summary>
    /// Layer 2 gives 1 &lt;&lt; 2 = 4, so the default cast mask is ~4 = -5: every bit set except
    /// bit 2.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << Layers.IgnoreRaycast;
    /// <summary>Every layer but "Ignore Raycast": the default of casts.</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    /// <summary>
    /// All 32 bits set, which as an int is -1. Bit 31 is the sign bit, so a valid mask can be
    /// negative; test masks against zero with != rather than &gt;.
    /// </summary>
    public const int AllLayers = ~0;

    /// <summary>
    /// Evaluated at each use, not cached; a stored reference would keep pointing at an earlier
    /// world after the current one changes.
    /// </summary>
    static PhysicsWorld World => PhysicsWorld.Current;

    /// <summary>
    /// Held by the current world's instance, so set it once that world is the current one.
    /// </summary>
    public static Vector3 gravity
    {
        get => World.gravity;
        set => World.gravity = value;
    }

    /// <summary>
    /// Decides only for queries passed UseGlobal; Ignore and Collide settle the question for their
    /// own call.
    /// </summary>
    public static bool queriesHitTriggers
    {
        get => World.queriesHitTriggers;
        set => World.queriesHitTriggers = value;
    }

    public static bool autoSyncTransforms
    {
        get => World.autoSyncTransforms;
        set => World.autoSyncTransforms = value;
    }

    /// <summary>Reads every moved transform now rather than at the next frame's first query.</summary>
    public static void SyncTransforms() => World.SyncTransforms();

    /// <summary>
    /// CollisionFilter reads these pairs for simulated contacts, and the character controller reads
    /// them to decide what blocks it. Pass false for ignore to let a pair collide again.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>
    /// The distance comes before the mask, and an int converts silently to float. Raycast(origin,
    /// direction, out hit, 256) therefore casts 256 units with the default mask; to select layer 8,
    /// name the argument, as in layerMask: 256.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(origin, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Answers only whether something was hit; the search is the same as in the overload that
    /// returns the hit.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(ray.origin, ray.direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Hits along the ray, nearest first, into a caller's array; returns how many.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.RaycastNonAlloc(ray.origin, ray.direction, results, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Whether anything lies on the segment from start to end.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Linecast(start, end, out _, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Unlike the casts above, it takes its reach from the two points, so there is no distance
    /// argument and the mask follows directly after the hit.
    /// </summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        // The difference is passed on without normalizing, with its length as the limit, so this
        // relies on World.Raycast measuring maxDistance in world units whatever the direction's
        // length. From (0,0,0) to (0,0,5), d is (0,0,5) and len is 5.
        var d = end - start;
        var len = d.Length();
        // Points that coincide give no usable direction and count as no hit. The negated
        // comparison also catches a NaN length, which len <= 1e-6f would let through.
        if (!(len > 1e-6f)) { hitInfo = default; return false; }
        return World.Raycast(start, d, out hitInfo, len, layerMask, queryTriggerInteraction);
    }

    /// <summary>Sweeps a sphere; maxDistance may be infinite.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.SphereCast(origin, radius, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// The radius moves between origin and direction in the world's call, so the argument order
    /// differs from this signature.
    /// </summary>
    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.SphereCast(ray.origin, radius, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Colliders touching the sphere, nearest centre first.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapSphere(position, radius, layerMask, queryTriggerInteraction);

    /// <summary>Colliders touching the sphere into a caller's array (at most its length); returns how many.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapSphereNonAlloc(position, radius, results, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Gives a yes or no without handing back colliders. Its default mask includes the Ignore
    /// Raycast layer, so it can report an object that a default Raycast passes through.
    /// </summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.CheckSphere(position, radius, layerMask, queryTriggerInteraction);
}
