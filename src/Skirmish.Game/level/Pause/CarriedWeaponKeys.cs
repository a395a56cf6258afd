using Skirmish.Game.Combat.Player;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level.Pause;

/// <summary>
/// The keys the carried pair is stored under (the kit's weapon names, "01Deagle", "02AK47", ...)
/// and when each firearm may be carried: the Deagle and the AK47 always, the others once owned,
/// and the Bazooka also while its one-level trial runs.
/// </summary>
public static class CarriedWeaponKeys
{
    public const string PrefWeaponA = "weaponAName";
    public const string PrefWeaponB = "weaponBName";

    /// <summary>Every firearm the selection lists, in the list's order before the saved pair is placed.</summary>
    public static IReadOnlyList<PlayerWeaponStock> All => PlayerWeaponStock.StartOrder;

    public static PlayerWeaponStock? Of(string? key) => All.FirstOrDefault(s => s.kitWeapon == key);

    /// <summary>Whether the weapon of that key may be carried now; an unknown key may not.</summary>
    public static bool IsSelectable(string? key) => Of(key) is { } stock && QN_PlayerInventory.IsAvailable(stock.weapon);

    /// <summary>Whether the lock badge shows: the weapon is not owned (the Bazooka: and no trial runs).</summary>
    public static bool IsLocked(WeaponId weapon) => !QN_PlayerInventory.IsAvailable(weapon);
}
