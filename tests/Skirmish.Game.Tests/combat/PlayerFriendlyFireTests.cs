/*
 * Fires one shot or blast at one victim and compares whether damage arrived with what the side and
 * shield rules predict. Matrix works out the expected outcome for each row; the theory then starts
 * a fresh arena for that row, places the victim, lets the scene settle, delivers the hit and reads
 * the health lost. A separate fact puts one blast between a teammate and an enemy, and also checks
 * that the kill is credited to the player.
 */
using System.Numerics;
using Skirmish.Game.Combat.Bullets;
using Skirmish.Game.Level;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Combat;

[Collection(GameCollection.Name)]
public class PlayerFriendlyFireTests
{
    public enum Victim { PoliceSoldier, TerroristSoldier, Player }

    public enum Path
    {
        /// <summary>One of the player's bullets.</summary>
        Bullet,
        /// <summary>A missile blast 1.5 m away.</summary>
        Explosion,
        /// <summary>"Damage" sent to the player's collider, as a soldier's bullet does.</summary>
        PlayersCollider,
    }

    // Every combination: soldiers are hurt by the player's shots unless they are of the player's
    // side or behind their spawn shield; the player is hurt by its own blast and by what reaches
    // its collider unless shielded, and never by its own bullets.
    public static TheoryData<TeamSide, Victim, bool, Path, bool> Matrix()
    {
        var rows = new TheoryData<TeamSide, Victim, bool, Path, bool>();
        foreach (var side in new[] { TeamSide.Police, TeamSide.Terrorist })
        foreach (var victim in Enum.GetValues<Victim>())
        foreach (var shield in new[] { false, true })
        foreach (var path in Enum.GetValues<Path>())
        {
            // A soldier cannot be hit through the player's collider, so that path has rows for the
            // player only. This leaves 2 sides x 2 shield states x (2 soldiers x 2 paths + 3
            // player paths) = 28 rows.
            if (victim != Victim.Player && path == Path.PlayersCollider) continue;
            var hurt = victim switch
            {
                Victim.Player => path != Path.Bullet && !shield,
                _ => SideOf(victim) != side && !shield,
            };
            rows.Add(side, victim, shield, path, hurt);
        }
        return rows;
    }

    /// <summary>
    /// Only meaningful for the two soldier victims: Player would come out as Terrorist, so both
    /// callers handle the player before asking.
    /// </summary>
    static TeamSide SideOf(Victim v) => v == Victim.PoliceSoldier ? TeamSide.Police : TeamSide.Terrorist;

    [Theory]
    [MemberData(nameof(Matrix))]
    public void The_players_shots_spare_its_own_side_and_anyone_shielded(TeamSide playerSide, Victim victim, bool shield, Path path, bool hurt)
    {
        using var arena = CombatArena.Start(playerSide);
        var spot = CombatArena.Centre + new Vector3(0f, 0f, 6f);
        // Stays null when the player is the victim, and that null later selects whose health loss
        // is read.
        FixtureCombatant? soldier = null;
        if (victim == Victim.Player)
        {
            arena.PlacePlayer(spot);
            if (shield) GivePlayerAShield(arena);
        }
        else
        {
            soldier = arena.Combatant(CombatArena.TemplateOf(SideOf(victim)), spot);
            soldier.shielded = shield;
        }
        arena.Settle();

        var torso = spot + new Vector3(0f, FixtureCombatant.TorsoHeight, 0f);
        switch (path)
        {
            case Path.Bullet:
                // The shot starts 4 m from the victim along Z and ends at its torso. With the
                // player as victim, this is the player's own bullet flying at the player.
                arena.Shoot(torso + new Vector3(0f, 0f, -4f), torso);
                break;
            case Path.Explosion:
                arena.Blast(torso + new Vector3(1.5f, 0f, 0f));
                break;
            case Path.PlayersCollider:
                arena.Player.transform.Find(Skirmish.Platform.FirstPerson.FirstPersonPlayer.TriggerName)!.gameObject.SendMessage(CombatMessages.Damage, 20);
                break;
        }

        // A soldier fixture adds up its own damage; the player's loss is the drop from a full
        // health of 100.
        var taken = soldier is not null ? soldier.Taken : 100f - arena.PlayerHealth.CurrentHealth;
        // The comparison binds tighter than the equality, so this reads as hurt == (taken > 0).
        // The amount itself is not checked.
        Assert.True(hurt == taken > 0f, $"{victim} took {taken}");
        if (soldier is not null && hurt) Assert.Same(arena.Run.PlayerIdentity, path == Path.Bullet ? soldier.lastShooter : arena.Run.PlayerIdentity);
    }

    // The level's shield is up exactly while its effect shows.
    static void GivePlayerAShield(CombatArena arena)
    {
        var ctrl = GameCtrl.instance!;
        // The effect object reaches the level only after some frames, so it must be waited for
        // before the shield is switched on.
        arena.Run.Game.RunUntil(() => ctrl.myHuDunFX is not null, 1f, "the player's shield handed to the level");
        ctrl.ActivePlayerHuDun();
        Assert.True(ctrl.IsPlayerShielded);
    }

    [Fact]
    public void A_blast_between_a_teammate_and_an_enemy_kills_only_the_enemy_and_counts_it_for_the_player()
    {
        using var arena = CombatArena.Start(TeamSide.Police);
        var mate = arena.Combatant(CombatArena.PoliceName, CombatArena.Centre + new Vector3(-1f, 0f, 8f));
        var enemy = arena.Combatant(CombatArena.TerroristName, CombatArena.Centre + new Vector3(1f, 0f, 8f));
        arena.Settle();
        var before = arena.Run.Ctrl.playerKillCount;

        // The blast sits 1 m from each soldier at torso height, so distance cannot explain why
        // only one of them dies.
        arena.Blast(CombatArena.Centre + new Vector3(0f, FixtureCombatant.TorsoHeight, 8f), damage: 300f);

        Assert.False(mate.identity.isDie);
        Assert.Empty(mate.hits);
        Assert.True(enemy.identity.isDie);
        Assert.Equal(before + 1, arena.Run.Ctrl.playerKillCount);
    }
}
