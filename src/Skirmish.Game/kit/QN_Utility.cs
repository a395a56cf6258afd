/*
 * Gives callers one way to create and remove objects whether or not a pool is running, beside
 * stateless search and rotation helpers and a process-wide register of random ids. Creation and
 * removal each test the pool afresh at every call, so an object may be made one way and removed
 * the other; the pool then decides by the object's name. The id register is the only state held
 * here, and it is emptied on a static reset.
 */
using System.Collections;
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Kit;

/// <summary>Object helpers of the combat code: pool-aware copies, activation, child search, ids, look-at.</summary>
public static class QN_Utility
{
    static readonly HashSet<int> uniqueIds = [];

    static QN_Utility() => Boot.StaticState.OnReset(ClearUniqueIDs);

    /// <summary>
    /// A manager that exists but is disabled or inactive counts as absent, which sends calls to the
    /// engine.
    /// </summary>
    static bool PoolReady => QN_PoolManager.Instance is { } m && m.isActiveAndEnabled;

    public static GameObject? Instantiate(Template prefab, Vector3 position, Quaternion rotation, Transform? parent) =>
        PoolReady
            ? QN_PoolManager.Spawn(prefab, position, rotation, parent)
            : EngineObject.Instantiate(prefab, position, rotation);

    public static GameObject? Instantiate(Template prefab) => Instantiate(prefab, Vector3.Zero, Quaternion.Identity, null);

    public static void Destroy(GameObject? obj)
    {
        if (obj == null) return;
        if (PoolReady) QN_PoolManager.Despawn(obj);
        else EngineObject.Destroy(obj);
    }

    public static void Destroy(GameObject? obj, float t)
    {
        if (obj == null) return;
        // Negative delays become 0, so -2 acts as an immediate return in the pool.
        t = Math.Max(0f, t);
        if (PoolReady) QN_PoolManager.Despawn(obj, t);
        else EngineObject.Destroy(obj, t);
    }

    public static void Activate(GameObject? obj, bool activate) => obj?.SetActive(activate);

    public static bool IsActive(GameObject? obj) => obj != null && obj.activeSelf;

    /// <summary>Depth-first (a child, then its children, then the next sibling), names compared without case.</summary>
    public static Transform? GetTransformByNameInChildren(Transform trans, string name, bool includeInactive = false, bool subString = false)
    {
        // The starting transform itself is not tested. A child rejected for being inactive still
        // has its own children searched. With subString, "arm" matches "Forearm".
        foreach (var child in trans.children)
        {
            var matches = subString
                ? child.name.Contains(name, StringComparison.OrdinalIgnoreCase)
                : string.Equals(child.name, name, StringComparison.OrdinalIgnoreCase);
            if (matches && (includeInactive || child.gameObject.activeInHierarchy)) return child;
            var deeper = GetTransformByNameInChildren(child, name, includeInactive, subString);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    public const int MaxUniqueId = 999_999_999;

    /// <summary>A number in 0 to 999,999,999 not handed out before in this process.</summary>
    public static int UniqueID
    {
        get
        {
            while (true)
            {
                var id = Rng.Range(0, MaxUniqueId + 1);
                if (uniqueIds.Add(id)) return id;
                // Reached only after a duplicate draw. The range holds 1,000,000,000 values, so a
                // count above 999,999,999 means every one is taken and further draws could not
                // succeed; clearing lets the next draw through.
                if (uniqueIds.Count > MaxUniqueId)
                {
                    Log.Warn("Warning (QN_Utility.UniqueID) More than 1 billion unique IDs have been generated. This seems like an awful lot for a game client. Clearing dictionary and starting over!");
                    ClearUniqueIDs();
                }
            }
        }
    }

    /// <summary>
    /// Numbers handed out earlier can come up again after this.
    /// </summary>
    public static void ClearUniqueIDs() => uniqueIds.Clear();

    public static Vector3 GetLookAtEuler(Vector3 from, Vector3 target) => MathX.ToEuler(GetLookAtRotation(from, target));

    /// <summary>
    /// The direction runs from the first point to the second: from (1, 0, 0) to (1, 0, 5) gives (0,
    /// 0, 5), with +Y as up.
    /// </summary>
    public static Quaternion GetLookAtRotation(Vector3 from, Vector3 target) => MathX.LookRotation(target - from, Vector3.UnitY);
}
