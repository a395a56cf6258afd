using Skirmish.Game.Combat;
using Skirmish.Game.Level;
using Skirmish.Game.Level.Maps;
using Skirmish.Game.Testing;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Bench;

/// <summary>
/// A Death level on DustWall with the most bots the game fields there (six a side, the player
/// among the police), fought headless. The kill target is lifted so the fight runs for the whole
/// time limit.
/// </summary>
sealed class DeathLevel : IDisposable
{
    public const MapId Map = MapId.DustWall;

    public SoldierFight Fight { get; }

    public DeathLevel(int seed = 1, float frameStep = 1f / 60f)
    {
        Fight = SoldierFight.Start(GameMode.Death, Map, TeamSide.Police, seed, frameStep: frameStep);
        Fight.Ctrl.winKillCount = int.MaxValue;
        if (Fight.Soldiers.Count != 2 * LevelRules.DeathTeamSize(Map) - 1)
            throw new InvalidOperationException($"expected {2 * LevelRules.DeathTeamSize(Map) - 1} bots, found {Fight.Soldiers.Count}");
    }

    public int Kills => Fight.Ctrl.playerPartKillCount + Fight.Ctrl.enemyPartKillCount;
    public int Shots => Fight.Soldiers.Sum(s => s.shotsFired);

    /// <summary>Stops the soldiers' own logic (their loops and moves); bodies, physics and animation go on.</summary>
    public void StopSoldierLogic()
    {
        foreach (var s in Fight.Soldiers)
        {
            s.agent?.Stop();
            s.enabled = false;
        }
    }

    /// <summary>Takes the ragdolls' hit boxes out of the world (no bullet can hit a soldier then); all else goes on.</summary>
    public void RemoveHitBoxes()
    {
        foreach (var s in Fight.Soldiers)
        {
            s.templateMaxHealth = s.maxHealth = s.currentHealth = int.MaxValue / 2;
            if (s.puppetMaster) s.puppetMaster!.enabled = false;
        }
    }

    public void Dispose() => Fight.Dispose();
}
