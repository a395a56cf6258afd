/*
 * Checks how cover nodes judge a threat, how a retreat picks among them, and how a soldier in a
 * real level uses one. Yard builds one obstacle with both node kinds on a single object, so the
 * same threat can be put to CoverNodeScript and QN_CoverNode and must get the same answer. The
 * retreat test asks CoverChoice directly over a hand-built row of crates. The last test loads
 * DustWall, compares its nodes with the map data, then wounds a soldier and follows it until it is
 * behind the cover.
 */
using System.Numerics;
using Skirmish.Game.Combat;
using Skirmish.Game.Combat.Cover;
using Skirmish.Game.Data;
using Skirmish.Game.Testing;
using Skirmish.Platform;
using Skirmish.Platform.Navigation;
using Skirmish.Platform.Objects;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Combat;

[Collection(GameCollection.Name)]
public class CoverTests
{
    // A crate 1 m high (or a wall 3 m high) across the origin, 2 m wide and 1 m deep; the node
    // hides 0.6 m behind it facing +Z, over the cover toward the open.
    static (CoverNodeScript node, QN_CoverNode newer) Yard(string cover)
    {
        // "tall" and "lean" share the 3 m wall and differ in where the node stands and how it
        // fires; centring the wall at half its height rests its base on y = 0.
        var height = cover == "low" ? 1f : 3f;
        CombatArena.Wall(new Vector3(0f, height * 0.5f, 0f), new Vector3(2f, height, 1f));
        var go = new GameObject("Node") { tag = Tags.Cover };
        // The wall ends at x = 1, so the lean node at x = 0.4 is hidden, while its 1.4 m sideways
        // step reaches x = 1.8, clear of the end.
        go.transform.position = cover == "lean" ? new Vector3(0.4f, 0.1f, -1.1f) : new Vector3(0f, 0.1f, -1.1f);
        var node = go.AddComponent<CoverNodeScript>();
        // Over low cover it rises to shoot; behind a wall it steps out past the wall's end.
        node.fireNodeOffSet = cover == "lean" ? new Vector3(1.4f, 1.4f, 0f) : new Vector3(0f, 1f, 0f);
        // Called after the transform and the offset have their final values; the newer node
        // follows the same order below.
        node.SetPositions();
        var newer = go.AddComponent<QN_CoverNode>();
        newer.myWeaponSightPositionOffset = node.fireNodeOffSet;
        newer.SetPositions();
        return (node, newer);
    }

    [Theory]
    [InlineData("low", 0f, 1.6f, 10f, true, "in front")]
    [InlineData("low", 4f, 1.6f, 8f, true, "in front, off to one side")]
    [InlineData("low", 0f, 1.6f, -10f, false, "behind it")]
    [InlineData("low", 10f, 1.6f, -1.1f, false, "square to its side")]
    [InlineData("low", 0f, 30f, 2f, false, "high above, looking down")]
    [InlineData("tall", 0f, 1.6f, 10f, false, "in front, over a wall too high to shoot over")]
    [InlineData("lean", 0f, 1.6f, 10f, true, "in front, stepping out past the wall's end")]
    [InlineData("lean", -8f, 1.6f, 3f, false, "on the side the wall still covers when stepping out")]
    public void A_node_serves_against_a_threat_it_hides_from_and_can_shoot_at(string cover, float x, float y, float z, bool usable, string where)
    {
        using var game = TestGame.Boot();
        var (node, newer) = Yard(cover);
        game.Frame();
        var threat = new Vector3(x, y, z);

        // The row's description is the assertion message, so a failure names the threat's place
        // instead of just reporting a wrong boolean.
        Assert.True(usable == node.AvaliableCoverCheck(threat), where);
        Assert.True(usable == newer.CheckValidCover(threat), where);

        // A node that is switched off must refuse even a threat it would otherwise serve against,
        // so these checks carry weight in the usable rows.
        node.DeActiveNode();
        newer.DeActiveNode();
        Assert.False(node.AvaliableCoverCheck(threat));
        Assert.False(newer.CheckValidCover(threat));
        // The older node comes back after the given 1 s; advancing 1.1 s passes that delay, and
        // its answer must then match the first one.
        node.ActiveNode(1f);
        game.Advance(1.1f);
        Assert.Equal(usable, node.AvaliableCoverCheck(threat));
    }

    [Fact]
    public void Backing_away_takes_the_nearest_free_node_in_the_band_that_hides_from_the_threat()
    {
        using var game = TestGame.Boot();
        // A row of crates along x; nodes behind them (z < 0), the threat out in front.
        var nodes = new List<CoverNodeScript>();
        foreach (var x in new[] { 0f, 4f, 8f, 12f, 16f })
        {
            CombatArena.Wall(new Vector3(x, 0.5f, 0f), new Vector3(2f, 1f, 1f));
            var go = new GameObject("Node" + x);
            go.transform.position = new Vector3(x, 0.1f, -1.1f);
            nodes.Add(go.AddComponent<CoverNodeScript>());
        }
        // This node has no crate in front of it. It lies about 2.8 m from the soldier, so distance
        // alone would let it into a wide band.
        var open = new GameObject("Open").AddComponent<CoverNodeScript>();
        open.transform.position = new Vector3(6f, 0.1f, 6f);
        game.Frame();
        var threat = new Vector3(8f, 0f, 10f);
        var eye = threat + new Vector3(0f, 1.5f, 0f);
        // The soldier stands in the open between the crates and the threat.
        var from = new Vector3(8f, 0f, 4f);

        // The spread runs the choice afresh on each call, so a later Pick sees nodes that were
        // occupied or switched off in between.
        CoverNodeScript[] Pick(float min, float max) => [.. CoverChoice.Away(from, threat, eye, min, max)];

        // From (8, 4) the node at x = 8 is 5.1 m away and those at x = 4 and x = 12 are both about
        // 6.5 m, listed in creation order. The outer two, at about 9.5 m, fall outside the band of
        // 3 to 7.
        Assert.Equal([nodes[2], nodes[1], nodes[3]], Pick(3f, 7f));
        nodes[2].SetOccupied(true);
        nodes[1].DeActiveNode();
        Assert.Equal([nodes[3]], Pick(3f, 7f));
        // No node lies between 8 and 9 m: the inner three are nearer than that and the outer two
        // are farther.
        Assert.Empty(Pick(8f, 9f));
        Assert.DoesNotContain(open, Pick(0f, 20f));
    }

    [Fact]
    public void DustWall_places_its_cover_nodes_and_a_soldier_under_fire_backs_into_one()
    {
        using var run = SoldierFight.Start(GameMode.Classic, MapId.DustWall, TeamSide.Police, seed: 2, strength: 5);
        var map = GameContent.Maps.Get(MapId.DustWall)!;
        var control = QN_CoverControl.Instance!;
        Assert.Equal(map.coverNodes.Count, control.validNodeCount);
        Assert.Equal(map.coverNodes.Count, CoverNodeScript.Live.Count);
        // Names must run from index 0 without gaps and in the same order as the control's list.
        Assert.Equal([.. Enumerable.Range(0, control.validNodeCount).Select(i => QN_CoverControl.NodeNamePrefix + i)],
            control.myQN_CoverNodes.Select(n => n.gameObject.name));

        // A node with open ground in front of it: the soldier 6 m out, its attacker 2.5 m beyond.
        var path = new NavPath();
        // Takes the first node where both spots lie within 0.2 of the navigation mesh, the node
        // serves against the raised threat point, and a complete path leads to its hiding place.
        // First throws if the map has no such node, so a map change can fail the test here.
        var (node, soldierAt, threat) = CoverNodeScript.Live.Select(n =>
        {
            var ahead = MathX.Flat(n.transform.forward);
            return (n, at: n.transform.position + ahead * 6f, threat: n.transform.position + ahead * 8.5f);
        }).First(c => NavMesh.SamplePosition(c.at, out var a, 0.2f) && NavMesh.SamplePosition(c.threat, out _, 0.2f)
            && c.n.AvaliableCoverCheck(c.threat + new Vector3(0f, NewEnemy.TargetHeadRoom, 0f))
            && NavGridPathExists(a.position, c.n.GetHideNodePosition(), path));
        var soldier = run.Soldiers[0];
        // Waits out the spawn shield with half a second to spare, so that the hit below lands on
        // an unshielded soldier.
        run.Game.Advance(NewEnemy.SpawnShieldSeconds + 0.5f);
        soldier.agent!.Warp(soldierAt);
        run.Player.transform.root.position = threat;
        run.Game.Frame();

        soldier.DoDamage(10, null, 0f, 0f, new Ray(threat, soldierAt - threat), default, run.Player.identity, null, false);
        // Heights are flattened out of the distance, so a hiding point above or below the path's
        // end does not matter.
        run.Game.RunUntil(() => Vector3.Distance(MathX.Flat(soldier.nextMovingPos), MathX.Flat(node.GetHideNodePosition())) < 1f, 5f, "the soldier heading for the cover node");
        // The chosen node has been switched off, which keeps it from being offered again, and the
        // soldier is backing away instead of running forward.
        Assert.False(node.isActive_b);
        Assert.False(soldier.isRunForward);
        run.Game.RunUntil(() => Vector3.Distance(MathX.Flat(soldier.transform.position), MathX.Flat(node.GetHideNodePosition())) < NewEnemy.DefaultArriveDistance, 10f, "the soldier behind the cover");
        Assert.Empty(run.Game.Log.Errors);
    }

    /// <summary>
    /// Both the return value and the status are checked, so a path that stops short of the node
    /// does not count. The caller's NavPath is refilled on each call and holds just the latest
    /// result.
    /// </summary>
    static bool NavGridPathExists(Vector3 from, Vector3 to, NavPath path) =>
        NavMesh.CalculatePath(from, to, path) && path.status == NavPathStatus.PathComplete;
}
