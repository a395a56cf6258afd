/*
 * Checks the player's ammunition store: loaded banks keyed by bank type and item id, and loose
 * reserves keyed by unit type. The first test runs small scripts of steps against a bare
 * inventory, so a new case needs just another script line. The second goes through real weapons,
 * whose ammo counts are looked up from their own bank, and checks what a reload moves.
 */
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Tests.FirstPerson;

public class InventoryTests
{
    // One operation per step: "give BANK LOADED ID", "units UNIT N", "remove BANK ID", then what the banks
    // and reserves read: "loaded BANK ID N" and "count UNIT N".
    [Theory]
    [InlineData("give AK47 20 2; loaded AK47 2 20; count AK47_Bullet 0")]
    [InlineData("give AK47 30 2; units AK47_Bullet 70; loaded AK47 2 30; count AK47_Bullet 70")]
    [InlineData("give DoubleDeagle 24 11; give Grenade 3 11; loaded DoubleDeagle 11 24; loaded Grenade 11 3; remove Grenade 11; loaded DoubleDeagle 11 24; loaded Grenade 11 0; banks 1")]
    [InlineData("give Grenade 3 11; give Grenade 5 11; loaded Grenade 11 5; banks 1")]
    [InlineData("give AK47 45 2; loaded AK47 2 30; count AK47_Bullet 15")]
    [InlineData("give AK47 10 2; remove AK47 2; loaded AK47 2 0; banks 0; remove AK47 2")]
    [InlineData("count M4A1_Bullet 0; units M4A1_Bullet 0; count M4A1_Bullet 0; units M4A1_Bullet 5; units M4A1_Bullet 7; count M4A1_Bullet 12")]
    [InlineData("give AK47 30 2; give AK47 30 3; loaded AK47 2 30; loaded AK47 3 30; banks 2")]
    public void Banks_are_keyed_by_type_and_id_and_reserves_by_unit_type(string script)
    {
        using var world = new TestWorld();
        var inv = new GameObject("Player").AddComponent<PlayerInventory>();
        // The last argument caps what a bank holds: giving 45 to AK47 loads 30 and sends 15 to the
        // reserve.
        inv.DefineBankType("AK47", "AK47_Bullet", 30);
        inv.DefineBankType("DoubleDeagle", "DoubleDeagle_Bullet", 24);
        // A capacity of 0 sets no cap, so 3 or 5 grenades stay loaded. Giving 5 after 3 reads 5,
        // as a second give replaces the loaded count.
        inv.DefineBankType("Grenade", "Grenade_Bullet", 0);
        UnitBankType Bank(string n) => inv.BankTypeNamed(n) ?? throw new ArgumentException(n);

        foreach (var step in script.Split(';', StringSplitOptions.TrimEntries))
        {
            var p = step.Split(' ');
            switch (p[0])
            {
                case "give": Assert.True(inv.TryGiveUnitBank(Bank(p[1]), int.Parse(p[2]), int.Parse(p[3])), step); break;
                case "units": Assert.Equal(int.Parse(p[2]) > 0, inv.TryGiveUnits(inv.UnitTypeNamed(p[1]), int.Parse(p[2]))); break;
                // Arguments are evaluated left to right, so HasBank is asked before the removal
                // and gives the result to expect, including false for a bank already gone.
                case "remove": Assert.Equal(inv.HasBank(Bank(p[1]), int.Parse(p[2])), inv.TryRemoveUnitBank(Bank(p[1]), int.Parse(p[2]))); break;
                // A missing bank reads as 0 here, the same as an empty one; the "banks" step tells
                // them apart.
                case "loaded": Assert.True(int.Parse(p[3]) == (inv.GetBank(Bank(p[1]), int.Parse(p[2]))?.loaded ?? 0), step); break;
                case "count": Assert.True(int.Parse(p[2]) == inv.GetUnitCount(inv.UnitTypeNamed(p[1])), step); break;
                case "banks": Assert.True(int.Parse(p[1]) == inv.Banks.Count, step); break;
                default: throw new ArgumentException(step);
            }
        }
    }

    [Fact]
    public void The_weapons_own_counts_follow_their_bank_and_a_reload_moves_only_what_fits()
    {
        using var kit = new KitFixture(KitFixture.Rifle(), KitFixture.Rifle("11Grenade", clip: 0, itemId: 11),
            KitFixture.Rifle("01DoubleDeagle", clip: 24, itemId: 11));
        var rifle = kit.Arm("02AK47", loaded: 10, reserve: 50);
        var grenade = kit.Weapons.Find("11Grenade")!;
        var pair = kit.Weapons.Find("01DoubleDeagle")!;
        // This bank has item id 11, which the grenade shares, yet the grenade must still read 0
        // because its bank type differs.
        kit.Inventory.TryGiveUnitBank(pair.bankType!, 24, 11);

        Assert.Equal(10, kit.Inventory.GetAmmoInWeapon(rifle));
        Assert.Equal(0, kit.Inventory.GetAmmoInWeapon(grenade));
        Assert.Equal(24, kit.Inventory.GetAmmoInWeapon(pair));
        Assert.False(kit.Weapons.IsAvailable(kit.Weapons.IndexOf("11Grenade")));

        Assert.True(kit.Inventory.TryReload(rifle));
        // The clip of 30 has room for 20 more, so 10 + 20 = 30 are loaded and 50 - 20 = 30 stay in
        // reserve.
        Assert.Equal((30, 30), (kit.Inventory.GetAmmoInWeapon(rifle), kit.Inventory.GetUnitCount(rifle.bankType!.unitType)));
        Assert.False(kit.Inventory.TryReload(rifle));
    }
}
