using System.Numerics;
using Skirmish.Game.Kit;
using Skirmish.Platform;
using Skirmish.Platform.Timing;
using ZuntoSDK;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.OtherAI;

/// <summary>A template and how many idle copies of it the older enemy spawner keeps.</summary>
public sealed class EnemyPoolEntry
{
    public Template? Perfab;
    public int Amount = 1;
}

/// <summary>
/// The older enemy spawner: fills a pool of idle copies of its templates under itself and collects
/// the respawn points, but spawns nothing of itself; <see cref="Spawn"/> hands out an idle copy.
/// </summary>
public sealed class EnemyManager : Component
{
    public const string RespawnPointTag = "EnemyRespawnPoint";

    public static EnemyManager? Instance;

    public List<EnemyPoolEntry> templates = [];
    public int EnemyCount = 3;
    public List<GameObject> respawnPoints = [];

    readonly Dictionary<string, List<GameObject>> pools = [];

    static EnemyManager() => Boot.StaticState.OnReset(() => Instance = null);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        foreach (var entry in templates)
        {
            if (entry.Perfab is not { } t || entry.Amount <= 0) continue;
            var list = pools.TryGetValue(t.Name, out var l) ? l : pools[t.Name] = [];
            for (var i = 0; i < entry.Amount; i++)
            {
                var copy = EngineObject.Instantiate(t, transform.position, Quaternion.Identity, transform);
                copy.name = t.Name;
                copy.SetActive(false);
                list.Add(copy);
            }
        }
        respawnPoints = [.. GameObject.FindGameObjectsWithTag(RespawnPointTag)];
        // Draws from 0 to the count minus 2, as it always has; it only reports them.
        for (var i = 0; i < EnemyCount && respawnPoints.Count > 1; i++)
        {
            var idx = Rng.Range(0, respawnPoints.Count - 1);
            var point = respawnPoints[idx].transform.position;
            MyLogUtility.Log("idx:" + idx);
            MyLogUtility.Log("i:" + i);
            MyLogUtility.Log("enemyRTr:" + point);
        }
    }

    /// <summary>An idle copy of the named template, placed and switched on; null when none is idle.</summary>
    public GameObject? Spawn(string templateName, Vector3 position, Quaternion rotation)
    {
        if (!pools.TryGetValue(templateName, out var list)) return null;
        var copy = list.FirstOrDefault(o => o && !o.activeSelf);
        if (copy is null) return null;
        copy.transform.SetPositionAndRotation(position, rotation);
        copy.SetActive(true);
        return copy;
    }
}
