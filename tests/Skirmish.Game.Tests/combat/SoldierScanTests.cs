using System.Numerics;
using Skirmish.Game.Combat;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using static Skirmish.Game.Data.GameData;

using Skirmish.Game.Testing;

namespace Skirmish.Game.Tests.Combat;

[Collection(GameCollection.Name)]
public class SoldierScanTests
{
    // Police stand-ins far below the map: the soldiers weigh each of them but never see one.
    static List<RoleIdentify> AddPolice(int count)
    {
        var added = new List<RoleIdentify>();
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject("Candidate");
            go.transform.position = new Vector3(i, -50f, 0f);
            var r = go.AddComponent<RoleIdentify>();
            r.myRole = TeamSide.Police;
            PoliceList.Add(r);
            added.Add(r);
        }
        return added;
    }

    // Seconds until the soldier finishes its next pass.
    static float NextPass(SoldierFight run, NewEnemy soldier)
    {
        // Times from the call to the end of the pass under way, so called mid-pass it returns only
        // the remainder. Callers make one untimed call first to start on a pass boundary.
        var passes = soldier.scanPasses;
        var start = Time.time;
        run.Game.RunUntil(() => soldier.scanPasses > passes, 30f, "the next scan pass");
        return Time.time - start;
    }

    [Fact]
    public void Ten_candidates_take_two_seconds_and_a_batch_joining_mid_pass_waits_for_the_next_one()
    {
        using var run = SoldierFight.Start(GameMode.Classic, MapId.DustWall, TeamSide.Police);
        // The player fixture is one candidate; nine more make ten.
        AddPolice(9);
        var soldier = run.Soldiers[0];
        NextPass(run, soldier);

        Assert.Equal(2f, NextPass(run, soldier), 1);

        // One second into a two-second pass, five more join. The pass still ends after the
        // remaining second, and the next one covers 15 candidates in 3 s.
        run.Game.Advance(1f);
        AddPolice(5);
        Assert.Equal(1f, NextPass(run, soldier), 1);
        Assert.Equal(3f, NextPass(run, soldier), 1);
        Assert.Empty(run.Game.Log.Errors);
    }

    [Fact]
    public void Candidates_leaving_the_list_mid_pass_are_skipped_without_fault()
    {
        using var run = SoldierFight.Start(GameMode.Classic, MapId.DustWall, TeamSide.Police);
        var added = AddPolice(9);
        var soldier = run.Soldiers[0];
        NextPass(run, soldier);
        run.Game.Advance(0.5f);
        // Five of the ten are both unlisted and destroyed half a second into the pass. Only the
        // following pass is timed: the five left take 1 s.
        foreach (var r in added.Take(5))
        {
            PoliceList.Remove(r);
            EngineObject.Destroy(r.gameObject);
        }
        NextPass(run, soldier);
        Assert.Equal(1f, NextPass(run, soldier), 1);
        Assert.Empty(run.Game.Log.Errors);
    }
}
