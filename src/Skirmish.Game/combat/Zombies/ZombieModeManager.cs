using System.Numerics;
using Skirmish.Game.Level;
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Combat.Zombies;

/// <summary>
/// The Zombie-mode spawner of a map scene: it collects the map's zombie waypoints (the children
/// of the object tagged "ZombieNode"), places the first wave one zombie to a waypoint and every
/// later, larger wave around random waypoints, passes a zombie's call for backup to the others
/// and returns every zombie to the pool when the level's objects are recycled. The level
/// controller decides when.
/// </summary>
public sealed class ZombieModeManager : Component, IZombieWaves
{
    /// <summary>Later-wave zombies stand back of their waypoint by this much on x and z, or not at all.</summary>
    public const float LaterWaveShift = 1f;

    public static ZombieModeManager? Instance { get; private set; }

    static ZombieModeManager() => Boot.StaticState.OnReset(() => Instance = null);

    /// <summary>The waypoint markers in scene order.</summary>
    public readonly List<Transform> waypoints = [];
    /// <summary>The waypoint objects without repeats: where zombies roam.</summary>
    public readonly List<GameObject> waypointsList = [];
    /// <summary>Every zombie placed in this level, dead ones included, each once.</summary>
    public readonly List<ZombieManager> zombieManagerList = [];
    /// <summary>The waypoint indices the first wave took.</summary>
    public readonly List<int> bornIdList = [];
    public int zombieAmount;

    protected override void Awake()
    {
        if (Instance is null || !Instance.IsAlive) Instance = this;
        if (gameMode == GameMode.Zombie) CollectWaypoints();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    void CollectWaypoints()
    {
        waypoints.Clear();
        waypointsList.Clear();
        var node = GameObject.FindWithTag(Tags.ZombieNode);
        if (node is null)
        {
            Log.Error($"ZombieModeManager: the scene has no object tagged '{Tags.ZombieNode}'; zombies will stand where they are placed");
            return;
        }
        foreach (var child in node.transform.children)
        {
            waypoints.Add(child);
            if (!waypointsList.Contains(child.gameObject)) waypointsList.Add(child.gameObject);
        }
    }

    /// <summary>The first wave: one zombie to a waypoint, never two on one while waypoints last.</summary>
    public void CreateZombie(int amount)
    {
        bornIdList.Clear();
        zombieManagerList.Clear();
        zombieAmount = 0;
        if (amount <= 0) return;
        if (waypoints.Count == 0) CollectWaypoints();
        if (amount > waypoints.Count)
            Log.Warn($"ZombieModeManager: a first wave of {amount} on {waypoints.Count} waypoints; the extra zombies share waypoints");
        for (var placed = 0; placed < amount; placed++)
        {
            Vector3 at;
            if (bornIdList.Count < waypoints.Count)
            {
                int index;
                do index = Rng.Range(0, waypoints.Count);
                while (bornIdList.Contains(index));
                bornIdList.Add(index);
                at = waypoints[index].position;
            }
            else at = LaterWavePosition();
            if (Place(at) is null) return;
        }
    }

    /// <summary>Wakes every zombie of the level.</summary>
    public void EnableBehaviours()
    {
        foreach (var zombie in zombieManagerList)
            if (zombie) zombie.EnableBehaviours();
    }

    /// <summary>
    /// A later wave: the first wave's size plus two for every wave number, each around a waypoint
    /// drawn at random, woken at once and added to the level's count. The bodies of earlier waves
    /// go back to the pool first, so the pool serves the new wave.
    /// </summary>
    public void CreateNewWaveZombie(int wave)
    {
        var ctrl = GameCtrl.instance;
        if (waypoints.Count == 0) CollectWaypoints();
        foreach (var dead in zombieManagerList)
            if (dead && dead.isDead) MyPoolUtility.Despawn(dead.gameObject);
        var count = (ctrl?.wave1ZombieCount ?? 0) + 2 * wave;
        for (var i = 0; i < count; i++)
        {
            if (Place(LaterWavePosition()) is not { } zombie) return;
            zombie.EnableBehaviours();
            ctrl?.AddOneZombie();
        }
    }

    /// <summary>A zombie found the player: every other zombie of the level hears of it.</summary>
    public void RequestBackup(GameObject? zombie, GameObject? target)
    {
        foreach (var other in zombieManagerList)
            if (other && other.gameObject != zombie) other.TryBackup(zombie, target);
    }

    /// <summary>Every zombie of the level back to the pool.</summary>
    public void RecycleZombies()
    {
        foreach (var zombie in zombieManagerList)
            if (zombie) MyPoolUtility.Despawn(zombie.gameObject);
    }

    // A random waypoint, shifted back by 0 or 1 on x and, on its own, on z; the manager's own place without waypoints.
    Vector3 LaterWavePosition()
    {
        if (waypoints.Count == 0) return transform.position;
        var p = waypoints[Rng.Range(0, waypoints.Count)].position;
        var dx = Rng.Range(0, 2) == 0 ? -LaterWaveShift : 0f;
        var dz = Rng.Range(0, 2) == 0 ? -LaterWaveShift : 0f;
        return new Vector3(p.X + dx, p.Y, p.Z + dz);
    }

    ZombieManager? Place(Vector3 at)
    {
        if (MyPoolUtility.Instance == null)
        {
            Log.Error("ZombieModeManager: the scene has no pool; no zombies come");
            return null;
        }
        var go = MyPoolUtility.Spawn(GameCtrl.zombieCategoryName, at, Quaternion.Identity);
        if (go?.GetComponent<ZombieManager>() is not { } zombie)
        {
            Log.Error($"ZombieModeManager: the pool category '{GameCtrl.zombieCategoryName}' gave no zombie; check level.json's zombieTemplates");
            if (go is not null) MyPoolUtility.Despawn(go);
            return null;
        }
        if (!zombieManagerList.Contains(zombie)) zombieManagerList.Add(zombie);
        zombieAmount++;
        return zombie;
    }
}
