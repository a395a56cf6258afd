using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Combat.Player;

/// <summary>
/// One weapon as the player's inventory meets it: the kit's bank type and weapon, the item id its
/// bank is given under, the clip loaded at level start (and in Challenge) and by the rebuild, the
/// ownership test and the saved ammunition.
/// </summary>
public sealed record PlayerWeaponStock(
    WeaponId weapon, string kitWeapon, int itemId, int startClip, int rebuildClip,
    Func<bool> owned, Func<int> savedCount, Action<int> saveCount)
{
    /// <summary>A rebuild clip of 0: the rebuild does not give the weapon.</summary>
    public const int NotRebuilt = 0;

    public const int GrenadeItemId = 11;
    public const int ChallengeReserve = 999999;

    /// <summary>The kit's bank type, which is also the weapon's name ("AK47").</summary>
    public string bank => weapon.ToString();

    /// <summary>The kit's reserve cartridge type ("AK47_Bullet").</summary>
    public string unit => bank + "_Bullet";

    public static readonly PlayerWeaponStock Deagle = new(WeaponId.Deagle, "01Deagle", 1, 12, 12, () => true, GetDeagleBulletCount, SetDeagleBulletCount);
    public static readonly PlayerWeaponStock AK47 = new(WeaponId.AK47, "02AK47", 2, 30, 30, () => true, GetAK47BulletCount, SetAK47BulletCount);
    public static readonly PlayerWeaponStock M4A1 = new(WeaponId.M4A1, "03M4A1", 3, 30, 30, () => GetM4A1Count() != 0, GetM4A1BulletCount, SetM4A1BulletCount);
    public static readonly PlayerWeaponStock MAC10 = new(WeaponId.MAC10, "04MAC10", 4, 30, 30, () => GetMAC10Count() != 0, GetMAC10BulletCount, SetMAC10BulletCount);
    public static readonly PlayerWeaponStock P90 = new(WeaponId.P90, "05P90", 5, 50, 50, () => GetP90Count() != 0, GetP90BulletCount, SetP90BulletCount);
    public static readonly PlayerWeaponStock AUG = new(WeaponId.AUG, "06AUG", 6, 30, 30, () => GetAUGCount() != 0, GetAUGBulletCount, SetAUGBulletCount);
    public static readonly PlayerWeaponStock Bazooka = new(WeaponId.Bazooka, "07Bazooka", 7, 6, NotRebuilt, () => GetBazookaCount() != 0, GetBazookaBulletCount, SetBazookaBulletCount);
    public static readonly PlayerWeaponStock M3 = new(WeaponId.M3, "08M3", 8, 7, 5, () => GetM3Count() != 0, GetM3BulletCount, SetM3BulletCount);
    public static readonly PlayerWeaponStock Famas = new(WeaponId.Famas, "09Famas", 9, 30, NotRebuilt, () => GetFamasCount() != 0, GetFamasBulletCount, SetFamasBulletCount);
    public static readonly PlayerWeaponStock AWP = new(WeaponId.AWP, "10AWP", 10, 5, 5, () => GetAWPCount() != 0, GetAWPBulletCount, SetAWPBulletCount);
    public static readonly PlayerWeaponStock DoubleDeagle = new(WeaponId.DoubleDeagle, "01DoubleDeagle", 11, 24, NotRebuilt, () => GetDoubleDeagleCount() != 0, GetDoubleDeagleBulletCount, SetDoubleDeagleBulletCount);
    // The grenades in hand: the bank holds the whole saved count; throwing saves it.
    public static readonly PlayerWeaponStock Grenade = new(WeaponId.Grenade, "11Grenade", GrenadeItemId, 0, 0, () => GetGrenadeCount() != 0, GetGrenadeCount, SetGrenadeCount);

    /// <summary>Every firearm, in the order of the level-start fill.</summary>
    public static readonly IReadOnlyList<PlayerWeaponStock> StartOrder = [Deagle, DoubleDeagle, AK47, M4A1, MAC10, P90, AUG, Bazooka, M3, Famas, AWP];

    /// <summary>The firearms the rebuild gives, in its order (the grenade follows them).</summary>
    public static readonly IReadOnlyList<PlayerWeaponStock> RebuildOrder = [Deagle, AK47, M4A1, MAC10, P90, AUG, M3, AWP];

    /// <summary>Every firearm, in the order of the write-back.</summary>
    public static readonly IReadOnlyList<PlayerWeaponStock> WriteBackOrder = [Deagle, DoubleDeagle, AK47, M4A1, MAC10, P90, AUG, M3, AWP, Famas, Bazooka];

    /// <summary>The firearm or grenade row of a weapon; none for <see cref="WeaponId.None"/>.</summary>
    public static PlayerWeaponStock? Of(WeaponId weapon) => weapon == WeaponId.Grenade ? Grenade : StartOrder.FirstOrDefault(s => s.weapon == weapon);
}
