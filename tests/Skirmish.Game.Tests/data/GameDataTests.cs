/*
 * Checks the player data behind GameData's static members: what a new install reads, how a
 * finished level moves the enemy strength, what a restart keeps, and which fields the per-map
 * accessors reach. The tests boot a game before touching those members, since the values belong to
 * the running game. Sharing one collection keeps them from running in parallel with other tests
 * that change the same static state.
 */
using Skirmish.Game.Data;
using Skirmish.Game.Testing;
using Skirmish.Platform.Storage;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Data;

[Collection(GameCollection.Name)]
public class GameDataTests
{
    /// <summary>
    /// Rows hold the getter itself and not its result, because xUnit builds this table before the
    /// test body has booted a game.
    /// </summary>
    public static TheoryData<string, Func<int>, int> FreshInstall => new()
    {
        { "coins", GetMoneyCount, 1000 },
        { "diamonds", GetDiamondCount, 0 },
        { "Deagle bullets", GetDeagleBulletCount, 10000 },
        { "AK47 bullets", GetAK47BulletCount, 1000 },
        { "grenades", GetGrenadeCount, 3 },
        { "DoubleDeagle", GetDoubleDeagleCount, 0 },
        { "M4A1", GetM4A1Count, 0 },
        { "MAC10", GetMAC10Count, 0 },
        { "AUG", GetAUGCount, 0 },
        { "P90", GetP90Count, 0 },
        { "M3", GetM3Count, 0 },
        { "Famas", GetFamasCount, 0 },
        { "AWP", GetAWPCount, 0 },
        { "Bazooka", GetBazookaCount, 0 },
        { "M4A1 bullets", GetM4A1BulletCount, 0 },
        { "Bazooka bullets", GetBazookaBulletCount, 0 },
    };

    [Theory]
    [MemberData(nameof(FreshInstall))]
    public void A_fresh_install_reads_the_starting_stock(string what, Func<int> read, int expected)
    {
        using var game = TestGame.Boot();
        Assert.True(expected == read(), $"{what}: expected {expected}, read {read()}");
    }

    [Fact]
    public void Only_the_Deagle_and_the_AK47_are_owned_on_a_fresh_install()
    {
        using var game = TestGame.Boot();
        // Grenades are left out because a new install already holds three of them. The expected
        // order is the enum's value order, which is how GetValues returns it.
        var owned = Enum.GetValues<WeaponId>().Where(w => w != WeaponId.Grenade && IsWeaponOwned(w));
        Assert.Equal([WeaponId.Deagle, WeaponId.AK47], owned);
    }

    /// <summary>
    /// A win adds one and stops at 5; a loss takes two and stops at 1. So 4 lost gives 2, while 2
    /// lost gives 1 and not 0.
    /// </summary>
    [Theory]
    [InlineData(1, true, 2)]
    [InlineData(2, true, 3)]
    [InlineData(3, true, 4)]
    [InlineData(4, true, 5)]
    [InlineData(5, true, 5)]
    [InlineData(1, false, 1)]
    [InlineData(2, false, 1)]
    [InlineData(3, false, 1)]
    [InlineData(4, false, 2)]
    [InlineData(5, false, 3)]
    public void Set_pass_level_moves_the_enemy_strength(int before, bool passed, int after)
    {
        using var game = TestGame.Boot();
        EnemyStrength = before;
        SetPassLevel(passed);
        Assert.Equal(after, EnemyStrength);
    }

    [Fact]
    public void Currency_and_stock_survive_a_restart_but_the_enemy_strength_does_not()
    {
        string folder = Path.Combine(Path.GetTempPath(), "skirmish-restart-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var game = TestGame.Boot(dataFolder: folder))
            {
                AddMoney(-250);
                AddDiamond(40);
                AddAWP();
                SetAWPBulletCount(30);
                SetGrenadeCount(0);
                EnemyStrength = 5;
                game.Frame();
            }
            // The first game must be disposed before this one boots on the same folder. Money is
            // the starting 1000 less 250, and the stored grenade count of 0 must not fall back to
            // the default of 3.
            using (TestGame.Boot(dataFolder: folder))
            {
                Assert.Equal(750, GetMoneyCount());
                Assert.Equal(40, GetDiamondCount());
                Assert.True(IsWeaponOwned(WeaponId.AWP));
                Assert.Equal(30, GetAWPBulletCount());
                Assert.Equal(0, GetGrenadeCount());
                Assert.Equal(3, EnemyStrength);
                Assert.True(IsFirstLogin);
            }
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Per_map_values_reach_the_named_fields()
    {
        using var game = TestGame.Boot();
        // The accessors return references, so the assignment and the increment write to the fields
        // themselves; the tries start at 1 and become 2.
        MaxLevelCountOf(MapId.Dock) = 7;
        ChallengeLeftTimesOf(MapId.Warehouse)++;
        Assert.Equal(7, Dock_MaxLevelCount);
        Assert.Equal(2, WarehouseChallengeLeftTimes);
        Assert.Throws<ArgumentOutOfRangeException>(() => DeathModeUnlockedOf(MapId.IceWall));
        Assert.Equal("IceWall", SceneNameOf(MapId.Null));
        Assert.Equal(Prefs.GetInt(PrefKeys.MONEY_COUNT, 1000), GetMoneyCount());
    }
}
