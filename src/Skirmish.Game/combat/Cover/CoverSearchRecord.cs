using System.Numerics;

namespace Skirmish.Game.Combat.Cover;

public enum CoverSeekMethod { RandomCover = 1, WithinCombatRange = 2, AdvanceTowardsTarget = 3 }

/// <summary>What a cover search found: where to hide and shoot from, and the node; an empty record found nothing.</summary>
public sealed class CoverSearchRecord
{
    public bool foundCover;
    public Vector3 hidingPosition;
    public Vector3 firingPosition;
    public CoverNodeScript? coverNodeScript;

    public CoverSearchRecord() { }

    public CoverSearchRecord(Vector3 hidingPosition, Vector3 firingPosition, CoverNodeScript coverNodeScript)
    {
        foundCover = true;
        this.hidingPosition = hidingPosition;
        this.firingPosition = firingPosition;
        this.coverNodeScript = coverNodeScript;
    }
}
