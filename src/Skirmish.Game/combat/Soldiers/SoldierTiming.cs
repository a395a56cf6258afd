/*
 * Turns a weapon's table row into one soldier's timings: it scales the base values by strength,
 * then adjusts them for the mode, and returns them as an immutable value.
 */
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Combat;

/// <summary>
/// A soldier's shooting and moving times for its weapon, the enemy strength (1 to 5), the mode and
/// its side: worked out once each time the soldier is switched on.
/// </summary>
public readonly record struct SoldierTiming(
    float fireCodeTime,
    float onceFireProjectileSpread,
    float multipleFireProjectileSpread,
    float multipleFireCodeTime,
    float multipleFireRateMin,
    float multipleFireRateMax,
    float triggerMultipleFireValue,
    int multipleFireCountMin,
    int multipleFireCountMax,
    float currentCombatMoveWaitTime)
{
    public static SoldierTiming For(SoldierTable table, WeaponId weapon, int strength, GameMode mode, bool teammate)
    {
        var w = table.TimingOf(weapon);
        // Higher strength gives fewer steps, hence shorter waits and a tighter spread. With a
        // strengthBase of 6, strength 1 would give 5 steps and strength 5 only 1.
        var steps = table.strengthBase - strength;
        var fire = w.fireCodeTime * steps;
        var spread = w.spread * steps;
        var burstWait = w.multiFireCodeTime * steps;
        var moveWait = table.combatMoveWaitBase * steps;
        var (countMin, countMax) = (table.burstCountMin, table.burstCountMax);
        switch (mode)
        {
            case GameMode.Challenge:
                // Added after scaling, so the amount is the same at every strength. Burst wait,
                // burst counts and move wait keep their general values.
                fire += table.challengeFireAdd;
                spread += table.challengeSpreadAdd;
                break;
            case GameMode.Death:
                fire *= teammate ? table.deathFireTeammate : table.deathFireEnemy;
                spread *= teammate ? table.deathSpreadTeammate : table.deathSpreadEnemy;
                burstWait *= teammate ? table.deathBurstWaitTeammate : table.deathBurstWaitEnemy;
                (countMin, countMax) = (table.deathBurstCountMin, table.deathBurstCountMax);
                // Worked out afresh from its own strength base, replacing the value above instead
                // of scaling it; it is the same for both sides.
                moveWait = table.combatMoveWaitBase * (table.deathMoveStrengthBase - strength);
                break;
        }
        // The burst spread grows from the spread already adjusted for the mode. Burst rates and
        // the trigger value come straight from the weapon, untouched by strength.
        return new SoldierTiming(fire, spread, spread + table.burstSpreadGrowth, burstWait, w.burstRateMin, w.burstRateMax,
            w.multiFireValue, countMin, countMax, moveWait);
    }
}
