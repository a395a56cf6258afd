/*
 * Hands out and takes back copies of templates, holding idle ones in one list per template name. A
 * spawn takes the front entry of that list or has a copy made when none is usable, and a despawn
 * switches the object off and appends it, so the longest idle copy goes out first. The name is the
 * only link between an object and its list, so a spawned object must keep its name to return.
 */
using System.Collections;
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Kit;

/// <summary>
/// The older pool that survives scene loads: preloads its templates when it starts and grows
/// without limit. Reached through the pool-aware instantiate and destroy of the utility helpers.
/// </summary>
public class QN_PoolManager : Component
{
    public sealed class QN_PreloadPrefab
    {
        public Template? Prefab;
        public int Amount = 5;
    }

    static QN_PoolManager? m_Instance;
    public static QN_PoolManager? Instance => m_Instance;

    public List<QN_PreloadPrefab> PreloadPrefabs = [];
    readonly Dictionary<string, List<GameObject>> m_AvailableObjects = [];
    Transform? m_Transform;

    protected override void Awake()
    {
        // A second manager removes its whole object and leaves before touching the shared
        // instance, so the first one stays in charge.
        if (m_Instance != null && m_Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        m_Instance = this;
        DontDestroyOnLoad(gameObject);
        m_Transform = transform;
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate is destroyed too, and this test keeps it from clearing the manager
        // in use.
        if (ReferenceEquals(m_Instance, this)) m_Instance = null;
    }

    protected override void Start()
    {
        foreach (var p in PreloadPrefabs)
            if (p.Prefab is not null && p.Amount > 0) AddToPool(p.Prefab, Vector3.Zero, Quaternion.Identity, p.Amount);
    }

    public static GameObject? Spawn(Template? prefab, Vector3 position, Quaternion rotation, Transform? parent) =>
        Instance == null ? null : Instance.SpawnInternal(prefab, position, rotation, parent);

    public static void Despawn(GameObject? obj, float delay)
    {
        if (Instance == null) return;
        if (delay > 0f) Instance.StartCoroutine(Instance.DespawnLater(obj, delay));
        else Instance.DespawnInternal(obj);
    }

    public static void Despawn(GameObject? obj) => Despawn(obj, 0f);

    /// <summary>
    /// The null and already-idle checks run after the wait, against the object's state at that
    /// moment.
    /// </summary>
    IEnumerator DespawnLater(GameObject? obj, float delay)
    {
        yield return new WaitForSeconds(delay);
        DespawnInternal(obj);
    }

    public virtual void AddToPool(Template? prefab, Vector3 position, Quaternion rotation, int amount)
    {
        if (prefab is null) return;
        // The list is made before the loop, so even an amount of 0 registers the name and lets
        // later returns be kept instead of destroyed.
        if (!m_AvailableObjects.TryGetValue(prefab.Name, out var list)) m_AvailableObjects[prefab.Name] = list = [];
        for (var i = 0; i < amount; i++)
        {
            var copy = Instantiate(prefab, position, rotation);
            copy.SetActive(false);
            copy.name = prefab.Name;
            copy.transform.SetParent(m_Transform, true);
            list.Add(copy);
        }
    }

    public virtual GameObject? SpawnInternal(Template? prefab, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (prefab is null) return null;
        if (m_AvailableObjects.TryGetValue(prefab.Name, out var list))
        {
            while (list.Count > 0)
            {
                var obj = list[0];
                // Removing the entry before testing it drops copies destroyed while idle, so they
                // are not met again.
                list.RemoveAt(0);
                if (obj == null) continue;
                obj.transform.position = position;
                obj.transform.rotation = rotation;
                obj.transform.SetParent(parent, true);
                obj.SetActive(true);
                return obj;
            }
        }
        AddToPool(prefab, position, rotation, 1);
        // The retry ends because the line above has just added one copy: an empty list grows to 1
        // and the loop takes it back to 0. An override of AddToPool must also leave a usable copy
        // under this name, or the recursion would not stop.
        return SpawnInternal(prefab, position, rotation, parent);
    }

    public virtual void DespawnInternal(GameObject? obj)
    {
        if (obj == null) return;
        // An object whose name has no list was never pooled here, or was renamed, and is
        // destroyed.
        if (!m_AvailableObjects.TryGetValue(obj.name, out var list))
        {
            Destroy(obj);
            return;
        }
        if (list.Contains(obj)) return; // already idle: a second return is ignored
        obj.SetActive(false);
        obj.transform.SetParent(m_Transform, true);
        list.Add(obj);
    }

    /// <summary>
    /// Counts entries as stored, including copies destroyed while idle that no spawn has dropped
    /// yet.
    /// </summary>
    public int IdleCount(string templateName) => m_AvailableObjects.TryGetValue(templateName, out var l) ? l.Count : 0;
}
