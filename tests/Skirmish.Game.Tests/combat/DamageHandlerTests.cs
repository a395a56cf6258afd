/*
 * Exercises the life of a damageable object: the loss from a hit, head shots, death, removal and
 * return, and damage handed from a part to its root. Crate builds a handler at full health, and
 * the tests hurt it by direct calls or by messages sent by name, as a hit would arrive. State
 * turns what is left of a crate into one word, so the death table can compare the moment after the
 * kill with three seconds later. DamageRecorder stands at the receiving end of a transfer and
 * keeps what reaches it, in order.
 */
using System.Numerics;
using Skirmish.Game.Combat.Bullets;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using static Skirmish.Game.Combat.Bullets.QN_DamageHandler;

namespace Skirmish.Game.Tests.Combat;

/// <summary>Takes the amounts sent to its object by name, as they arrive.</summary>
sealed class DamageRecorder : Component
{
    /// <summary>
    /// Kept in order of arrival, since the transfer test compares the whole sequence and then the
    /// last entry.
    /// </summary>
    public readonly List<(string message, float amount)> received = [];

    /// <summary>
    /// Found by its name when a message is sent, so renaming this method or the next one would
    /// silently leave the list empty.
    /// </summary>
    public void Damage(float amount) => received.Add(("Damage", amount));
    public void HeadShot(float amount) => received.Add(("HeadShot", amount));
}

[Collection(GameCollection.Name)]
public class DamageHandlerTests
{
    static QN_DamageHandler Crate(int health = 100, Vector3? at = null)
    {
        var go = new GameObject("Crate");
        go.transform.position = at ?? CombatArena.Centre;
        go.AddComponent<BoxCollider>().size = Vector3.One;
        var handler = go.AddComponent<QN_DamageHandler>();
        handler.maxHealth = health;
        // The component was added before maxHealth was set. Switching the object off and on runs
        // its enabling again with the new value, and the tests rely on currentHealth then starting
        // at maxHealth.
        go.SetActive(false);
        go.SetActive(true);
        return handler;
    }

    // Three hundred hits of each amount on full health: every loss lies in the ten values from
    // the amount − 5 to the amount + 4, both ends come up, and a loss never heals.
    [Theory]
    [InlineData(20, 15, 24)]
    [InlineData(3, 0, 7)]
    [InlineData(0, 0, 4)]
    [InlineData(-10, 0, 0)]
    public void Damage_takes_a_random_whole_amount_near_the_one_sent_and_never_heals(int damage, int least, int most)
    {
        using var arena = CombatArena.Start();
        var crate = Crate(1000);
        var losses = new List<int>();
        for (var i = 0; i < 300; i++)
        {
            // Health is refilled before every hit, so each loss is a separate draw and the crate
            // never nears death.
            crate.currentHealth = 1000;
            crate.Damage(damage);
            losses.Add(1000 - crate.currentHealth);
        }
        // With ten equally likely values, the chance that 300 draws miss a given one is about 2 in
        // 10^14. For an amount of 3 the draw spans -2 to 7, and the negative part counts as 0,
        // giving 0 to 7.
        Assert.Equal(least, losses.Min());
        Assert.Equal(most, losses.Max());
    }

    [Fact]
    public void A_head_shot_of_1000_kills_and_counts_for_the_player_where_a_killing_plain_hit_does_not()
    {
        using var arena = CombatArena.Start();
        var ctrl = arena.Run.Ctrl;
        var skull = Crate(1000);
        var crate = Crate(100);

        // A spread of a few points cannot save a crate of 100 from 1000, and health stops at 0
        // instead of going to -900.
        crate.gameObject.SendMessage(CombatMessages.Damage, 1000f);
        Assert.Equal(0, crate.currentHealth);
        Assert.Equal(0, ctrl.playerHeadshotCount);

        skull.gameObject.SendMessage(CombatMessages.HeadShot, 1000f);
        Assert.Equal(0, skull.currentHealth);
        Assert.Equal(1, ctrl.playerHeadshotCount);

        // Dead is dead: nothing more is taken or counted.
        skull.HeadShot(1000);
        crate.Damage(50);
        Assert.Equal(1, ctrl.playerHeadshotCount);
        Assert.Equal(0, crate.currentHealth);
    }

    [Fact]
    public void A_switched_off_handler_ignores_damage_but_not_a_head_shot()
    {
        using var arena = CombatArena.Start();
        var crate = Crate(100);
        // Switches off the component alone; the object stays active and can still be called.
        crate.enabled = false;
        crate.Damage(50);
        Assert.Equal(100, crate.currentHealth);
        // A head shot takes its exact amount with no random draw, so 100 - 30 leaves 70 every
        // time.
        crate.HeadShot(30);
        Assert.Equal(70, crate.currentHealth);
    }

    // What a death does with the object, by destroy and respawn mode.
    [Theory]
    [InlineData(DestroyMode.DestroyNow, RespawnMode.DontRespawn, "gone", "gone")]
    [InlineData(DestroyMode.DestroyNow, RespawnMode.SamePosition, "off", "back")]
    [InlineData(DestroyMode.DelayDestroy, RespawnMode.DontRespawn, "standing", "gone")]
    [InlineData(DestroyMode.DelayDestroy, RespawnMode.SamePosition, "standing", "back")]
    [InlineData(DestroyMode.DestroyWhenGameOver, RespawnMode.SamePosition, "standing", "standing")]
    public void A_death_removes_the_object_at_once_later_or_never_and_a_respawn_brings_it_back_whole(
        DestroyMode destroy, RespawnMode respawn, string atOnce, string threeSecondsLater)
    {
        using var arena = CombatArena.Start();
        var crate = Crate(100);
        crate.myDestroyMode = destroy;
        // Both ranges close before the check at 3 s: removal by 1.5 s and respawn by 2.5 s after
        // the death. Widening either past 3 s would make the later column depend on the draw.
        crate.minDestroyDelay = 1f;
        crate.maxDestroyDelay = 1.5f;
        crate.myRespawnMode = respawn;
        crate.minRespawnTime = 2f;
        crate.maxRespawnTime = 2.5f;
        var debris = Engine.Current.Templates.Register("CrateDebris", () => new GameObject("CrateDebris"));
        crate.deathSpawnObjects.Add(debris);

        // A head shot of 200 has no spread, so it is certain to kill a crate of 100 and start the
        // death handling.
        crate.HeadShot(200);
        arena.Run.Game.Frame();
        // "standing" is a crate with no health that is still active, "off" is one switched off but
        // kept, and "gone" is one destroyed or parked under the pool.
        Assert.Equal(atOnce, State(crate));
        arena.Run.Game.Advance(3f);
        Assert.Equal(threeSecondsLater, State(crate));
        if (threeSecondsLater == "back") Assert.Equal(100, crate.currentHealth);
        var left = GameObject.Find("CrateDebris");
        // Debris is expected wherever the crate is removed, at the crate's own place; a crate kept
        // until the game is over leaves none there.
        Assert.Equal(destroy != DestroyMode.DestroyWhenGameOver, left is not null && left.transform.position == CombatArena.Centre);
    }

    // Removed objects go back to the older pool (under it) or are destroyed.
    static string State(QN_DamageHandler crate) =>
        !crate.IsAlive || crate.transform.parent is not null ? "gone" : !crate.gameObject.activeSelf ? "off" : crate.currentHealth > 0 ? "back" : "standing";

    [Theory]
    [InlineData(RespawnMode.SamePosition, true)]
    [InlineData(RespawnMode.DontRespawn, false)]
    public void A_respawner_brings_its_switched_off_object_back_after_its_delay(RespawnMode mode, bool back)
    {
        using var arena = CombatArena.Start();
        var barrel = new GameObject("Barrel");
        var respawner = barrel.AddComponent<QN_Respawner>();
        respawner.respawnMode = mode;
        respawner.MinRespawnTime = 1f;
        respawner.MaxRespawnTime = 2f;
        // The barrel is already inactive when OnDie is called, so the respawn delay has to run
        // without help from an active object.
        barrel.SetActive(false);

        respawner.OnDie();
        // 0.9 s is short of the 1 s minimum, and the further 1.2 s makes 2.1 s, past the 2 s
        // maximum, so both checks hold for any delay drawn.
        arena.Run.Game.Advance(0.9f);
        Assert.False(barrel.activeSelf);
        arena.Run.Game.Advance(1.2f);
        Assert.Equal(back, barrel.activeSelf);
    }

    [Fact]
    public void A_transfer_passes_damage_with_its_extra_and_head_shots_unchanged_to_its_root_but_not_to_itself()
    {
        using var arena = CombatArena.Start();
        var root = new GameObject("Skull");
        var recorder = root.AddComponent<DamageRecorder>();
        var jaw = GameObject.Create("Jaw", root.transform);
        jaw.AddComponent<QN_DamageTransfer>().addDamage = 15;

        jaw.SendMessage(CombatMessages.Damage, 20f);
        jaw.SendMessage(CombatMessages.HeadShot, 1000f);
        // The plain hit arrives as 20 + 15 = 35, while the head shot keeps its 1000 because the
        // extra applies to plain damage.
        Assert.Equal([("Damage", 35f), ("HeadShot", 1000f)], recorder.received);

        // On the root itself it would pass to itself without end; it passes nothing.
        root.AddComponent<QN_DamageTransfer>().addDamage = 15;
        root.SendMessage(CombatMessages.Damage, 20f);
        Assert.Equal(("Damage", 20f), recorder.received[^1]);
        // Two entries came through the jaw and one straight from the root's own message; a
        // transfer passing to itself would have added a 35.
        Assert.Equal(3, recorder.received.Count);
    }
}
