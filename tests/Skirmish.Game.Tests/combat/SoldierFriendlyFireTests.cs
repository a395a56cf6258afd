/*
 * Sends single hits between an enemy, a teammate and the player, and checks who is hurt according
 * to a table of cases. Freeze first silences the running fight, so the only hits are those the
 * test makes through Fire, PlayerShot or a direct blast call. Soldiers are judged by lost health
 * and the player by its recorded hits. A second test fires a bullet into a bare ragdoll-layer box
 * that has nothing to pass damage on to.
 */
using System.Numerics;
using Skirmish.Game.Combat;
using Skirmish.Platform;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

using Skirmish.Game.Testing;

namespace Skirmish.Game.Tests.Combat;

[Collection(GameCollection.Name)]
public class SoldierFriendlyFireTests
{
    enum Who { Enemy, Teammate, Player }
    enum Path { Bullet, Explosion }

    // Shooter, victim, path, victim shielded: whether the victim is hurt. The player is police and
    // so are its teammates; blasts are always the player's.
    static readonly (Who shooter, Who victim, Path path, bool shield, bool hurt)[] Cases =
    [
        (Who.Enemy, Who.Enemy, Path.Bullet, false, false),
        (Who.Enemy, Who.Teammate, Path.Bullet, false, true),
        (Who.Enemy, Who.Teammate, Path.Bullet, true, false),
        (Who.Teammate, Who.Enemy, Path.Bullet, false, true),
        (Who.Teammate, Who.Enemy, Path.Bullet, true, false),
        (Who.Teammate, Who.Teammate, Path.Bullet, false, false),
        (Who.Enemy, Who.Player, Path.Bullet, false, true),
        (Who.Teammate, Who.Player, Path.Bullet, false, false),
        (Who.Player, Who.Enemy, Path.Bullet, false, true),
        (Who.Player, Who.Teammate, Path.Bullet, false, false),
        (Who.Player, Who.Enemy, Path.Explosion, false, true),
        (Who.Player, Who.Enemy, Path.Explosion, true, true),
        (Who.Player, Who.Teammate, Path.Explosion, false, false),
    ];

    [Fact]
    public void Hits_hurt_only_the_other_side_and_never_through_a_spawn_shield()
    {
        using var run = SoldierFight.Start(GameMode.Death, MapId.DustWall, TeamSide.Police, seed: 2);
        Freeze(run);
        // One soldier stands for each side, so in the Enemy to Enemy and Teammate to Teammate rows
        // the shooter and the victim are the same soldier.
        var enemy = run.Soldiers.First(s => !s.IsTeammate && !s.isDie);
        var mate = run.Soldiers.First(s => s.IsTeammate && !s.isDie);
        // Anything but Enemy gives the teammate, so Player must be sorted out before calling this,
        // as Identity and the loop below do.
        NewEnemy Soldier(Who w) => w == Who.Enemy ? enemy : mate;
        RoleIdentify Identity(Who w) => w == Who.Player ? run.Player.identity : Soldier(w).myRoleIdentify!;

        var wrong = new List<string>();
        foreach (var (shooter, victim, path, shield, hurt) in Cases)
        {
            var hitsBefore = run.Player.hits.Count;
            var soldier = victim == Who.Player ? null : Soldier(victim);
            if (soldier is not null)
            {
                // Health is refilled for each case, so an earlier hit cannot count as damage in a
                // later one, and small hits never add up to a death.
                soldier.currentHealth = soldier.maxHealth;
                soldier.isInSafeTime = shield;
            }
            // Blast rows need a soldier as victim, since the position is taken from it, 2 m ahead.
            // The table expects a shielded enemy to be hurt by a blast, although the same shield
            // stops a bullet.
            if (path == Path.Explosion)
            {
                bombPos = soldier!.transform.position + soldier.transform.forward * 2f;
                soldier.DoExplosionDamage(30f, 100f);
            }
            else if (shooter == Who.Player) PlayerShot(soldier!, run.Player.identity);
            else Fire(run, Identity(shooter), victim == Who.Player ? run.Player.identity.targetAimAtTransform! : soldier!.myRoleIdentify!.targetAimAtTransform!);

            // The player fixture is compared by number of hits because its health is not reset
            // between cases.
            var tookDamage = soldier is null ? run.Player.hits.Count > hitsBefore : soldier.currentHealth < soldier.maxHealth;
            if (soldier is not null) soldier.isInSafeTime = false;
            // Mismatches are collected and not asserted at once, so one run names every failing
            // row.
            if (tookDamage != hurt) wrong.Add($"{shooter} -> {victim} by {path}{(shield ? " (shielded)" : "")}: hurt {tookDamage}");
        }
        Assert.Empty(wrong);
        // A soldier that died during the table would make the rows after it meaningless.
        Assert.False(enemy.isDie || mate.isDie);
    }

    [Fact]
    public void A_bullet_into_a_ragdoll_collider_without_relay_or_body_is_spent_quietly()
    {
        using var run = SoldierFight.Start(GameMode.Classic, MapId.DustWall, TeamSide.Police);
        Freeze(run);
        var soldier = run.Soldiers[0];
        // The box has a collider on the ragdoll layer but no damage relay and no rigid body, so a
        // bullet that takes either for granted would log an error.
        var box = new GameObject("LooseRagdollBox") { layer = Layers.Ragdoll };
        box.transform.position = soldier.transform.position + new Vector3(0f, 5f, 0f);
        box.AddComponent<BoxCollider>().size = Vector3.One;

        var bullet = Fire(run, soldier.myRoleIdentify!, box.transform);

        Assert.False(bullet.activeInHierarchy);
        Assert.Empty(run.Game.Log.Errors);
    }

    // Stops every soldier's loops and agent, so shots in the test are the only ones.
    static void Freeze(SoldierFight run)
    {
        run.Game.Advance(2.5f);
        // Raising the game-over flag for a second lets the soldiers' own loops run out; it is
        // lowered again so the test's shots happen in a level still in play. The agents are
        // stopped separately below.
        isGameOver = true;
        run.Game.Advance(1f);
        isGameOver = false;
        foreach (var s in run.Soldiers)
        {
            s.agent!.isStopped = true;
            s.isMoving = false;
        }
        run.Game.Frame();
    }

    // An enemy bullet from 1.5 m in front of the target point, flown until it lands.
    static GameObject Fire(SoldierFight run, RoleIdentify shooter, Transform at)
    {
        var to = at.position;
        // A target without an identity under its root, such as the loose box, is approached from
        // +Z instead of from its facing side.
        var facing = at.root.GetComponentInChildren<RoleIdentify>()?.transform.forward ?? Vector3.UnitZ;
        // The small upward part keeps the vector from being zero when the target faces straight up
        // or down, which would break the normalisation. For a level facing it lifts the start by
        // only about 1.5 cm.
        var from = to + Vector3.Normalize(MathX.Flat(facing) + new Vector3(0f, 0.01f, 0f)) * 1.5f;
        var bullet = MyPoolUtility.Spawn(run.Game.Engine.Templates.Get(SoldierTemplates.EnemyBulletName), from, MathX.LookRotation(to - from));
        // The shooter is set before the bullet is told to move, so it has an owner to judge sides
        // by when it lands.
        bullet.GetComponent<EnemyBullet>()!.shooterRoleIdentify = shooter;
        bullet.SendMessage("CanMoveMessage");
        // The returned bullet has usually finished its flight by now, so callers should expect an
        // inactive object.
        run.Game.Advance(0.4f);
        return bullet;
    }

    // The player's shot reaches a soldier through the chest's relay, as the player's bullet calls it.
    static void PlayerShot(NewEnemy victim, RoleIdentify player)
    {
        var chest = victim.puppetMaster!.GetMuscle(Skirmish.Platform.Animation.RigPart.Chest)!;
        var relay = chest.collider.GetComponent<NewDamageTransfer>()!;
        // The ray starts one unit in front of the chest and points back at it. The 25 damage is
        // well below a soldier's full health, so the hit shows without killing.
        var ray = new Ray(chest.transform.position + victim.transform.forward, -victim.transform.forward);
        relay.DoDamage(25, chest.broadcaster, 1f, 100f, ray, default, player, ImpactEvent.Bullet);
    }
}
