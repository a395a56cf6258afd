/*
 * Tests the first-controller zombies in a real level: their attacks, the damage and kills they
 * report, the crosshair's view of them, their return from the pool, and their sight. Most tests
 * take zombies from the shared list of placed ones and shoot them directly through a helper, while
 * one sends a real bullet and real explosions. The level controller's counters serve as evidence
 * throughout, since a kill must be added once and the count of living enemies must fall with it. A
 * second class places a single zombie and the player by hand to test sight alone.
 */
using System.Numerics;
using Skirmish.Game.Combat.Bullets;
using Skirmish.Game.Combat.Zombies;
using Skirmish.Game.Level;
using Skirmish.Game.Tests.Level;
using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Zombies;

[Collection(GameCollection.Name)]
public class ZombieCombatTests
{
    [Fact]
    public void A_zombie_hunts_the_player_down_and_strikes_once_a_swing_for_the_waves_damage()
    {
        using var run = LevelRun.Start(GameMode.Zombie, MapId.IceWall, seed: 4, kitPlayer: true, realZombies: true);
        // One zombie only, because blows from several would mix and spoil the rhythm check.
        var zombie = ZombieShots.KeepOne();
        var health = run.Player.GetComponent<PlayerDamageHandler>()!;
        var blows = new List<(float time, float amount)>();
        health.Damaged += (amount, _) => blows.Add((Time.time, amount));

        // Five blows of at most 12 take 60 of the player's 100 health, so he lives through the
        // wait.
        run.Game.RunUntil(() => blows.Count >= 5, 120f, "five blows on the player");

        Assert.True(zombie.hasFindPlayer);
        Assert.True(MathX.Flat(zombie.Body.position - run.Player.transform.position).Length() <= ZombieTable.Current.attackDistance + ZombieManager.AttackSlack);
        // Wave 1: 10 plus a whole number from -3 to 2.
        Assert.All(blows, b => Assert.InRange(b.amount, 7f, 12f));
        Assert.All(blows, b => Assert.Equal(MathF.Round(b.amount), b.amount));
        // One blow per swing of the attack clip, while the player stands still.
        var swing = 1.3f;
        for (var i = 1; i < blows.Count; i++) Assert.InRange(blows[i].time - blows[i - 1].time, swing - 0.05f, swing + 0.05f);
        // The recorded blows must account for the whole loss, so nothing else hurt the player.
        Assert.Equal(100f - blows.Sum(b => b.amount), health.CurrentHealth, 3);
        Assert.Empty(run.Game.Log.Errors);
    }

    [Fact]
    public void A_head_shot_kill_and_a_body_kill_are_each_reported_once()
    {
        using var run = LevelRun.Start(GameMode.Zombie, MapId.IceWall, realZombies: true);
        var (head, body, third) = (ZombieShots.Placed[0], ZombieShots.Placed[1], ZombieShots.Placed[2]);
        var shooter = run.PlayerIdentity;

        ZombieShots.Shoot(head, RigPart.Head, 10, shooter);
        // The extra for the head comes on top of the shot's 10, and the zombie survives this first
        // hit; the second one kills it.
        Assert.Equal(100 - 10 - ZombieTable.Current.headAddDamage, head.currentHealth);
        ZombieShots.Shoot(head, RigPart.Head, 10, shooter);
        // A dead zombie takes nothing more and reports nothing more.
        ZombieShots.Shoot(head, RigPart.Head, 10, shooter);

        run.Game.Frame();
        Assert.True(head.isDead);
        // One kill, one headshot, and two of the three zombies left.
        Assert.Equal((1, 1, 2), (run.Ctrl.playerKillCount, run.Ctrl.playerHeadshotCount, run.Ctrl.hasEnemyCount));
        Assert.Single(run.Game.Audio.PlaysOf(SoundNames.Headshot));
        Assert.False(head.puppetMaster!.isAlive);
        Assert.False(head.navMeshAgent!.enabled);
        Assert.False(head.miniMapEntity!.isShown);

        // The chest shot leaves 40 of 100, the first pelvis shot kills, and the second hits a body
        // that must not count again.
        ZombieShots.Shoot(body, RigPart.Chest, 60, shooter);
        Assert.False(body.isDead);
        ZombieShots.Shoot(body, RigPart.Pelvis, 60, shooter);
        ZombieShots.Shoot(body, RigPart.Pelvis, 60, shooter);

        run.Game.Frame();
        Assert.True(body.isDead);
        Assert.Equal((2, 1, 1), (run.Ctrl.playerKillCount, run.Ctrl.playerHeadshotCount, run.Ctrl.hasEnemyCount));
        // A body kill has no voice of its own.
        Assert.Single(run.Game.Audio.PlaysOf(SoundNames.Headshot));
        // None of the clips in the death table may have been played, compared by name.
        Assert.DoesNotContain(run.Game.Audio.Plays, p => ZombieSounds.Current.death.Any(d => d.name == p.Clip.name));

        // Double damage belongs to the player's shots.
        BulletDamageMult = 2;
        ZombieShots.Shoot(third, RigPart.Chest, 30, shooter);
        // 30 doubled is 60, which leaves 40 of 100.
        Assert.Equal(40, third.currentHealth);
        // The damage numbers: red for plain shots, magenta for doubled ones.
        var numbers = run.Ctrl.flyTextCtrl!.GetComponentsInChildren<FlyText>(includeInactive: true).Select(f => f.myText!).ToList();
        // Inactive texts are searched as well, so a number that has already faded is still found.
        Assert.Contains(numbers, t => t.text == "90" && t.color == new Skirmish.Platform.Rendering.Color(1f, 0f, 0f, 1f));
        // The plain body shots also dealt 60, so only the colour tells the doubled one apart.
        Assert.Contains(numbers, t => t.text == "60" && t.color == new Skirmish.Platform.Rendering.Color(1f, 0f, 1f, 1f));
        Assert.Empty(run.Game.Log.Errors);
    }

    [Fact]
    public void The_crosshair_finds_the_zombie_behind_every_hit_box_and_tracks_its_chest()
    {
        using var run = LevelRun.Start(GameMode.Zombie, MapId.IceWall, realZombies: true);
        var zombie = ZombieShots.Placed[0];
        foreach (var muscle in zombie.puppetMaster!.muscles)
        {
            var transfer = Skirmish.Game.Combat.CrosshairTransfer.Of(muscle.collider.transform);
            // A hit box without a transfer gives null here and fails this check, before the next
            // line relies on it.
            Assert.Same(zombie, transfer?.newZombie);
            Assert.Null(transfer!.newEnemy);
        }
        // Single also demands that the rig has exactly one chest.
        var chest = zombie.puppetMaster.muscles.Single(m => m.part == RigPart.Chest);
        Assert.Equal("chest", Skirmish.Game.Combat.CrosshairTransfer.TargetOf(chest.collider.transform)?.name, ignoreCase: true);
    }

    [Fact]
    public void Zombies_back_from_the_pool_are_whole_again_with_the_new_waves_values()
    {
        using var run = LevelRun.Start(GameMode.Zombie, MapId.IceWall, realZombies: true);
        var spawner = ZombieModeManager.Instance!;
        // The list is copied so that the same instances can be recognised after the respawn.
        var first = ZombieShots.Placed.ToList();
        // Under both skills the tomb wins.
        BulletTombMagic = BulletPigMagic = true;
        // 500 is far above a wave-1 zombie's health, so each dies at once, with both skills on at
        // that moment.
        foreach (var z in first) ZombieShots.Shoot(z, RigPart.Head, 500, run.PlayerIdentity);
        run.Game.Advance(0.5f);
        Assert.All(first, z =>
        {
            Assert.True(z.tombObj!.activeInHierarchy);
            // The tomb is out and no pig was made, although both switches were on.
            Assert.Null(z.pigObj);
            Assert.False(z.Body.gameObject.activeSelf);
        });
        BulletTombMagic = BulletPigMagic = false;

        // Recycling comes before the new wave is created; otherwise there would be nothing idle in
        // the pool to reuse.
        spawner.RecycleZombies();
        run.Game.Frame();
        Assert.All(first, z => Assert.True(run.IsIdleInPool(z.gameObject)));

        // The wave is set first because the zombies take their values from it when they are
        // created.
        run.Ctrl.curWave = 7;
        spawner.CreateZombie(3);
        spawner.EnableBehaviours();
        run.Game.Frame();

        // Sets are compared, so the same instances must return but may come in any order.
        Assert.Equal(first.ToHashSet(), ZombieShots.Placed.ToHashSet());
        Assert.All(ZombieShots.Placed, z =>
        {
            Assert.False(z.isDead);
            Assert.False(z.hasFindPlayer);
            // Wave 7 differs from wave 1, where health is 100, sight 20 and the cone 90 degrees,
            // so values left over from the first life would show.
            Assert.Equal((200, 5f, 24f, 40f, 140f), (z.currentHealth, z.attackRadius, z.damage, z.viewDistance, z.viewAngle));
            Assert.True(z.puppetMaster!.isAlive);
            // From here on the traces of death must be undone: puppet, agent, animator, body, map
            // marker and tomb.
            Assert.Equal(1f, z.puppetMaster.pinWeight);
            Assert.True(z.navMeshAgent!.enabled);
            Assert.True(z.animator!.enabled);
            Assert.False(z.animator.GetBool("Dead"));
            Assert.True(z.Body.gameObject.activeSelf);
            Assert.True(z.miniMapEntity!.isShown);
            Assert.False(z.tombObj!.activeSelf);
            var shirt = z.GetComponent<ZombieTypeSetting>()!;
            Assert.Contains(shirt.current, shirt.shirtColors);
            Assert.Equal(4, shirt.shirtRenderers.Count);
            Assert.All(shirt.shirtRenderers, r => Assert.Equal(shirt.current, r.color));
            Assert.Equal(System.Numerics.Vector3.One, z.Body.localScale);
        });

        // A shot now counts again, once.
        var kills = run.Ctrl.playerKillCount;
        ZombieShots.Shoot(ZombieShots.Placed[0], RigPart.Head, 500, run.PlayerIdentity);
        // Counted from the value before the shot, since the earlier kills are still in the
        // counter.
        Assert.Equal(kills + 1, run.Ctrl.playerKillCount);
        Assert.Empty(run.Game.Log.Errors);
    }

    [Fact]
    public void A_players_bullet_in_the_head_and_a_blast_each_kill_a_zombie_once()
    {
        using var run = LevelRun.Start(GameMode.Zombie, MapId.IceWall, kitPlayer: true, realZombies: true);
        var (shot, blasted) = (ZombieShots.Placed[0], ZombieShots.Placed[1]);

        var head = shot.puppetMaster!.GetMuscle(RigPart.Head)!.transform.position;
        // Three units in front of the face and level with the head, so the straight flight ends in
        // the head.
        var from = head + Vector3.Normalize(MathX.Flat(shot.Body.forward)) * 3f;
        var bullet = PooledObjects.Spawn(Engine.Current.Templates.Get(CombatTemplates.PlayerBulletName), from, MathX.LookRotation(head - from)).GetComponent<PlayerBullet>()!;
        // The bullet is given its values before the message that lets it move.
        bullet.Launch(new ProjectileLaunch(34, 200f, 200f, 300f, 300f, ImpactEvent.Bullet, KitBullet.DefaultMask, run.Player));
        bullet.gameObject.SendMessage(CombatMessages.CanMoveMessage);
        // canMove turning false marks the end of the flight; damage has been dealt by then.
        run.Game.RunUntil(() => !bullet.canMove, 3f, "the bullet being spent");

        Assert.True(shot.isDead);
        Assert.Equal((1, 1), (run.Ctrl.playerKillCount, run.Ctrl.playerHeadshotCount));

        // The second blast goes off on a dead zombie and must add nothing to the counters.
        foreach (var _ in new[] { 1, 2 })
        {
            var blast = PooledObjects.Spawn(Engine.Current.Templates.Get(CombatTemplates.MissileExplosionName), blasted.zombieBipTransform!.position, Quaternion.Identity).GetComponent<QN_Explosion>()!;
            // Set after spawning but before the frame is played, so the explosion works with these
            // values.
            blast.damage = 500f;
            blast.radius = 4f;
            run.Game.Frame();
        }

        Assert.True(blasted.isDead);
        Assert.Equal((2, 1, 1), (run.Ctrl.playerKillCount, run.Ctrl.playerHeadshotCount, run.Ctrl.hasEnemyCount));
        Assert.Empty(run.Game.Log.Errors);
    }
}

/// <summary>
/// Puts one zombie and the player at chosen spots and asks for a single sight check, so that
/// distance, angle and cover are each tested apart from roaming.
/// </summary>
[Collection(GameCollection.Name)]
public class ZombieSightTests
{
    // A wave-1 zombie (sight 20 m, cone 90 degrees) facing +Z, high above the map; the player at an offset.
    [Theory]
    [InlineData("ahead, near", 0f, 10f, false, true)]
    [InlineData("ahead, past its sight", 0f, 21f, false, false)]
    [InlineData("40 degrees off its nose", 6.4f, 7.7f, false, true)]
    [InlineData("50 degrees off its nose", 7.7f, 6.4f, false, false)]
    [InlineData("behind it", 0f, -5f, false, false)]
    [InlineData("ahead, behind a wall", 0f, 10f, true, false)]
    public void A_roaming_zombie_sees_the_player_only_near_inside_its_cone_and_in_the_clear(string because, float dx, float dz, bool wall, bool seen)
    {
        using var run = LevelRun.Start(GameMode.Zombie, MapId.IceWall, realZombies: true);
        var zombie = ZombieShots.KeepOne();
        // The agent is off so that the zombie can be placed high above the mesh it walks on.
        zombie.navMeshAgent!.enabled = false;
        var at = new System.Numerics.Vector3(0f, 300f, 0f);
        zombie.Body.SetPositionAndRotation(at, System.Numerics.Quaternion.Identity);
        // The cone reaches 45 degrees to either side. Offset (6.4, 7.7) lies about 40 degrees off
        // and (7.7, 6.4) about 50, both some 10 m away, so only the angle decides.
        run.Player.transform.position = at + new System.Numerics.Vector3(dx, 0f, dz);
        // Halfway to a player 10 m ahead, and wide enough to block the straight line.
        if (wall) Skirmish.Game.Tests.Combat.CombatArena.Wall(at + new System.Numerics.Vector3(0f, 1f, 5f), new(4f, 4f, 0.3f));
        run.Game.Frame();
        // Placed again because the frame may have moved or turned the zombie.
        zombie.Body.SetPositionAndRotation(at, System.Numerics.Quaternion.Identity);
        zombie.player = run.Player;

        Assert.True(seen == zombie.CanSeePlayer(), because);
    }
}
