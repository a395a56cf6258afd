/*
 * Checks the table that gives the menu its maps: first the shipped content, then small faulty
 * tables written to a temporary folder. Loading collects errors with a file and a JSON path
 * instead of throwing, and fills the static MenuMapTable.Maps. Since that list is shared by the
 * whole test process, the faulty cases load the shipped table again when they end.
 */
using Skirmish.Game.Home;
using Skirmish.Platform.Content;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Home;

[Collection(GameCollection.Name)]
public class MenuMapTableTests
{
    [Fact]
    public void The_shipped_table_loads_cleanly_and_lists_the_maps_in_menu_order()
    {
        var errors = MenuMapTable.LoadShipped();
        // The errors are joined into the assert message, so a failing run names the bad entries.
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        Assert.Equal(MenuMapOrder, MenuMapTable.Maps.Select(m => m.map));
        Assert.Equal([MapId.DustWall, MapId.Dock, MapId.IceFactory, MapId.SnowMountain, MapId.Warehouse], MenuMapTable.Maps.Where(m => m.locks).Select(m => m.map));
        Assert.All(MenuMapTable.Maps.Where(m => m.locks), m => Assert.Equal(50, m.unlockPrice));
        // Sorted, the placements must be exactly 42 to 49, so no two of the eight maps share one
        // and none falls outside that range.
        Assert.Equal(Enumerable.Range(42, 8), MenuMapTable.Maps.Select(m => (int)m.placement).Order());
    }

    /// <summary>
    /// Paths count from 0 while order counts from 1, so the second Dock entry is reported at
    /// maps[1]. The expected text may be just the start of a message, as in the Moon row.
    /// </summary>
    [Theory]
    [InlineData("""{"maps": [{"map": "Dock", "order": 1, "placement": "Add_Dock_ChallengeTimes"}, {"map": "Dock", "order": 1, "placement": "Add_Dock_ChallengeTimes"}]}""",
        "$.maps[1].map: Dock is listed twice")]
    [InlineData("""{"maps": [{"map": "IceWall", "order": 1, "locks": true, "placement": "Add_IceWall_ChallengeTimes"}]}""",
        "$.maps[0].locks: IceWall stores no unlock flags")]
    [InlineData("""{"maps": [{"map": "Dock", "order": 4, "placement": "Add_Dock_ChallengeTimes"}]}""",
        "$.maps[0].order: place 4 is past the 1 maps")]
    [InlineData("""{"maps": [{"map": "Dock", "order": 1, "placement": "none"}]}""",
        "$.maps[0].placement: a map needs its own add-tries placement")]
    [InlineData("""{"maps": [{"map": "Dock", "order": 1, "placement": "Add_Dock_ChallengeTimes"}]}""",
        "$.maps: Warehouse is missing")]
    [InlineData("""{"maps": [{"map": "Moon", "order": 1, "placement": "Add_Dock_ChallengeTimes"}]}""",
        "$.maps[0].map")]
    [InlineData("""{"maps": [""", "$: malformed JSON")]
    public void A_faulty_table_is_reported_by_file_and_place_and_the_menu_keeps_all_eight_maps(string json, string expected)
    {
        var root = Path.Combine(Path.GetTempPath(), "skirmish-content-" + Guid.NewGuid().ToString("N"));
        // WriteAllText does not create folders, so the one for the content file has to exist
        // first.
        Directory.CreateDirectory(Path.Combine(root, "home"));
        try
        {
            File.WriteAllText(Path.Combine(root, MenuMapTable.ContentFile), json);
            var loader = new ContentLoader(root);
            MenuMapTable.Load(loader);
            // One matching error is enough: a table with a single map also lacks the others, so
            // more than the expected fault may be reported.
            Assert.Contains(loader.Errors, e => e.File == MenuMapTable.ContentFile && $"{e.Path}: {e.Message}".Contains(expected));
            // Even after malformed JSON the menu order must be complete, so a bad table never
            // leaves the menu without a map.
            Assert.Equal(MenuMapOrder, MenuMapTable.Maps.Select(m => m.map));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
            MenuMapTable.LoadShipped();
        }
    }
}
