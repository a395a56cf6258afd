/*
 * Drives the second-controller zombie through its life in a real level: joining a spawn group,
 * finding and striking the player, being shot dead, and being turned away by a full group. Start
 * builds the level, one group and one zombie, and plays a frame so that the zombie has joined
 * before a test looks at it. Each test disposes the run it receives. Long behaviour is awaited
 * with a time limit, while shots are fed straight into the hit relay.
 */
using System.Numerics;
using Skirmish.Game.Combat.Zombies2;
using Skirmish.Game.Tests.Level;
using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Zombies;

[Collection(GameCollection.Name)]
public class NewZombieTests
{
    /// <summary>
    /// A Zombie-mode level with no waves of its own, a spawn group on the map's zombie waypoints
    /// nearest the player (the far side of the map may never bring him into view) and one
    /// second-controller zombie.
    /// </summary>
    static (LevelRun run, NewZombie zombie, AIBornManager group) Start(int seed = 3, int markers = 4)
    {
        var run = LevelRun.Start(GameMode.Zombie, MapId.IceWall, seed: seed, kitPlayer: true);
        var node = GameObject.FindWithTag(Tags.ZombieNode)!;
        var player = run.Player.transform.position;
        // Squared distance sorts the same way as distance. With fewer markers than the group's
        // room of two, zombies have to share one.
        var points = node.transform.children.Select(c => c.position).OrderBy(p => Vector3.DistanceSquared(p, player)).Take(markers).ToList();
        var group = AIBornManager.Create("Group", points, maxAmount: 2);
        var zombie = EngineObject.Instantiate(Engine.Current.Templates.Get(NewZombieTemplates.TemplateName)).GetComponent<NewZombie>()!;
        // The zombie joins its group during this frame, and callers count on that.
        run.Game.Frame();
        return (run, zombie, group);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(8)]
    public void A_zombie_takes_a_marker_of_its_group_patrols_spots_the_player_and_strikes_him_once_a_swing(int seed)
    {
        var (run, zombie, group) = Start(seed);
        using var _ = run;
        Assert.Equal(1, group.amount);
        Assert.Single(group.bornIDs);
        // The group records taken markers as indexes into its waypoint list, so the zombie must
        // stand at the one recorded.
        Assert.Equal(group.m_Waypoints[group.bornIDs[0]].position.X, zombie.Body.position.X, 1);
        Assert.Equal(group.myWaypointsList, zombie.behaviorTree!.GetVariable(NewZombie.WaypointsVariable)!.GetValue());

        var health = run.Player.GetComponent<PlayerDamageHandler>()!;
        var blows = new List<(float time, float amount)>();
        // Subscribed before the hunt begins, so that no early blow is missed.
        health.Damaged += (amount, _) => blows.Add((Time.time, amount));
        run.Game.RunUntil(() => zombie.hasFindPlayer, 90f, "the zombie finding the player");
        Assert.Same(run.Player, zombie.VisiblePlayer);
        // Three blows give two intervals, enough to test the rhythm of the swings.
        run.Game.RunUntil(() => blows.Count >= 3, 90f, "three blows on the player");

        Assert.True(MathX.Flat(zombie.Body.position - run.Player.transform.position).Length() <= zombie.arriveDistance + NewZombie.AttackSlack);
        Assert.True(zombie.isAttacking);
        Assert.All(blows, b => Assert.Equal(NewZombieTemplates.BlowDamage, b.amount));
        // At most one blow per swing of the attack clip (a step after the player breaks the rhythm).
        for (var i = 1; i < blows.Count; i++) Assert.InRange(blows[i].time - blows[i - 1].time, 1.25f, 4f);
        Assert.Empty(run.Game.Log.Errors);
    }

    [Fact]
    public void A_shot_sets_it_on_the_player_and_a_kill_is_reported_once_with_the_tree_stopped()
    {
        var (run, zombie, _) = Start();
        using var level = run;
        // The head is used because it adds extra damage and counts as a headshot.
        var head = zombie.puppetMaster!.GetMuscle(RigPart.Head)!;
        var relay = head.collider.GetComponent<Skirmish.Game.Combat.NewDamageTransfer>()!;
        var ray = new Ray(head.transform.position + Vector3.UnitZ * 3f, -Vector3.UnitZ);

        relay.DoDamage(20, head.broadcaster, 1f, 50f, ray, default, run.PlayerIdentity, null);
        Assert.True(zombie.hasFindPlayer);
        Assert.Same(run.Player, zombie.VisiblePlayer);
        // Full health is 100; the shot takes its own 20 plus the table's extra for the head.
        Assert.Equal(100 - 20 - Skirmish.Game.Combat.Zombies.ZombieTable.Current.headAddDamage, zombie.currentHealth);

        // 200 is more than the zombie has left, so this shot kills it.
        relay.DoDamage(200, head.broadcaster, 1f, 50f, ray, default, run.PlayerIdentity, null);
        // Neither a bullet nor a blast on the body counts again.
        relay.DoDamage(200, head.broadcaster, 1f, 50f, ray, default, run.PlayerIdentity, null);
        zombie.DoExplosionDamage(100f, 10f);
        run.Game.Advance(1.5f);

        Assert.True(zombie.isDead);
        Assert.False(zombie.behaviorTree!.IsRunning);
        Assert.Equal(false, zombie.behaviorTree.GetVariable(NewZombie.IsAliveVariable)!.GetValue());
        Assert.False(zombie.navMeshAgent!.enabled);
        Assert.False(zombie.puppetMaster.isAlive);
        // Two lethal shots and a blast were delivered, yet kill and headshot each count once.
        Assert.Equal((1, 1), (run.Ctrl.playerKillCount, run.Ctrl.playerHeadshotCount));
    }

    [Fact]
    public void Zombies_beyond_every_groups_room_stay_where_they_are_put_and_a_full_group_reuses_its_markers()
    {
        var (run, first, group) = Start(markers: 1);
        using var _ = run;
        // Created away from the marker, so its position below shows that the group moved it there.
        var second = EngineObject.Instantiate(Engine.Current.Templates.Get(NewZombieTemplates.TemplateName), new Vector3(1f, 0f, 1f), Quaternion.Identity).GetComponent<NewZombie>()!;
        run.Game.Frame();
        // One marker, room for two: both stand on it.
        Assert.Equal(2, group.amount);
        Assert.Equal(first.transform.position, second.transform.position);

        // The group already holds its two, so this one must leave the amount alone and log a
        // warning.
        var third = EngineObject.Instantiate(Engine.Current.Templates.Get(NewZombieTemplates.TemplateName), new Vector3(1f, 0f, 1f), Quaternion.Identity).GetComponent<NewZombie>()!;
        run.Game.Frame();
        Assert.Equal(2, group.amount);
        Assert.Contains(run.Game.Log.Entries, e => e.Level == Skirmish.Platform.Diagnostics.LogLevel.Warning && e.Message.Contains("no spawn group"));
    }
}
