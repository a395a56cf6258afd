/*
 * Reads and writes the player's money, diamonds, weapons and ammunition as integers in Prefs, with
 * no copy held in fields, so a static reset of GameData does not touch them. Each weapon that can
 * be gained has two separate entries, one for owning it and one for its rounds; IsWeaponOwned
 * looks only at the first, and for grenades at the stock itself. SetPassLevel is the exception: it
 * changes the EnemyStrength field in memory and stores nothing.
 */
using Skirmish.Platform.Storage;

namespace Skirmish.Game.Data;

// Currencies and weapon stock live in the preferences store, read and written at once.
public static partial class GameData
{
    /// <summary>
    /// These four are handed to the reads as the fallback and are not written by them. With nothing
    /// stored, AddMoney(50) reads 1000 and stores 1050; from then on the default no longer counts.
    /// </summary>
    public const int DefaultMoney = 1000;
    public const int DefaultDeagleBullets = 10000;
    public const int DefaultAK47Bullets = 1000;
    public const int DefaultGrenades = 3;

    /// <summary>
    /// Reads, adds and writes back in separate steps. A negative count takes money away; no floor
    /// is applied here, so keeping the balance at or above zero is up to the caller.
    /// </summary>
    public static void AddMoney(int count) => SetMoney(GetMoneyCount() + count);
    public static int GetMoneyCount() => Prefs.GetInt(PrefKeys.MONEY_COUNT, DefaultMoney);
    public static void SetMoney(int count) => Prefs.SetInt(PrefKeys.MONEY_COUNT, count);

    public static void AddDiamond(int count) => Prefs.SetInt(PrefKeys.DIAMOND_COUNT, GetDiamondCount() + count);
    public static int GetDiamondCount() => Prefs.GetInt(PrefKeys.DIAMOND_COUNT, 0);

    public static void SetDeagleBulletCount(int n) => Prefs.SetInt(PrefKeys.Has_DEAGLE_BULLET_COUNT, n);
    public static int GetDeagleBulletCount() => Prefs.GetInt(PrefKeys.Has_DEAGLE_BULLET_COUNT, DefaultDeagleBullets);
    public static void SetAK47BulletCount(int n) => Prefs.SetInt(PrefKeys.HAS_AK47_BULLET_COUNT, n);
    public static int GetAK47BulletCount() => Prefs.GetInt(PrefKeys.HAS_AK47_BULLET_COUNT, DefaultAK47Bullets);

    /// <summary>
    /// Stores 1 instead of adding one, so gaining the weapon twice still leaves 1: the count acts
    /// as an owned flag. The same holds for the Add methods of the weapons below. No rounds come
    /// with it; they are set separately.
    /// </summary>
    public static void AddDoubleDeagle() => Prefs.SetInt(PrefKeys.HAS_DOUBLE_DEAGLE_COUNT, 1);
    public static int GetDoubleDeagleCount() => Prefs.GetInt(PrefKeys.HAS_DOUBLE_DEAGLE_COUNT, 0);
    public static void SetDoubleDeagleBulletCount(int n) => Prefs.SetInt(PrefKeys.HAS_DOUBLE_DEAGLE_BULLET_COUNT, n);
    /// <summary>
    /// The fallback is 0, unlike the Deagle and AK47, so a weapon just gained has no rounds until
    /// some are stored.
    /// </summary>
    public static int GetDoubleDeagleBulletCount() => Prefs.GetInt(PrefKeys.HAS_DOUBLE_DEAGLE_BULLET_COUNT, 0);

    public static void AddM4A1() => Prefs.SetInt(PrefKeys.HAS_M4A1_COUNT, 1);
    public static int GetM4A1Count() => Prefs.GetInt(PrefKeys.HAS_M4A1_COUNT, 0);
    public static void SetM4A1BulletCount(int n) => Prefs.SetInt(PrefKeys.HAS_M4A1_BULLET_COUNT, n);
    public static int GetM4A1BulletCount() => Prefs.GetInt(PrefKeys.HAS_M4A1_BULLET_COUNT, 0);

    public static void AddMAC10() => Prefs.SetInt(PrefKeys.HAS_MAC10_COUNT, 1);
    public static int GetMAC10Count() => Prefs.GetInt(PrefKeys.HAS_MAC10_COUNT, 0);
    public static void SetMAC10BulletCount(int n) => Prefs.SetInt(PrefKeys.HAS_MAC10_BULLET_COUNT, n);
    public static int GetMAC10BulletCount() => Prefs.GetInt(PrefKeys.HAS_MAC10_BULLET_COUNT, 0);

    public static void AddAUG() => Prefs.SetInt(PrefKeys.HAS_AUG_COUNT, 1);
    public static int GetAUGCount() => Prefs.GetInt(PrefKeys.HAS_AUG_COUNT, 0);
    public static void SetAUGBulletCount(int n) => Prefs.SetInt(PrefKeys.HAS_AUG_BULLET_COUNT, n);
    public static int GetAUGBulletCount() => Prefs.GetInt(PrefKeys.HAS_AUG_BULLET_COUNT, 0);

    public static void AddP90() => Prefs.SetInt(PrefKeys.HAS_P90_COUNT, 1);
    public static int GetP90Count() => Prefs.GetInt(PrefKeys.HAS_P90_COUNT, 0);
    public static void SetP90BulletCount(int n) => Prefs.SetInt(PrefKeys.HAS_P90_BULLET_COUNT, n);
    public static int GetP90BulletCount() => Prefs.GetInt(PrefKeys.HAS_P90_BULLET_COUNT, 0);

    public static void AddM3() => Prefs.SetInt(PrefKeys.HAS_M3_COUNT, 1);
    public static int GetM3Count() => Prefs.GetInt(PrefKeys.HAS_M3_COUNT, 0);
    public static void SetM3BulletCount(int n) => Prefs.SetInt(PrefKeys.HAS_M3_BULLET_COUNT, n);
    public static int GetM3BulletCount() => Prefs.GetInt(PrefKeys.HAS_M3_BULLET_COUNT, 0);

    public static void AddFamas() => Prefs.SetInt(PrefKeys.HAS_FAMAS_COUNT, 1);
    public static int GetFamasCount() => Prefs.GetInt(PrefKeys.HAS_FAMAS_COUNT, 0);
    public static void SetFamasBulletCount(int n) => Prefs.SetInt(PrefKeys.HAS_FAMAS_BULLET_COUNT, n);
    public static int GetFamasBulletCount() => Prefs.GetInt(PrefKeys.HAS_FAMAS_BULLET_COUNT, 0);

    public static void AddAWP() => Prefs.SetInt(PrefKeys.HAS_AWP_COUNT, 1);
    public static int GetAWPCount() => Prefs.GetInt(PrefKeys.HAS_AWP_COUNT, 0);
    public static void SetAWPBulletCount(int n) => Prefs.SetInt(PrefKeys.HAS_AWP_BULLET_COUNT, n);
    public static int GetAWPBulletCount() => Prefs.GetInt(PrefKeys.HAS_AWP_BULLET_COUNT, 0);

    public static void AddBazooka() => Prefs.SetInt(PrefKeys.HAS_BAZOOKA_COUNT, 1);
    public static int GetBazookaCount() => Prefs.GetInt(PrefKeys.HAS_BAZOOKA_COUNT, 0);
    /// <summary>Ends the one-level Bazooka trial.</summary>
    public static void RemoveBazooka() => Prefs.SetInt(PrefKeys.HAS_BAZOOKA_COUNT, 0);
    /// <summary>
    /// Rounds are kept apart from ownership: RemoveBazooka clears only the owned flag, and the
    /// rounds stored here remain for the next time it is owned.
    /// </summary>
    public static void SetBazookaBulletCount(int n) => Prefs.SetInt(PrefKeys.HAS_BAZOOKA_BULLET_COUNT, n);
    public static int GetBazookaBulletCount() => Prefs.GetInt(PrefKeys.HAS_BAZOOKA_BULLET_COUNT, 0);

    /// <summary>
    /// The stock is also the ownership: at 0 IsWeaponOwned reports the grenade as not owned, and
    /// with nothing stored the fallback of 3 makes it owned from the start.
    /// </summary>
    public static void SetGrenadeCount(int n) => Prefs.SetInt(PrefKeys.HAS_GRENADE_COUNT, n);
    public static int GetGrenadeCount() => Prefs.GetInt(PrefKeys.HAS_GRENADE_COUNT, DefaultGrenades);

    /// <summary>Whether a weapon is owned: the Deagle and the AK47 always are.</summary>
    public static bool IsWeaponOwned(WeaponId weapon) => weapon switch
    {
        WeaponId.Deagle or WeaponId.AK47 => true,
        WeaponId.DoubleDeagle => GetDoubleDeagleCount() > 0,
        WeaponId.M4A1 => GetM4A1Count() > 0,
        WeaponId.MAC10 => GetMAC10Count() > 0,
        WeaponId.AUG => GetAUGCount() > 0,
        WeaponId.P90 => GetP90Count() > 0,
        WeaponId.M3 => GetM3Count() > 0,
        WeaponId.Famas => GetFamasCount() > 0,
        WeaponId.AWP => GetAWPCount() > 0,
        WeaponId.Bazooka => GetBazookaCount() > 0,
        WeaponId.Grenade => GetGrenadeCount() > 0,
        _ => false,
    };

    /// <summary>After a level: a pass raises the enemy strength by one (at most 5), a loss lowers it by two (at least 1).</summary>
    public static void SetPassLevel(bool passed)
    {
        // Each direction is bounded only on the side it moves towards. A pass takes 3 to 4 and
        // holds 5 at 5, as min(6, 5); a loss takes 4 to 2, and 2 to 1, as max(0, 1). One loss
        // therefore undoes two passes.
        EnemyStrength = passed ? Math.Min(EnemyStrength + 1, 5) : Math.Max(EnemyStrength - 2, 1);
    }
}
