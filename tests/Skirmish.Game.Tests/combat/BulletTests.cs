/*
 * Fires the game's bullet kinds at targets high above the map and checks what damage arrives and
 * how the projectile ends. Most tests start a CombatArena, place targets, call Settle so physics
 * knows where they are, then fire and run frames until a hit is recorded or the shot is spent.
 * DamageRecorder dummies note each message with its value. Pooled bullets are fired twice where a
 * value left from the first flight could spoil the second. The last test runs in the Home scene
 * instead.
 */
using System.Numerics;
using Skirmish.Game.Combat.Bullets;
using Skirmish.Game.Testing;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Combat;

[Collection(GameCollection.Name)]
public class BulletTests
{
    // Off to the side, so no shot passes the player standing at the centre.
    static readonly Vector3 Target = CombatArena.Centre + new Vector3(6f, 1f, 10f);

    /// <summary>
    /// A sphere that records the damage messages it gets. The tag is what makes it a head; the
    /// object's name plays no part in the checks.
    /// </summary>
    static DamageRecorder Dummy(Vector3 at, bool head)
    {
        var go = new GameObject(head ? "DummyHead" : "DummyBody");
        if (head) go.tag = Tags.Head;
        go.transform.position = at;
        go.AddComponent<SphereCollider>().radius = 0.3f;
        return go.AddComponent<DamageRecorder>();
    }

    [Theory]
    [InlineData(QN_Bullet.HitScanType.Raycast)]
    [InlineData(QN_Bullet.HitScanType.Lincast)]
    [InlineData(QN_Bullet.HitScanType.BulletFly)]
    public void A_plain_bullet_sends_1000_to_a_head_and_its_own_damage_to_anything_else_and_a_reused_one_starts_from_its_own(QN_Bullet.HitScanType scan)
    {
        using var arena = CombatArena.Start();
        var head = Dummy(Target, head: true);
        // Three units to the side, clear of the line of fire to the head, as shots fly straight
        // along +Z.
        var body = Dummy(Target + new Vector3(3f, 0f, 0f), head: false);
        var template = Engine.Current.Templates.Register("TestBullet", () =>
        {
            var go = new GameObject("TestBullet");
            var b = go.AddComponent<QN_Bullet>();
            b.damage = 30f;
            b.myHitScanType = scan;
            return go;
        });
        arena.Settle();

        var bullet = Fire(template, head.transform.position);
        arena.Run.Game.RunUntil(() => head.received.Count > 0, 1f, "the head hit");
        Assert.Equal(("HeadShot", QN_Bullet.HeadShotDamage), head.received[0]);
        // The head hit overwrites the bullet's own damage field, which is why the reuse below has
        // to bring 30 back.
        Assert.Equal(QN_Bullet.HeadShotDamage, bullet.damage);
        // The bullet must be inactive before the next Fire, or the pool could not hand out the
        // same instance, as Assert.Same expects.
        arena.Run.Game.RunUntil(() => !bullet.gameObject.activeInHierarchy, 1f, "the bullet removing itself");

        var again = Fire(template, body.transform.position);
        arena.Run.Game.RunUntil(() => body.received.Count > 0, 1f, "the body hit");
        Assert.Equal(("Damage", 30f), body.received[0]);
        Assert.Same(bullet, again);

        QN_Bullet Fire(Template t, Vector3 at)
        {
            var from = at + new Vector3(0f, 0f, -5f);
            var b = Skirmish.Game.Kit.QN_Utility.Instantiate(t, from, MathX.LookRotation(at - from), null)!.GetComponent<QN_Bullet>()!;
            // This kind flies only when told to; the simple bullet in the next test starts by
            // being enabled.
            b.FireNow();
            return b;
        }
    }

    [Fact]
    public void A_simple_bullet_flies_when_enabled_and_keeps_no_head_shot_into_its_next_flight()
    {
        using var arena = CombatArena.Start();
        var head = Dummy(Target, head: true);
        var body = Dummy(Target + new Vector3(3f, 0f, 0f), head: false);
        var template = Engine.Current.Templates.Register("TestSimpleBullet", () =>
        {
            var go = new GameObject("TestSimpleBullet");
            go.AddComponent<QN_PlayerBullet>().damage = 25f;
            return go;
        });
        arena.Settle();

        Fire(head.transform.position);
        arena.Run.Game.RunUntil(() => head.received.Count > 0, 1f, "the head hit");
        Fire(body.transform.position);
        arena.Run.Game.RunUntil(() => body.received.Count > 0, 1f, "the body hit");

        // Whole lists are compared, so a second message from the same bullet would fail too.
        Assert.Equal([("HeadShot", QN_Bullet.HeadShotDamage)], head.received);
        Assert.Equal([("Damage", 25f)], body.received);

        void Fire(Vector3 at)
        {
            var from = at + new Vector3(0f, 0f, -30f);
            Skirmish.Game.Kit.QN_Utility.Instantiate(template, from, MathX.LookRotation(at - from), null);
        }
    }

    [Fact]
    public void The_players_bullet_sends_its_whole_damage_to_what_is_not_a_body_and_shows_the_surface_effect()
    {
        using var arena = CombatArena.Start();
        var crate = Dummy(Target, head: false);
        arena.Settle();
        var puffs = 0;
        Skirmish.Platform.FirstPerson.SurfaceEffects.Current.Impacted += _ => puffs++;

        // 34 differs from Shoot's default of 30, so the value received must come from this launch.
        arena.Shoot(Target + new Vector3(0f, 0f, -8f), Target, damage: 34);

        Assert.Equal([("Damage", 34f)], crate.received);
        Assert.Equal(1, puffs);
    }

    [Fact]
    public void A_body_part_without_a_relay_stops_the_players_bullet_and_takes_nothing()
    {
        using var arena = CombatArena.Start();
        var part = Dummy(Target, head: false);
        // The layer marks it as a body part, but it has no FixtureRelay. Its recorder would still
        // note a plain damage message, so an empty list shows none was sent.
        part.gameObject.layer = Layers.Ragdoll;
        arena.Settle();

        arena.Shoot(Target + new Vector3(0f, 0f, -8f), Target);

        Assert.Empty(part.received);
    }

    [Fact]
    public void The_players_missile_bursts_where_it_hits_and_goes_back_to_its_pool()
    {
        using var arena = CombatArena.Start();
        CombatArena.Wall(Target, new Vector3(4f, 4f, 0.5f));
        // Stands 1.5 in front of the wall and 1 to the side. The torso's radius is 0.3, so the
        // missile passes it and only the blast can reach it.
        var soldier = arena.Combatant(CombatArena.TerroristName, Target + new Vector3(1f, -1f, -1.5f));
        arena.Settle();
        var from = Target + new Vector3(0f, 0f, -20f);
        var missile = PooledObjects.Spawn(Engine.Current.Templates.Get(CombatTemplates.PlayerMissileName), from, MathX.LookRotation(Target - from))
            .GetComponent<PlayerBullet>()!;
        missile.Launch(new Skirmish.Platform.FirstPerson.ProjectileLaunch(150f, 300f, 300f, 2000f, 60f, null, Skirmish.Platform.FirstPerson.KitBullet.DefaultMask, null));
        missile.SendMessage(CombatMessages.CanMoveMessage);

        arena.Run.Game.RunUntil(() => soldier.hits.Count > 0, 2f, "the missile's blast");

        Assert.True(arena.Run.IsIdleInPool(missile.gameObject));
        // The wall is 0.5 thick and centred on Target, so its near face lies 0.25 before it, at Z
        // 9.75.
        Assert.Equal(Target.Z - 0.25f, bombPos.Z, 0.05f);
    }

    [Fact]
    public void A_players_bullet_taken_out_in_the_home_scene_lives_until_it_hits()
    {
        using var game = TestGame.Boot();
        game.RunUntil(() => Engine.Current.Scenes.ActiveScene.name == HomeMap, 20f, "the Home scene");
        var bullet = EngineObject.Instantiate(Engine.Current.Templates.Get(CombatTemplates.PlayerBulletName), new Vector3(0f, 50f, 0f), Quaternion.Identity)
            .GetComponent<PlayerBullet>()!;
        // No CanMoveMessage has been sent yet, so the bullet hangs in place while its lifetime is
        // put to the test.
        game.Advance(5f);
        Assert.True(bullet.IsAlive && bullet.gameObject.activeInHierarchy, "the bullet ran out of life in Home");

        var wall = new GameObject("Wall") { layer = Layers.MapMod };
        wall.transform.position = new Vector3(0f, 50f, 5f);
        wall.AddComponent<BoxCollider>().size = new Vector3(4f, 4f, 0.5f);
        bullet.SendMessage(CombatMessages.CanMoveMessage);
        // Either ending counts as spent: destroyed, or switched off.
        game.RunUntil(() => !bullet.IsAlive || !bullet.gameObject.activeInHierarchy, 1f, "the bullet spent on the wall");
    }
}
