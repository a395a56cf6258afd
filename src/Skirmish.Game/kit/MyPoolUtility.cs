/*
 * Keeps switched-off scene objects in lists keyed by name, so that a spawn can wake one instead of
 * building another. The static calls go through Instance, which Awake sets before BuildPools turns
 * the two config lists into idle lists, category templates and caps. Both spawn paths take a live
 * idle object or instantiate one, and end in Activate. Despawn finds the list to return to by
 * reading the object's name, so an object renamed while in use no longer goes back to its own
 * pool. The cached waits at the side are static and need no pool in the scene.
 */
using System.Collections;
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace ZuntoSDK;

/// <summary>
/// The scene's object pool: idle copies kept by template name or category name, handed out
/// again instead of being built anew. Activation is a reused object's reset signal.
/// </summary>
public sealed class MyPoolUtility : Component
{
    public static MyPoolUtility? Instance;

    public List<ObjPoolConfig> m_ObjPoolConfig = [];
    public List<CategoryPoolConfig> m_CategoryPoolConfig = [];
    /// <summary>
    /// When off, a template without a config gets no list, so its objects are destroyed on return
    /// instead of kept.
    /// </summary>
    public bool m_AutoAddNewObjToPool = true;

    /// <summary>
    /// Template names and category names share this one key space, so a category must not carry the
    /// name of a pooled template.
    /// </summary>
    readonly Dictionary<string, List<GameObject>> m_ObjPoolDic = [];
    readonly Dictionary<string, List<Template>> m_CategoryPrefabsDic = [];
    readonly Dictionary<string, int> m_MaxPoolCountDic = [];
    Transform? myTransform;
    GameObject? staging;

    // Each spawn bumps an object's use count, so a delayed return scheduled during an earlier use
    // cannot take the object from its next user; idle objects are remembered so a second return is ignored.
    readonly Dictionary<GameObject, int> useCount = [];
    readonly HashSet<GameObject> idle = [];

    /// <summary>
    /// Keyed by the exact float and static, so the waits outlive the scene's pool.
    /// </summary>
    static readonly Dictionary<float, WaitForSeconds> m_WaitForSecondsDic = [];

    /// <summary>
    /// A second pool in the scene destroys its object and returns before BuildPools, leaving the
    /// first one's lists in charge.
    /// </summary>
    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        myTransform = transform;
        BuildPools();
    }

    protected override void OnDestroy()
    {
        // Only the current holder clears the reference; a duplicate destroyed by Awake must not
        // unset the live pool.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    void BuildPools()
    {
        m_ObjPoolDic.Clear();
        m_CategoryPrefabsDic.Clear();
        foreach (var cfg in m_ObjPoolConfig)
            if (cfg.Prefab is not null) m_ObjPoolDic[cfg.Prefab.Name] = [];
        foreach (var cfg in m_CategoryPoolConfig)
        {
            // A category without templates gets neither list nor cap, so spawning it ends in the
            // warning and null.
            if (cfg.Prefabs is not { Count: > 0 }) continue;
            m_ObjPoolDic[cfg.CategoryName] = [];
            m_CategoryPrefabsDic[cfg.CategoryName] = cfg.Prefabs;
        }

        // A key without an entry here has no upper limit, which is what an object config with a
        // MaxPoolCount of zero or less gets. Category numbers are stored as they are.
        m_MaxPoolCountDic.Clear();
        foreach (var cfg in m_ObjPoolConfig)
            if (cfg.Prefab is not null && cfg.MaxPoolCount > 0) m_MaxPoolCountDic[cfg.Prefab.Name] = cfg.MaxPoolCount;
        foreach (var cfg in m_CategoryPoolConfig)
            if (cfg.Prefabs is { Count: > 0 }) m_MaxPoolCountDic[cfg.CategoryName] = cfg.MaxPoolCount;
    }

    public static GameObject Spawn(Template prefab) => Spawn(prefab, Vector3.Zero, Quaternion.Identity, null);
    public static GameObject Spawn(Template prefab, Vector3 position) => Spawn(prefab, position, Quaternion.Identity, null);
    public static GameObject Spawn(Template prefab, Vector3 position, Quaternion rotation) => Spawn(prefab, position, rotation, null);

    public static GameObject Spawn(Template prefab, Vector3 position, Quaternion rotation, Transform? parentTransform) =>
        RequireInstance().SpawnInternal(prefab, position, rotation, parentTransform);

    public static GameObject? Spawn(string categoryName) => Spawn(categoryName, Vector3.Zero, Quaternion.Identity);
    public static GameObject? Spawn(string categoryName, Vector3 pos) => Spawn(categoryName, pos, Quaternion.Identity);

    public static GameObject? Spawn(string categoryName, Vector3 pos, Quaternion rottation) =>
        RequireInstance().SpawnInternal(categoryName, pos, rottation, null);

    /// <summary>
    /// A category spawn whose member is configured (its side, say) while still inactive, so its
    /// creation and enable steps already see what the caller set.
    /// </summary>
    public static GameObject? Spawn(string categoryName, Vector3 pos, Quaternion rottation, Action<GameObject>? configure) =>
        RequireInstance().SpawnInternal(categoryName, pos, rottation, configure);

    /// <summary>
    /// Does nothing when the scene has no pool, whereas Spawn throws in that case.
    /// </summary>
    public static void Despawn(GameObject? obj)
    {
        if (Instance != null) Instance.DespawnInternal(obj, Instance.myTransform!);
    }

    public static void Despawn(GameObject? obj, float delay)
    {
        if (Instance == null || obj == null) return;
        var pool = Instance;
        // The use number is captured now and compared when the wait ends. If an object in use 3 is
        // returned early and spawned again, it is in use 4, so this callback sees 3 against 4 and
        // leaves it with its new user.
        var use = pool.useCount.GetValueOrDefault(obj);
        pool.StartCoroutine(pool.StartDelayToDo(() =>
        {
            if (pool.useCount.GetValueOrDefault(obj) == use) pool.DespawnInternal(obj, pool.myTransform!);
        }, delay));
    }

    /// <summary>One cached scaled-time wait per delay value, shared by every caller.</summary>
    public static WaitForSeconds GetWaitForSeconds(float delay)
    {
        // The lock makes lookup and insert one step, so two threads cannot each add a wait for the
        // same delay.
        lock (m_WaitForSecondsDic)
        {
            if (!m_WaitForSecondsDic.TryGetValue(delay, out var wait))
                m_WaitForSecondsDic[delay] = wait = new WaitForSeconds(delay);
            return wait;
        }
    }

    public void DelayToDo(float delay, Action action) => StartCoroutine(StartDelayToDo(action, delay));

    public IEnumerator StartDelayToDo(Action action, float delaySeconds)
    {
        yield return GetWaitForSeconds(delaySeconds);
        action();
    }

    /// <summary>Whether an object is idle in this pool (inactive and waiting for reuse).</summary>
    public bool IsIdle(GameObject obj) => idle.Contains(obj);

    /// <summary>
    /// Counts list entries, including objects destroyed while idle, which stay listed until
    /// TakeLive drops them. An unknown key gives 0.
    /// </summary>
    public int IdleCount(string key) => m_ObjPoolDic.TryGetValue(key, out var list) ? list.Count : 0;

    GameObject SpawnInternal(Template prefab, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var key = prefab.Name;
        // Index 0 takes the object that has been idle longest, since returns are added at the end
        // of the list.
        if (m_ObjPoolDic.TryGetValue(key, out var list) && TakeLive(list, 0) is { } reused)
        {
            reused.transform.position = position;
            reused.transform.rotation = rotation;
            reused.transform.SetParent(parent, true);
            return Activate(reused);
        }

        var created = Instantiate(prefab, position, rotation, parent);
        // The name has to equal the pool key, because DespawnInternal has nothing else to find the
        // list by.
        created.name = key;
        if (m_AutoAddNewObjToPool && !m_ObjPoolDic.ContainsKey(key)) m_ObjPoolDic[key] = [];
        return Activate(created);
    }

    /// <summary>
    /// Tries a random idle member first, then a random template of the category. On both paths
    /// configure runs before Activate, so enable code sees the configured state. Returns null when
    /// neither source yields an object.
    /// </summary>
    GameObject? SpawnInternal(string categoryName, Vector3 pos, Quaternion rotation, Action<GameObject>? configure)
    {
        if (m_ObjPoolDic.TryGetValue(categoryName, out var list) && list.Count > 0)
        {
            var member = TakeLive(list, Rng.Range(0, list.Count));
            if (member is not null)
            {
                member.transform.position = pos;
                member.transform.rotation = rotation;
                member.transform.SetParent(null, true);
                member.name = categoryName;
                configure?.Invoke(member);
                return Activate(member);
            }
        }

        if (m_CategoryPrefabsDic.TryGetValue(categoryName, out var prefabs) && prefabs.Count > 0)
        {
            var prefab = prefabs[Rng.Range(0, prefabs.Count)];
            // Only a caller with a configure step needs the inactive build; without one there is
            // nothing to set before the object wakes.
            var created = configure is null ? Instantiate(prefab, pos, rotation) : InstantiateInactive(prefab, pos, rotation);
            created.name = categoryName;
            configure?.Invoke(created);
            return Activate(created);
        }

        Log.Warn($"Pool: no category '{categoryName}' with templates; nothing spawned");
        return null;
    }

    // Built under a switched-off holder so no creation step runs, then switched off itself and
    // moved to the scene root, where activation wakes it up.
    GameObject InstantiateInactive(Template prefab, Vector3 pos, Quaternion rotation)
    {
        if (!staging)
        {
            staging = GameObject.Create("Staging", myTransform);
            staging!.SetActive(false);
        }
        var created = Instantiate(prefab, pos, rotation, staging!.transform);
        // Has to come before the move to the root: once outside the switched-off holder, an object
        // still active itself would wake before configure had run.
        created.SetActive(false);
        created.transform.SetParent(null, true);
        return created;
    }

    // Takes an idle entry, skipping ones destroyed while idle (a scene change, a stray destroy).
    GameObject? TakeLive(List<GameObject> list, int index)
    {
        while (list.Count > 0)
        {
            // Each dead entry removed shortens the list, so the index is pulled back into range.
            // Starting at 2 in a list of three, a dead last entry leaves two, and the next try is
            // at 1.
            index = Math.Min(index, list.Count - 1);
            var obj = list[index];
            list.RemoveAt(index);
            idle.Remove(obj);
            if (obj.IsAlive) return obj;
        }
        return null;
    }

    GameObject Activate(GameObject obj)
    {
        // Counted before activation, so enable code that schedules a delayed Despawn captures the
        // number of this use and not the previous one.
        useCount[obj] = useCount.GetValueOrDefault(obj) + 1;
        obj.SetActive(true);
        return obj;
    }

    /// <summary>
    /// Ignores null and objects already idle. An object whose name has no list, or whose list is
    /// full, is destroyed. The cap limits idle objects, not those in use: with a cap of 5 and five
    /// idle, the next return is destroyed.
    /// </summary>
    void DespawnInternal(GameObject? obj, Transform objParent)
    {
        if (obj == null || idle.Contains(obj)) return;
        var key = obj.name;
        if (!m_ObjPoolDic.TryGetValue(key, out var list)
            || (m_MaxPoolCountDic.TryGetValue(key, out var max) && list.Count >= max))
        {
            // Dropping the count also cancels pending delayed returns, since a missing entry reads
            // as 0 and a spawned object's count starts at 1.
            useCount.Remove(obj);
            Destroy(obj);
            return;
        }
        obj.SetActive(false);
        obj.transform.SetParent(objParent, true);
        list.Add(obj);
        idle.Add(obj);
    }

    static MyPoolUtility RequireInstance() =>
        Instance ?? throw new InvalidOperationException("No MyPoolUtility in this scene: every scene that spawns pooled objects must hold one");
}
