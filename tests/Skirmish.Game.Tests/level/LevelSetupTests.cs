using Skirmish.Game.Level;
using Skirmish.Game.Level.Maps;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Level;

[Collection(GameCollection.Name)]
public class LevelSetupTests
{
    [Theory]
    [InlineData(MapId.DustWall, 1, 5)]
    [InlineData(MapId.DustWall, 10, 5)]
    [InlineData(MapId.DustWall, 11, 6)]
    [InlineData(MapId.DustWall, 60, 10)]
    [InlineData(MapId.DustWall, 61, 11)]
    [InlineData(MapId.IceWall, 10, 3)]
    [InlineData(MapId.IceWall2, 11, 4)]
    [InlineData(MapId.IceWall, 61, 6)]
    [InlineData(MapId.IceFactory, 60, 9)]
    [InlineData(MapId.SnowMountain, 61, 10)]
    [InlineData(MapId.Dock, 60, 8)]
    [InlineData(MapId.Dock, 61, 9)]
    [InlineData(MapId.Warehouse, 31, 6)]
    [InlineData(MapId.DustCastle, 999, 9)]
    public void Classic_enemies_by_map_and_level_band(MapId map, int level, int expected) =>
        Assert.Equal(expected, LevelRules.ClassicEnemyCount(map, level));

    [Fact]
    public void The_highest_classic_band_is_what_the_maps_are_sized_for()
    {
        foreach (var map in MapCatalog.AllMaps)
            Assert.Equal(MapNumbers.ClassicMaxEnemies(map), LevelRules.ClassicEnemyCount(map, 61));
    }

    [Theory]
    [InlineData(MapId.DustWall, 10, 5)]
    [InlineData(MapId.DustWall, 11, 6)]
    [InlineData(MapId.Dock, 61, 9)]
    public void A_classic_level_spawns_its_band_of_soldiers_of_the_other_side(MapId map, int level, int expected)
    {
        using var run = LevelRun.Start(GameMode.Classic, map, level);
        run.Choose(TeamSide.Terrorist);
        run.Game.Frame();

        Assert.Equal(expected, run.ActiveSoldiers.Count);
        Assert.All(run.ActiveSoldiers, s => Assert.Equal(TeamSide.Police, s.sideAtEnable));
        Assert.Equal(expected.ToString(), run.Text("gameUi/levelModeShowUi/hasEnemyCountText"));
        Assert.Equal("LV" + level, run.Text("gameUi/levelModeShowUi/currentLevelCountText"));
    }
}
