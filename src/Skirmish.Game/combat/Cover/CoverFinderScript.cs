using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.Cover;

/// <summary>
/// A cover finder a fighter can carry: its search distances and the nodes it knows. Its combat-range
/// search finds nothing; the soldiers choose cover through <see cref="CoverChoice"/>.
/// </summary>
public sealed class CoverFinderScript : Component
{
    public CoverSeekMethod coverSeekMethod = CoverSeekMethod.WithinCombatRange;
    public Vector3 lastCoverPos;
    public float minDistBetweenLastCover = 20f;
    public float minDistBetweenLastCoverSquared = 10f;
    public float minCoverDistFromEnemy = 10f;
    public float minCoverDistFromEnemySquared;
    public float maxCoverDistFromEnemy = 50f;
    public float maxCoverDistFromEnemySquared;
    public float defendingDist = 20f;
    public float defendingDistSquared;
    public float maxDistToCover = 9999f;
    public List<CoverNodeScript> coverNodeScripts = [];

    public Transform? myTransform;

    protected override void Start()
    {
        myTransform = transform;
        minCoverDistFromEnemySquared = minCoverDistFromEnemy * minCoverDistFromEnemy;
        maxCoverDistFromEnemySquared = maxCoverDistFromEnemy * maxCoverDistFromEnemy;
        defendingDistSquared = defendingDist * defendingDist;
    }

    public CoverSearchRecord FindCoverWithinCombatRange(Transform target) => new();
}
