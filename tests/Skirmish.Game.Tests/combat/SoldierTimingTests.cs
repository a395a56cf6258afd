/*
 * Checks how `SoldierTiming.For` turns weapon, strength, mode and side into a soldier's shooting
 * and movement pauses. The theory feeds a fresh `SoldierTable` and compares the result with
 * numbers worked out by hand. The fact then loads the shipped content and requires the same
 * timings from `SoldierTable.Current`, so a change to the built-in values has to be made in the
 * table as well.
 */
using Skirmish.Game.Combat;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Combat;

[Collection(GameCollection.Name)]
public class SoldierTimingTests
{
    /// <summary>
    /// In these rows the burst wait is 15 × (6 − strength), times 0.9 for an enemy in Death mode:
    /// strength 3 gives 45, or 40.5. The move wait is 6 − strength, plus 10 in Death mode.
    /// </summary>
    [Theory]
    // weapon, strength, mode, teammate: pause after a shot, single spread, earliest next burst, shots per burst, pause between combat moves
    [InlineData(WeaponId.AK47, 5, GameMode.Classic, false, 0.8f, 1.2f, 15f, 2, 3, 1f)]
    [InlineData(WeaponId.AK47, 1, GameMode.Classic, false, 4f, 6f, 75f, 2, 3, 5f)]
    [InlineData(WeaponId.Deagle, 3, GameMode.Classic, false, 3f, 4.5f, 45f, 2, 3, 3f)]
    [InlineData(WeaponId.Deagle, 3, GameMode.Challenge, false, 4f, 6.5f, 45f, 2, 3, 3f)]
    [InlineData(WeaponId.AK47, 1, GameMode.Challenge, false, 5f, 8f, 75f, 2, 3, 5f)]
    [InlineData(WeaponId.AK47, 3, GameMode.Death, false, 1.2f, 1.44f, 40.5f, 3, 4, 13f)]
    [InlineData(WeaponId.AK47, 3, GameMode.Death, true, 1.44f, 1.8f, 45f, 3, 4, 13f)]
    [InlineData(WeaponId.Deagle, 5, GameMode.Death, false, 0.5f, 0.6f, 13.5f, 3, 4, 11f)]
    [InlineData(WeaponId.Deagle, 1, GameMode.Death, true, 3f, 3.75f, 75f, 3, 4, 15f)]
    // A teammate outside Death mode times its shots as an enemy does.
    [InlineData(WeaponId.Deagle, 2, GameMode.Classic, true, 4f, 6f, 60f, 2, 3, 4f)]
    public void The_timing_follows_weapon_strength_mode_and_side(WeaponId weapon, int strength, GameMode mode, bool teammate,
        float fire, float spread, float burstWait, int burstMin, int burstMax, float moveWait)
    {
        var t = SoldierTiming.For(new SoldierTable(), weapon, strength, mode, teammate);

        // The last argument is a number of decimal places, which absorbs float rounding in
        // products such as 40.5.
        Assert.Equal(fire, t.fireCodeTime, 4);
        Assert.Equal(spread, t.onceFireProjectileSpread, 4);
        Assert.Equal(spread + 2f, t.multipleFireProjectileSpread, 4);
        Assert.Equal(burstWait, t.multipleFireCodeTime, 4);
        Assert.Equal((burstMin, burstMax), (t.multipleFireCountMin, t.multipleFireCountMax));
        Assert.Equal(moveWait, t.currentCombatMoveWaitTime, 4);
        var (chance, rateMin, rateMax) = weapon == WeaponId.Deagle ? (0.2f, 0.2f, 0.4f) : (0.1f, 0.1f, 0.3f);
        Assert.Equal(chance, t.triggerMultipleFireValue, 4);
        Assert.Equal((rateMin, rateMax), (t.multipleFireRateMin, t.multipleFireRateMax));
    }

    [Fact]
    public void The_shipped_table_keeps_the_built_in_values()
    {
        // Loading comes first because it fills `SoldierTable.Current`; a non-empty result stops
        // the test before it compares anything.
        Assert.Empty(Skirmish.Game.Data.GameContent.LoadAll());
        var shipped = SoldierTable.Current;
        var built = new SoldierTable();
        foreach (var weapon in new[] { WeaponId.Deagle, WeaponId.AK47 })
            foreach (var mode in Enum.GetValues<GameMode>())
                for (var strength = 1; strength <= 5; strength++)
                    Assert.Equal(SoldierTiming.For(built, weapon, strength, mode, true), SoldierTiming.For(shipped, weapon, strength, mode, true));
    }
}
