/*
 * Sets off blasts in the combat arena and checks who is hurt, by how much, and what becomes of the
 * blast afterwards. Each test places its bodies first, since damage is read straight after the
 * blast call with no frame run between. Two tests then run the game until the blast is idle in its
 * pool, one of them with time stopped. The last one covers the effects that must appear even when
 * nobody is hit.
 */
using System.Numerics;
using Skirmish.Game.Combat.Bullets;
using Skirmish.Platform.Timing;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Combat;

[Collection(GameCollection.Name)]
public class ExplosionTests
{
    // At the height of a soldier's torso, so the torso's distance is the soldier's distance.
    static readonly Vector3 Blast = CombatArena.Centre + new Vector3(0f, FixtureCombatant.TorsoHeight, 20f);

    // A blast of 100 with a radius of 15; the soldier's feet at a distance along +X; the player 20 m away.
    [Theory]
    [InlineData("a soldier at 1.5 m takes the whole damage", 1.5f, false, false, false, 0.3f, 1, 100f)]
    [InlineData("a soldier at 7.5 m takes half", 7.5f, false, false, false, 0.3f, 1, 50f)]
    [InlineData("a soldier behind a wall takes nothing", 5f, true, false, false, 0.3f, 0, 0f)]
    [InlineData("a soldier of several parts is hurt once", 1.5f, false, true, false, 0.3f, 1, 100f)]
    [InlineData("with multiple damage each part in range hurts it", 1.5f, false, true, true, 0.3f, 2 + CombatArena.ExtraParts, 100f)]
    [InlineData("a bulky soldier centred past the radius takes nothing, and is not healed", 15.5f, false, false, false, 1f, 1, 0f)]
    public void A_blast_hurts_each_soldier_in_range_and_in_sight_by_its_distance(string because, float distance, bool wall, bool manyParts,
        bool multi, float torsoRadius, int hits, float each)
    {
        using var arena = CombatArena.Start();
        var soldier = arena.Combatant(CombatArena.TemplateOf(TeamSide.Terrorist, manyParts), Blast + new Vector3(distance, -FixtureCombatant.TorsoHeight, 0f));
        // With a radius of 1, a torso centred at 15.5 m reaches in to 14.5 m. The blast of 15 m
        // therefore touches it, although its centre lies past the edge, where a linear falloff
        // would turn negative.
        soldier.GetComponentInChildren<Skirmish.Platform.CapsuleCollider>()!.radius = torsoRadius;
        // Far more than the hits can take, so the soldier outlives several full hits and all of
        // them are recorded.
        soldier.health = 1000;
        // The wall stands halfway and is centred at blast height, so it cuts the straight line to
        // the torso.
        if (wall) CombatArena.Wall(Blast + new Vector3(distance / 2f, 0f, 0f), new Vector3(0.3f, 6f, 6f));
        arena.Settle();

        arena.Blast(Blast, allowMultiDamage: multi);

        Assert.True(hits == soldier.hits.Count, $"{because}: {soldier.hits.Count} hits");
        // Half the radius gives half the damage: 100 x (1 - 7.5 / 15) = 50. At 1.5 m the same sum
        // would give 90, but the row expects the full 100, so close soldiers are spared the
        // falloff.
        Assert.All(soldier.hits, h => Assert.Equal(each, h, 0.01f));
        Assert.True(soldier.health >= 1000 - (int)(hits * each), $"{because}: healed to {soldier.health}");
        Assert.Equal(100f, arena.PlayerHealth.CurrentHealth);
    }

    [Fact]
    public void The_player_on_the_floor_at_one_and_a_half_metres_takes_four_tenths_once_and_the_blast_goes_back_to_the_pool_after_its_sound()
    {
        using var arena = CombatArena.Start();
        // Standing on a floor: the blast sees the player's body, not the feet on the ground.
        var feet = Blast + new Vector3(1.5f, -FixtureCombatant.TorsoHeight, 0f);
        // The slab is 0.5 m thick and centred 0.25 m below the feet, which puts its top exactly at
        // foot height.
        CombatArena.Wall(feet - new Vector3(0f, 0.25f, 0f), new Vector3(10f, 0.5f, 10f));
        arena.PlacePlayer(feet);

        var blast = arena.Blast(Blast);

        // One hit of 100 x 0.4 takes 40 and leaves 60; counting the player twice would leave 20.
        Assert.True(Math.Abs(60f - arena.PlayerHealth.CurrentHealth) < 0.01f, $"health {arena.PlayerHealth.CurrentHealth}, dead {arena.PlayerHealth.isDead}, at {arena.Player.transform.position}");
        arena.Run.Game.RunUntil(() => arena.Run.IsIdleInPool(blast.gameObject), 5f, "the blast back in its pool");
        // The pool hands the same object out again, so the exploded flag and the list of bodies
        // already hit must be empty before its next use.
        Assert.False(blast.hadExploded);
        Assert.Empty(blast.m_GetHitedObjs);
    }

    [Fact]
    public void A_blast_while_the_game_is_paused_plays_at_a_pitch_above_nothing_and_still_ends()
    {
        using var arena = CombatArena.Start();
        Time.timeScale = 0f;

        var blast = arena.Blast(Blast);

        var source = blast.GetComponent<Skirmish.Platform.Audio.AudioSource>()!;
        // The pitch must stay in its normal range with the time scale at 0, because a pitch of 0
        // would never play the sound to its end.
        Assert.InRange(source.pitch, 0.8f, 1.2f);
        Assert.Equal(MySoundUtility.SoundVolume, source.volume);
        // Scaled time stands still here, so the return to the pool cannot depend on it.
        arena.Run.Game.RunUntil(() => arena.Run.IsIdleInPool(blast.gameObject), 5f, "the paused blast back in its pool");
    }

    [Fact]
    public void A_blast_with_nothing_in_range_still_shows_its_fireball_shakes_the_view_and_sounds()
    {
        using var arena = CombatArena.Start();
        // Counted beforehand, so that an explosion sound played earlier in the run cannot pass for
        // this one.
        var played = arena.Run.Game.Audio.PlaysOf(Skirmish.Platform.Audio.Synth.SoundNames.Explosion).Count();
        var eyes = arena.Player.Weapons!.Camera!;

        arena.Blast(CombatArena.Centre + new Vector3(0f, 0f, 200f));

        // Read before another frame runs, while the springs still hold the kick; movement in
        // either position or rotation is enough.
        Assert.NotEqual(0f, eyes.PositionSpring.state.Length() + eyes.RotationSpring.state.Length());
        Assert.True(arena.Run.Game.Audio.PlaysOf(Skirmish.Platform.Audio.Synth.SoundNames.Explosion).Count() > played, "no blast sound");
        // Idle effects may also be found, so the match must be active in the scene.
        Assert.Contains(Skirmish.Platform.Objects.EngineObject.FindObjectsOfType<BlastFx>(), fx => fx.gameObject.activeInHierarchy);
    }
}
