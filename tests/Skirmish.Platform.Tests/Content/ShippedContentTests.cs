using Skirmish.Platform.Content;
using Skirmish.Platform.FirstPerson;

namespace Skirmish.Platform.Tests.Content;

// The shipped content folder, as the game finds it next to its binaries. Owners of content add a
// case here for each file they ship, loaded through the validator with their own checks.
public sealed class ShippedContentTests
{
    [Fact]
    public void The_content_folder_is_shipped_next_to_the_binaries()
    {
        var loader = new ContentLoader(ContentLoader.DefaultRoot);

        Assert.NotNull(loader.ReadText("README.md"));
        Assert.Empty(loader.Errors);
    }

    [Fact]
    public void The_weapon_table_loads_clean_with_every_weapon_the_game_wields_by_name()
    {
        var loader = new ContentLoader(ContentLoader.DefaultRoot);
        var table = WeaponTable.Load(loader);

        Assert.Empty(loader.Errors);
        Assert.Equal(["01Deagle", "02AK47", "03M4A1", "04MAC10", "05P90", "06AUG", "07Bazooka", "08M3", "09Famas", "10AWP", "11Grenade", "01DoubleDeagle"],
            table.weapons.Select(w => w.name));
        // The pair and the grenade share item id 11 under different bank types.
        Assert.Equal(11, table.Find("01DoubleDeagle")!.itemId);
        Assert.Equal(11, table.Find("11Grenade")!.itemId);
        Assert.NotEqual(table.Find("01DoubleDeagle")!.bankType, table.Find("11Grenade")!.bankType);
    }
}
