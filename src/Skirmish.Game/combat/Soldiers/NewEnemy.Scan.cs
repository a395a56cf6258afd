using System.Collections;
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Timing;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Combat;

// The target scan: one candidate of the other side every 0.2 s, the nearest one it may shoot wins.
public sealed partial class NewEnemy
{
    public const float ScanStepSeconds = 0.2f;
    /// <summary>A candidate this close is noticed whichever way the soldier faces.</summary>
    public const float NoticeDistance = 4f;

    static readonly WaitForSeconds scanStep = new(ScanStepSeconds);

    // The pass walks a copy: a Challenge batch or a revive joining the side list mid-pass waits for the next one.
    readonly List<RoleIdentify> scanSnapshot = [];

    /// <summary>Passes completed since the soldier was switched on (for tests).</summary>
    public int scanPasses;

    IEnumerator SearchTargetLoop()
    {
        scanPasses = 0;
        while (Running)
        {
            var bestDistance = float.MaxValue;
            scanSnapshot.Clear();
            scanSnapshot.AddRange(targetList);
            if (scanSnapshot.Count == 0) yield return scanStep;
            foreach (var candidate in scanSnapshot)
            {
                yield return scanStep;
                if (!Running) yield break;
                if (!Living(candidate)) continue;
                var d = Vector3.DistanceSquared(candidate.transform.position, transform.position);
                if (d > bestDistance || !MayShoot(candidate, d)) continue;
                bestDistance = d;
                foundBestShootableTarget = candidate;
            }
            scanSnapshot.Clear();
            scanPasses++;
            EndScanPass();
        }
    }

    bool MayShoot(RoleIdentify candidate, float distanceSqr)
    {
        if (shootMeTargetList.Contains(candidate)) return true;
        if (!LineTest(candidate)) return false;
        return gameMode == GameMode.Death || distanceSqr < NoticeDistance * NoticeDistance || WithinView(candidate, viewAngle * 0.5f);
    }

    void EndScanPass()
    {
        // A best target from an earlier pass is kept, unless it has fallen since: no shooting at the dead.
        if (!Living(foundBestShootableTarget)) foundBestShootableTarget = null;
        var best = foundBestShootableTarget;
        if (best is null) return;
        if (best != myShootingTarget)
        {
            hasSetupNextMovingPos = false;
            if (myMovingState is EnemyMovingState.Patrol or EnemyMovingState.Seek)
            {
                StopMoving();
                myMovingState = EnemyMovingState.Combat;
            }
        }
        myShootingTarget = best;
        if (gameMode == GameMode.Death || WithinView(best, 90f)) AimAt(best);
        else ClearAim();
    }

    /// <summary>Alive, not destroyed.</summary>
    static bool Living(RoleIdentify? r) => r is not null && r.IsAlive && !r.isDie;

    /// <summary>Whether the line from the head to 1.5 m above the target's feet is clear of the level.</summary>
    public bool LineTest(RoleIdentify target)
    {
        var from = myHeadTransform ? myHeadTransform!.position : transform.position + new Vector3(0f, 1.6f, 0f);
        var to = target.transform.position + new Vector3(0f, TargetHeadRoom, 0f);
        return !Physics.Linecast(from, to, mapLayerMask, QueryTriggerInteraction.Ignore);
    }

    /// <summary>Whether the target lies within that many degrees of where the soldier faces (on the ground plane).</summary>
    bool WithinView(RoleIdentify target, float halfAngle)
    {
        var to = MathX.Flat(target.transform.position - transform.position);
        if (to.LengthSquared() < 1e-6f) return true;
        return MathX.Angle(MathX.Flat(transform.forward), to) <= halfAngle;
    }

    /// <summary>Alive, in the clear and within half the view angle.</summary>
    bool IsVisible(RoleIdentify? target) => Living(target) && LineTest(target!) && WithinView(target!, viewAngle * 0.5f);

    void AimAt(RoleIdentify target)
    {
        isAimingTarget = true;
        if (!aimIK) return;
        if (target.targetAimAtTransform) aimIK!.SetTarget(target.targetAimAtTransform!);
        else aimIK!.SetTarget(target.transform, new Vector3(0f, TargetHeadRoom, 0f));
    }

    void ClearAim()
    {
        isAimingTarget = false;
        aimIK?.ClearTarget();
    }
}
