namespace Skirmish.Game.Combat.Tasks;

/// <summary>How a patrol picks its next waypoint.</summary>
public enum PatrolType
{
    /// <summary>The next in the list, round and round.</summary>
    Sequence = 0,
    /// <summary>Any other waypoint.</summary>
    Random = 1,
    /// <summary>The one that lies most nearly straight ahead, now and then one at random.</summary>
    Directional = 2,
}
