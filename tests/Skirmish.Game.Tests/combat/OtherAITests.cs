using System.Numerics;
using Skirmish.Game.Combat.Bullets;
using Skirmish.Game.Combat.OtherAI;
using Skirmish.Game.Kit;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Tests.Combat;

/// <summary>
/// The arena's player stood on open DustWall ground, every blow it takes recorded with its time,
/// and the older pool ready, so the skull, the turret and the gunner come and go as scenes reuse them.
/// </summary>
sealed class OtherAIField : IDisposable
{
    /// <summary>Open sand south-west of the well, clear of every box.</summary>
    public static readonly Vector3 PlayerFeet = new(-9f, 0.02f, -46f);

    public CombatArena Arena { get; }
    public readonly List<(float time, float amount)> blows = [];

    OtherAIField(CombatArena arena)
    {
        Arena = arena;
        arena.PlayerHealth.Damaged += (amount, _) => blows.Add((Time.time, amount));
    }

    public static OtherAIField Start()
    {
        var arena = CombatArena.Start();
        if (QN_PoolManager.Instance == null) new GameObject("QN_PoolManager").AddComponent<QN_PoolManager>();
        arena.PlacePlayer(PlayerFeet);
        return new OtherAIField(arena);
    }

    public Skirmish.Game.Testing.TestGame Game => Arena.Run.Game;

    /// <summary>One of the other AI from the pool, its feet at an offset from the player's, facing the given way.</summary>
    public GameObject Spawn(string template, Vector3 offset, float yaw)
    {
        var go = QN_Utility.Instantiate(Engine.Current.Templates.Get(template), PlayerFeet + offset, MathX.Euler(0f, yaw, 0f), null)!;
        Game.Frame();
        return go;
    }

    /// <summary>The player's shots at a point until the health there is empty (at most a dozen).</summary>
    public int ShootUntilDead(QN_DamageHandler health, Vector3 at)
    {
        var shots = 0;
        var eye = Arena.Player.transform.position + new Vector3(0f, 1.6f, 0f);
        while (health.isAlive && shots < 12)
        {
            Arena.Shoot(eye, at);
            shots++;
        }
        return shots;
    }

    public void Dispose() => Arena.Dispose();
}

[Collection(GameCollection.Name)]
public class OtherAITests
{
    [Fact]
    public void The_skull_closes_in_and_bites_the_player_once_a_swing()
    {
        using var field = OtherAIField.Start();
        var skull = field.Spawn(OtherAITemplates.Skull, new Vector3(0f, 0f, 6f), 180f).GetComponent<SkullAI>()!;

        field.Game.RunUntil(() => field.blows.Count >= 4, 20f, "four bites");

        Assert.Equal(SkullState.attack, skull.enemyState);
        Assert.All(field.blows, b => Assert.Equal(OtherAITemplates.SkullBite, b.amount));
        var gaps = field.blows.Zip(field.blows.Skip(1), (a, b) => b.time - a.time);
        Assert.All(gaps, g => Assert.Equal(OtherAIControllers.BiteSeconds, g, 0.05f));
        Assert.Empty(field.Game.Log.Errors);
    }

    [Fact]
    public void Once_the_level_has_ended_none_of_them_hurts_the_player()
    {
        using var field = OtherAIField.Start();
        field.Spawn(OtherAITemplates.Skull, new Vector3(0f, 0f, 3f), 180f);
        field.Spawn(OtherAITemplates.Turret, new Vector3(4f, 0f, 4f), 225f);
        field.Spawn(OtherAITemplates.Gunner, new Vector3(-2f, 0f, 8f), 165f);
        field.Game.RunUntil(() => field.blows.Count > 0, 6f, "a first blow");

        Skirmish.Game.Data.GameData.isGameOver = true;
        field.Game.Advance(0.5f);
        var taken = field.blows.Count;
        field.Game.Advance(8f);

        Assert.Equal(taken, field.blows.Count);
    }

    [Fact]
    public void A_killed_skull_dies_once_goes_back_to_the_pool_and_comes_back_whole()
    {
        using var field = OtherAIField.Start();
        var go = field.Spawn(OtherAITemplates.Skull, new Vector3(0f, 0f, 12f), 0f);
        var skull = go.GetComponent<SkullAI>()!;
        var health = go.GetComponent<QN_DamageHandler>()!;
        var head = go.transform.Find(OtherAITemplates.HeadName)!;

        var shots = field.ShootUntilDead(health, head.position);
        field.Game.Frame();
        Assert.InRange(shots, 2, 4);
        Assert.True(skull.isDie);
        Assert.Equal(SkullState.die, skull.enemyState);
        // A later shot into the body does nothing more, and its one removal takes it back 5 s after it died.
        var diedAt = Time.time;
        field.Game.Advance(3f);
        field.Arena.Shoot(field.Arena.Player.transform.position + new Vector3(0f, 1.6f, 0f), head.position);
        field.Game.Advance(diedAt + SkullAI.DieDestroyDelay - 0.3f - Time.time);
        Assert.True(go.activeSelf);
        field.Game.Advance(0.6f);
        Assert.False(go.activeSelf);

        var again = field.Spawn(OtherAITemplates.Skull, new Vector3(0f, 0f, 6f), 180f);
        Assert.Same(go, again);
        Assert.Equal((health.maxHealth, false), (health.currentHealth, skull.isDie));
        Assert.NotEqual(SkullState.die, skull.enemyState);
        field.Game.Advance(SkullAI.DieDestroyDelay + 1f);
        Assert.True(again.activeSelf);
        field.Game.RunUntil(() => field.blows.Count > 0, 15f, "the reborn skull's bite");
        Assert.Empty(field.Game.Log.Errors);
    }

    [Theory]
    [InlineData(0f, 12f, false, true)]    // straight ahead, in range
    [InlineData(6f, 10f, false, true)]    // ahead, off to one side
    [InlineData(0f, -12f, false, false)]  // behind it
    [InlineData(12f, 0f, false, false)]   // square to its side
    [InlineData(0f, 16f, false, false)]   // beyond its find distance
    [InlineData(0f, 12f, true, false)]    // ahead, behind a wall
    public void The_skull_sees_the_player_ahead_of_it_within_reach_and_not_through_walls(float x, float z, bool wall, bool found)
    {
        using var field = OtherAIField.Start();
        // The skull faces +Z from its place; the player stands at the offset from it.
        var skull = field.Spawn(OtherAITemplates.Skull, new Vector3(-x, 0f, -z), 0f).GetComponent<SkullAI>()!;
        if (wall) CombatArena.Wall(skull.transform.position + new Vector3(0f, 1.5f, 3f), new Vector3(6f, 3f, 0.4f));
        field.Arena.Settle();

        skull.Find();

        Assert.Equal(found, skull.isFindPlayer);
    }

    [Fact]
    public void The_turret_turns_onto_the_player_and_fires_in_spells_between_wakes()
    {
        using var field = OtherAIField.Start();
        var go = field.Spawn(OtherAITemplates.Turret, new Vector3(6f, 0f, 0f), 0f);
        var turret = go.GetComponentInChildren<QN_SimpleAITurret>()!;
        var shooter = go.GetComponentInChildren<QN_AIShooter>()!;
        var start = Time.time;

        field.Game.Advance(12f);

        // It wakes after 2 s, turns the 90 degrees less its firing cone at 50 a second, then fires.
        var first = field.blows[0].time - start;
        Assert.InRange(first, turret.WakeInterval + (90f - turret.FireAngle) / turret.AimSpeed, turret.WakeInterval + 2.5f);
        Assert.All(field.blows, b => Assert.Equal(OtherAITemplates.RoundDamage, b.amount));
        var gaps = field.blows.Zip(field.blows.Skip(1), (a, b) => b.time - a.time).ToList();
        Assert.All(gaps, g => Assert.True(g >= shooter.ProjectileFiringRate - 0.02f, $"shots {g} s apart"));
        // It lets the target go for a wake interval after holding it for one.
        Assert.Contains(gaps, g => g >= turret.WakeInterval - 0.1f);
        Assert.InRange(field.blows.Count, 10, 30);
        Assert.Empty(field.Game.Log.Errors);
    }

    [Fact]
    public void A_killed_turret_stops_firing_dies_once_and_the_pool_gives_it_back_whole()
    {
        using var field = OtherAIField.Start();
        var go = field.Spawn(OtherAITemplates.Turret, new Vector3(0f, 0f, 6f), 180f);
        var shooter = go.GetComponentInChildren<QN_AIShooter>()!;
        var health = go.GetComponent<QN_DamageHandler>()!;
        field.Game.RunUntil(() => field.blows.Count > 0, 6f, "the turret's first hit");

        field.ShootUntilDead(health, go.transform.position + new Vector3(0f, 1.3f, 0f));
        var fired = shooter.shotsFired;
        field.Game.Advance(OtherAITemplates.WreckSeconds + 0.5f);

        Assert.Equal(fired, shooter.shotsFired);
        Assert.False(go.activeSelf);
        var again = field.Spawn(OtherAITemplates.Turret, new Vector3(0f, 0f, 6f), 180f);
        Assert.Same(go, again);
        Assert.Equal(health.maxHealth, health.currentHealth);
        field.Game.Advance(go.GetComponentInChildren<QN_SimpleAITurret>()!.WakeInterval + 1f);
        Assert.True(again.activeSelf);
        Assert.True(shooter.shotsFired > fired);
    }

    [Fact]
    public void The_gunner_fires_on_its_animation_twice_standing_and_once_crouching_each_pass()
    {
        using var field = OtherAIField.Start();
        var go = field.Spawn(OtherAITemplates.Gunner, new Vector3(0f, 0f, 8f), 180f);
        var shooter = go.GetComponentInChildren<QN_AIShooter>()!;
        var start = Time.time;

        var cycle = 2f * (OtherAIControllers.GunnerStandSeconds + OtherAIControllers.GunnerCrouchSeconds);
        field.Game.Advance(cycle);

        Assert.Equal(6, shooter.shotsFired);
        Assert.InRange(field.blows.Count, 4, 6);
        Assert.All(field.blows, b => Assert.Equal(OtherAITemplates.RoundDamage, b.amount));
        // The first shot a quarter into the standing clip, then its flight of 8 m.
        Assert.InRange(field.blows[0].time - start, 0.25f * OtherAIControllers.GunnerStandSeconds, 0.25f * OtherAIControllers.GunnerStandSeconds + 8f / OtherAITemplates.RoundSpeed + 0.05f);
    }

    [Fact]
    public void A_killed_gunner_holds_its_fire_and_goes_once()
    {
        using var field = OtherAIField.Start();
        var go = field.Spawn(OtherAITemplates.Gunner, new Vector3(0f, 0f, 8f), 180f);
        var shooter = go.GetComponentInChildren<QN_AIShooter>()!;
        var health = go.GetComponent<QN_DamageHandler>()!;

        field.ShootUntilDead(health, go.transform.position + new Vector3(0f, 1.1f, 0f));
        var fired = shooter.shotsFired;
        field.Game.Advance(OtherAITemplates.WreckSeconds + 0.5f);

        Assert.Equal(fired, shooter.shotsFired);
        Assert.False(go.activeSelf);
        Assert.Equal(1, QN_PoolManager.Instance!.IdleCount(OtherAITemplates.Gunner));
    }
}
