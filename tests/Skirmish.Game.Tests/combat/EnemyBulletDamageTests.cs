/*
 * Draws EnemyBullet.AdjustedDamage many times for one bullet and mode and compares the set of
 * results with the full expected range, so a missing value fails as surely as an extra one.
 */
using Skirmish.Game.Combat;
using Skirmish.Game.Testing;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Combat;

[Collection(GameCollection.Name)]
public class EnemyBulletDamageTests
{
    /// <summary>
    /// In the Classic rows, 16 and 20 lose 6 to 9 and the lighter bullets lose 3 to 6. A bullet of
    /// 4 keeps 1 at the smallest draw and 0 at the others.
    /// </summary>
    [Theory]
    [InlineData(20, GameMode.Classic, 11, 14)]
    [InlineData(16, GameMode.Classic, 7, 10)]
    [InlineData(15, GameMode.Classic, 9, 12)]
    [InlineData(6, GameMode.Classic, 0, 3)]
    // A light bullet's draw can go past its damage: it deals nothing rather than healing.
    [InlineData(4, GameMode.Classic, 0, 1)]
    [InlineData(20, GameMode.Death, 20, 20)]
    [InlineData(20, GameMode.Challenge, 20, 20)]
    [InlineData(15, GameMode.Zombie, 15, 15)]
    public void A_flight_deals_the_base_damage_less_the_classic_draw(int damage, GameMode mode, int min, int max)
    {
        using var game = TestGame.Boot(seed: 11, launch: false);
        var dealt = Enumerable.Range(0, 400).Select(_ => EnemyBullet.AdjustedDamage(damage, mode)).ToHashSet();
        Assert.Equal(Enumerable.Range(min, max - min + 1).ToHashSet(), dealt);
    }
}
