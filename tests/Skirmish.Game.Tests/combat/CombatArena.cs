using System.Numerics;
using Skirmish.Game.Combat;
using Skirmish.Game.Combat.Bullets;
using Skirmish.Game.Tests.Level;
using Skirmish.Platform;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Combat;

/// <summary>
/// A Classic level on DustWall with the game's own player, before any side is chosen (so the
/// player stands still where it is put), and an open patch of air high above the map where
/// combatants, walls, bullets and blasts meet without the map in the way.
/// </summary>
sealed class CombatArena : IDisposable
{
    public const string PoliceName = "ArenaPolice";
    public const string TerroristName = "ArenaTerrorist";
    public const string PoliceManyPartsName = "ArenaPoliceManyParts";
    public const string TerroristManyPartsName = "ArenaTerroristManyParts";
    public const int ExtraParts = 2;

    /// <summary>The middle of the patch, far above every map.</summary>
    public static readonly Vector3 Centre = new(0f, 300f, 0f);

    public LevelRun Run { get; }
    public PlayerEventHub Player { get; }
    public PlayerDamageHandler PlayerHealth => Player.Damage!;

    CombatArena(LevelRun run)
    {
        Run = run;
        Player = run.Player.GetComponent<PlayerEventHub>()!;
    }

    public static CombatArena Start(TeamSide playerSide = TeamSide.Police, int seed = 1)
    {
        var run = LevelRun.Start(GameMode.Classic, MapId.DustWall, seed: seed, kitPlayer: true, beforeLoad: () =>
        {
            var engine = Engine.Current;
            FixtureCombatant.Register(engine, PoliceName, TeamSide.Police);
            FixtureCombatant.Register(engine, TerroristName, TeamSide.Terrorist);
            FixtureCombatant.Register(engine, PoliceManyPartsName, TeamSide.Police, ExtraParts);
            FixtureCombatant.Register(engine, TerroristManyPartsName, TeamSide.Terrorist, ExtraParts);
        });
        playerRole = playerSide;
        run.PlayerIdentity.myRole = playerSide;
        var arena = new CombatArena(run);
        arena.PlacePlayer(Centre);
        return arena;
    }

    /// <summary>The player's feet at a point, looking along +Z, held in the air.</summary>
    public void PlacePlayer(Vector3 feet)
    {
        Player.GetComponent<CharacterController>()!.enabled = false;
        Player.transform.position = feet;
        Player.GetComponent<FirstPersonLook>()!.SetRotation(0f, 0f);
        Run.Game.Frame();
    }

    /// <summary>A combatant of that template with its feet at a point (its identity wakes knowing the player's side).</summary>
    public FixtureCombatant Combatant(string template, Vector3 feet)
    {
        var root = EngineObject.Instantiate(Engine.Current.Templates.Get(template), feet, Quaternion.Identity);
        return root.GetComponentInChildren<FixtureCombatant>()!;
    }

    public static string TemplateOf(TeamSide side, bool manyParts = false) =>
        side == TeamSide.Police ? (manyParts ? PoliceManyPartsName : PoliceName) : (manyParts ? TerroristManyPartsName : TerroristName);

    /// <summary>A slab of level geometry.</summary>
    public static GameObject Wall(Vector3 centre, Vector3 size)
    {
        var wall = new GameObject("Wall") { layer = Layers.MapMod };
        wall.transform.position = centre;
        var box = wall.AddComponent<BoxCollider>();
        box.size = size;
        box.isStatic = true;
        return wall;
    }

    /// <summary>A missile blast at a point with the given values, left to go off in the next frame.</summary>
    public QN_Explosion Blast(Vector3 at, float damage = 100f, float radius = 15f, bool allowMultiDamage = false)
    {
        var go = PooledObjects.Spawn(Engine.Current.Templates.Get(CombatTemplates.MissileExplosionName), at, Quaternion.Identity);
        var blast = go.GetComponent<QN_Explosion>()!;
        blast.damage = damage;
        blast.radius = radius;
        blast.allowMultiDamage = allowMultiDamage;
        Run.Game.Frame();
        return blast;
    }

    /// <summary>One of the player's bullets from a point toward another, flown until it is spent.</summary>
    public void Shoot(Vector3 from, Vector3 to, int damage = 30)
    {
        var go = PooledObjects.Spawn(Engine.Current.Templates.Get(CombatTemplates.PlayerBulletName), from, MathX.LookRotation(to - from));
        var bullet = go.GetComponent<PlayerBullet>()!;
        bullet.Launch(new ProjectileLaunch(damage, 200f, 200f, 300f, 300f, ImpactEvent.Bullet, KitBullet.DefaultMask, Player.gameObject));
        go.SendMessage(CombatMessages.CanMoveMessage);
        Run.Game.RunUntil(() => !bullet.canMove, bullet.maxLifeTime + 0.5f, "the bullet being spent");
    }

    /// <summary>Lets physics read every moved transform before the next shot or blast.</summary>
    public void Settle() => Run.Game.Frame();

    public void Dispose() => Run.Dispose();
}
