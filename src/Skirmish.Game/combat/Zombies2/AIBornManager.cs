using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Combat.Zombies2;

/// <summary>
/// A spawn group of second-controller zombies: a node below the object tagged "ZombieNode" whose
/// children are its markers. It places up to <see cref="maxAmount"/> zombies, each on a marker of
/// its own while there are unused ones, and gives each the markers to patrol.
/// </summary>
public sealed class AIBornManager : Component
{
    /// <summary>The markers, in child order.</summary>
    public readonly List<Transform> m_Waypoints = [];
    /// <summary>The markers' objects without repeats: what its zombies patrol.</summary>
    public readonly List<GameObject> myWaypointsList = [];
    /// <summary>Marker indices already given to a zombie.</summary>
    public readonly List<int> bornIDs = [];
    public int amount;
    public int maxAmount = 3;
    /// <summary>The markers' colour in the editor's view.</summary>
    public Color waypointsColor = new(1f, 0f, 0f);

    protected override void Awake() => CollectWaypoints();

    /// <summary>
    /// Adds a spawn group with a marker at each point below the scene's "ZombieNode" (made when the
    /// scene has none), for a scene that is to carry second-controller zombies.
    /// </summary>
    public static AIBornManager Create(string name, IEnumerable<Vector3> markers, int maxAmount)
    {
        var node = GameObject.FindWithTag(Tags.ZombieNode) ?? new GameObject(Tags.ZombieNode) { tag = Tags.ZombieNode };
        var group = GameObject.Create(name, node.transform);
        var i = 0;
        foreach (var at in markers) GameObject.Create($"Marker{i++}", group.transform).transform.position = at;
        var born = group.AddComponent<AIBornManager>();
        born.maxAmount = maxAmount;
        born.CollectWaypoints();
        return born;
    }

    public void CollectWaypoints()
    {
        m_Waypoints.Clear();
        myWaypointsList.Clear();
        foreach (var child in transform.children)
        {
            m_Waypoints.Add(child);
            if (!myWaypointsList.Contains(child.gameObject)) myWaypointsList.Add(child.gameObject);
        }
    }

    /// <summary>Whether it can still take a zombie: room left, and a marker to put it on.</summary>
    public bool CanBornZombie()
    {
        if (m_Waypoints.Count == 0) CollectWaypoints();
        return amount < maxAmount && m_Waypoints.Count > 0;
    }

    /// <summary>Puts the zombie on a marker not used yet (any marker once all are), hands it the patrol and counts it.</summary>
    public void GetABornPos(NewZombie zombie)
    {
        ArgumentNullException.ThrowIfNull(zombie);
        if (m_Waypoints.Count == 0) CollectWaypoints();
        if (m_Waypoints.Count == 0)
        {
            Log.Error($"AIBornManager '{gameObject.name}': no markers below it; the zombie stays where it is");
            return;
        }
        // Drawing again on a repeat would never end once every marker is taken.
        if (bornIDs.Count >= m_Waypoints.Count) bornIDs.Clear();
        int index;
        do index = Rng.Range(0, m_Waypoints.Count);
        while (bornIDs.Contains(index));
        bornIDs.Add(index);
        zombie.PlaceAt(m_Waypoints[index].position, m_Waypoints[index].rotation);
        zombie.behaviorTree?.SetVariableValue(NewZombie.WaypointsVariable, myWaypointsList);
        amount++;
    }

    /// <summary>Counts one more zombie without placing one.</summary>
    public void AddOneZombieBornAmount() => amount++;
}
