/*
 * Names the preference entries through shared constants, so code that writes a value and code that
 * reads it agree on the key. Each string is the identity of a stored value: change one and the
 * value saved under the old text is no longer found.
 */
namespace Skirmish.Game.Data;

/// <summary>The preference keys of currencies, reward clocks and weapon stock.</summary>
public static class PrefKeys
{
    public const string MONEY_COUNT = "MoneyCount";
    public const string DIAMOND_COUNT = "DiamondCount";
    public const string PIG_COUNT = "PigCount";
    public const string LAST_REWARD_TIME = "LastRewardTime";
    public const string LAST_REWARD_DAY = "LastRewardDay";
    public const string LAST_LOGIN_TIME = "LastLoginTime";
    /// <summary>Round-trip date-time format with fractional seconds and offset, for stored times.</summary>
    public const string FMT = "O";

    /// <summary>
    /// Deagle has a key for bullets but none for the weapon itself.
    /// </summary>
    public const string Has_DEAGLE_BULLET_COUNT = "has_DeagleBullet_Count";
    /// <summary>
    /// From here a weapon's key is "has_" + name + "_Count", and its ammunition inserts "Bullet"
    /// before "_Count". The name is spelled as in WeaponId, so AK47 gives has_AK47_Count and
    /// has_AK47Bullet_Count.
    /// </summary>
    public const string HAS_DOUBLE_DEAGLE_COUNT = "has_DoubleDeagle_Count";
    public const string HAS_DOUBLE_DEAGLE_BULLET_COUNT = "has_DoubleDeagleBullet_Count";
    public const string HAS_AK47_COUNT = "has_AK47_Count";
    public const string HAS_AK47_BULLET_COUNT = "has_AK47Bullet_Count";
    public const string HAS_M4A1_COUNT = "has_M4A1_Count";
    public const string HAS_M4A1_BULLET_COUNT = "has_M4A1Bullet_Count";
    public const string HAS_MAC10_COUNT = "has_MAC10_Count";
    public const string HAS_MAC10_BULLET_COUNT = "has_MAC10Bullet_Count";
    /// <summary>
    /// AUG precedes P90 here but follows it in WeaponId, so match by name, not position.
    /// </summary>
    public const string HAS_AUG_COUNT = "has_AUG_Count";
    public const string HAS_AUG_BULLET_COUNT = "has_AUGBullet_Count";
    public const string HAS_P90_COUNT = "has_P90_Count";
    public const string HAS_P90_BULLET_COUNT = "has_P90Bullet_Count";
    public const string HAS_M3_COUNT = "has_M3_Count";
    public const string HAS_M3_BULLET_COUNT = "has_M3Bullet_Count";
    public const string HAS_FAMAS_COUNT = "has_Famas_Count";
    public const string HAS_FAMAS_BULLET_COUNT = "has_FamasBullet_Count";
    public const string HAS_AWP_COUNT = "has_AWP_Count";
    public const string HAS_AWP_BULLET_COUNT = "has_AWPBullet_Count";
    /// <summary>
    /// Grenades have a single count and no bullet key.
    /// </summary>
    public const string HAS_GRENADE_COUNT = "has_Grenade_Count";
    public const string HAS_BAZOOKA_COUNT = "has_Bazooka_Count";
    public const string HAS_BAZOOKA_BULLET_COUNT = "has_BazookaBullet_Count";
}
