/*
 * Lets soldiers fight on DustWall with fixed seeds and checks the outcome: where they start, whom
 * they shoot, when they stop, how kills end a level and how health survives a revival. The tests
 * advance game time until a condition holds or a limit runs out, then compare soldiers, hits and
 * kill counts. The last two tests alter the scene itself, by taking away spawn markers and by
 * raising a wall, to check placement and the line of sight.
 */
using Skirmish.Game.Combat;
using Skirmish.Game.Level;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using static Skirmish.Game.Data.GameData;
using GizmoTag = Skirmish.Game.Level.MyGizmo.GizmoTag;

using Skirmish.Game.Testing;

namespace Skirmish.Game.Tests.Combat;

[Collection(GameCollection.Name)]
public class SoldierScenarioTests
{
    [Fact]
    public void Classic_soldiers_start_at_their_markers_find_the_player_in_the_clear_and_hurt_it()
    {
        using var run = SoldierFight.Start(GameMode.Classic, MapId.DustWall, TeamSide.Police, seed: 3, strength: 4);
        var markers = ModeCtrl.Instance!.myWaypoints.Skip(1)
            .Where(t => t.GetComponent<MyGizmo>()?.gizmoTag == GizmoTag.EnemyBTerrorist).Select(t => t.position).ToList();
        var soldiers = run.Soldiers;

        Assert.Equal(5, soldiers.Count);
        // The widest offset, 1 m sideways and 1 m back, is about 1.41 m, so the 1.6 m limit leaves
        // roughly 0.2 m for the move onto the grid. Height is ignored.
        Assert.All(soldiers, s =>
        {
            Assert.Equal(TeamSide.Terrorist, s.myRoleIdentify!.myRole);
            // Up to 1 m either side and 1 m back, then onto the walkable grid.
            Assert.Contains(markers, m => System.Numerics.Vector2.Distance(new(s.transform.position.X, s.transform.position.Z), new(m.X, m.Z)) <= 1.6f);
            Assert.Equal(SoldierTiming.For(s.table, s.currentWeapon, 4, GameMode.Classic, false).fireCodeTime, s.fireCodeTime);
        });

        run.Game.RunUntil(() => run.Player.hits.Count >= 3, 150f, "three hits on the player");
        Assert.All(run.Player.hits, h =>
        {
            Assert.InRange(h.amount, 11f, 14f);
            // Single throws unless exactly one soldier owns the hit, so this also proves that the
            // damage came from one of the five.
            var shooter = soldiers.Single(s => s.myRoleIdentify == h.shooter);
            Assert.Equal(run.Player.identity, shooter.myShootingTarget);
        });
        Assert.Empty(run.Game.Log.Errors);
    }

    [Fact]
    public void In_a_death_level_the_teams_fight_until_one_reaches_the_kill_target()
    {
        using var run = SoldierFight.Start(GameMode.Death, MapId.DustWall, TeamSide.Police, seed: 5);
        const int target = 8;
        run.Ctrl.winKillCount = target;
        var soldiers = run.Soldiers;
        var deaths = 0;
        foreach (var s in soldiers) s.myRoleIdentify!.myNickNameNode?.nickNameObj?.SetActive(true);

        Assert.Equal(11, soldiers.Count);
        // With 11 soldiers, five teammates leave six enemies, and the player makes its own side
        // six as well.
        Assert.Equal(5, soldiers.Count(s => s.IsTeammate));
        // At most 400 steps of half a second, or 200 s of game time, ending early once the result
        // screen has been shown.
        for (var t = 0; t < 400 && !run.Ctrl.hasShowGameResultUi; t++)
        {
            // Deaths are counted as changes from alive to dead across one step, so a revived
            // soldier can count again. The count relies on the dead staying down longer than the
            // half-second step.
            var alive = soldiers.Select(s => !s.isDie).ToArray();
            run.Game.Advance(0.5f);
            deaths += soldiers.Where((s, i) => alive[i] && s.isDie).Count();
            // Checked after each step, since a teammate aiming at the player only for a while
            // would not show at the end.
            Assert.All(soldiers.Where(s => s.IsTeammate), s => Assert.NotEqual(run.Player.identity, s.myShootingTarget));
        }

        Assert.True(run.Ctrl.hasShowGameResultUi, "no side reached the kill target in 200 s");
        Assert.Equal(target, Math.Max(run.Ctrl.playerPartKillCount, run.Ctrl.enemyPartKillCount));
        // Only soldiers are tallied in deaths, so the sum also fails if a kill of the player were
        // counted.
        Assert.Equal(run.Ctrl.playerPartKillCount + run.Ctrl.enemyPartKillCount, deaths);
        Assert.All(run.Player.hits, h => Assert.False(h.shooter!.isPlayerPart));
        Assert.All(soldiers, s => Assert.Equal(s.IsTeammate ? 80 : 100, s.maxHealth));
        Assert.Empty(run.Game.Log.Errors);
    }

    [Fact]
    public void A_soldier_stops_firing_once_its_target_is_dead_and_goes_back_to_patrol()
    {
        using var run = SoldierFight.Start(GameMode.Classic, MapId.DustWall, TeamSide.Police, seed: 3, strength: 5);
        run.Game.RunUntil(() => run.Soldiers.Any(s => s.myShootingTarget == run.Player.identity && s.isAimingTarget && s.shotsFired > 0), 150f, "a soldier firing at the player");
        var shooter = run.Soldiers.First(s => s.myShootingTarget == run.Player.identity && s.isAimingTarget);

        // The death is set directly on the identity, so the soldiers have to notice it without any
        // hit or message.
        run.Player.identity.isDie = true;
        // A short grace period lets a shot already under way finish before the count is taken;
        // after that, five seconds must add none.
        run.Game.Advance(0.1f);
        var shots = run.Soldiers.Sum(s => s.shotsFired);
        run.Game.Advance(5f);

        Assert.Equal(shots, run.Soldiers.Sum(s => s.shotsFired));
        Assert.Equal(NewEnemy.EnemyMovingState.Patrol, shooter.myMovingState);
        Assert.False(shooter.isAimingTarget);
    }

    [Fact]
    public void A_teammates_health_comes_from_the_template_on_every_revival()
    {
        using var run = SoldierFight.Start(GameMode.Death, MapId.DustWall, TeamSide.Terrorist);
        var mate = run.Soldiers.First(s => s.IsTeammate);
        var enemy = run.Soldiers.First(s => !s.IsTeammate);
        // Switching the root off and on is what revives a soldier here. Repeating it exposes a
        // health value derived from the previous one: scaling 100 to 80 each time would give 64 on
        // the second round.
        for (var i = 0; i < 3; i++)
        {
            foreach (var s in new[] { mate, enemy })
            {
                s.Root.SetActive(false);
                s.Root.SetActive(true);
            }
            run.Game.Frame();
        }
        Assert.Equal((80, 80), (mate.maxHealth, mate.currentHealth));
        Assert.Equal((100, 100), (enemy.maxHealth, enemy.currentHealth));
    }

    [Fact]
    public void A_soldier_with_no_marker_of_its_side_reports_it_and_stays_put()
    {
        using var run = SoldierFight.Start(GameMode.Classic, MapId.DustWall, TeamSide.Police);
        var mode = ModeCtrl.Instance!;
        // Removes the terrorist markers but keeps index 0 whatever it is. This comes before the
        // soldier is switched back on, because that is when it looks for a marker.
        mode.myWaypoints = [.. mode.myWaypoints.Where((t, i) => i == 0 || t.GetComponent<MyGizmo>()?.gizmoTag != GizmoTag.EnemyBTerrorist)];
        var soldier = run.Soldiers[0];
        var at = soldier.transform.position;

        soldier.Root.SetActive(false);
        soldier.Root.SetActive(true);

        Assert.Equal(at, soldier.transform.position);
        Assert.Contains(run.Game.Log.Errors, e => e.Contains("no EnemyBTerrorist marker"));
    }

    [Fact]
    public void The_line_test_looks_at_a_point_one_and_a_half_metres_above_the_target()
    {
        using var run = SoldierFight.Start(GameMode.Classic, MapId.DustWall, TeamSide.Police);
        var soldier = run.Soldiers[0];
        var head = soldier.myHeadTransform!.position;
        var ground = soldier.transform.position.Y;
        var target = new GameObject("Target").AddComponent<RoleIdentify>();
        // Tries eight directions 45 degrees apart and stops at the first with a clear line. The
        // predicate moves the target as it tests, so the target is left standing 6 m away in the
        // chosen direction, where the checks below need it.
        var way = Enumerable.Range(0, 8).Select(i => MathX.Euler(0f, i * 45f, 0f))
            .Select(q => System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitZ, q))
            .First(d =>
            {
                target.transform.position = new System.Numerics.Vector3(head.X, ground, head.Z) + d * 6f;
                return soldier.LineTest(target);
            });

        // A wall 2.2 m high halfway: it hides a point 1.5 m up, not one 3 m up.
        var wall = new GameObject("Wall") { layer = Layers.MapMod };
        // Centred at 1.1 m, the wall reaches from the ground to 2.2 m. For a head at, say, 1.7 m,
        // the line to a point at 1.5 m crosses halfway at 1.6 m and is blocked, while the line to
        // 3 m crosses at 2.35 m and passes over.
        wall.transform.position = new System.Numerics.Vector3(head.X, ground + 1.1f, head.Z) + way * 3f;
        // Turns the wall's thin side along the line, so its 4 m width stands across it.
        wall.transform.rotation = MathX.LookRotation(way);
        wall.AddComponent<BoxCollider>().size = new System.Numerics.Vector3(4f, 2.2f, 0.3f);

        Assert.False(soldier.LineTest(target));
        Assert.False(Physics.Linecast(head, target.transform.position + new System.Numerics.Vector3(0f, 3f, 0f), Layers.Mask(Layers.MapMod)));
    }
}
