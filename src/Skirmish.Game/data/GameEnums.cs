/*
 * Fixes the numbers that stand for modes, sides, maps, weapons and reward placements, plus the
 * order in which the menu lists maps. Every enum member has an explicit value, so moving a line is
 * harmless while renumbering changes what an already held number means. GameData is partial: the
 * same class also carries the static progress fields that HomeMgr fills.
 */
namespace Skirmish.Game.Data;

public static partial class GameData
{
    public enum GameMode { Classic = 0, Zombie = 1, Death = 2, Challenge = 3 }

    public enum TeamSide { Null = 0, Police = 1, Terrorist = 2 }

    /// <summary>
    /// A new map also needs a place in MenuMapOrder and HomeMgr's ReadOrder, and, if it can be
    /// locked, in unlockMaps and UnlockField.
    /// </summary>
    public enum MapId { Null = 0, DustWall = 1, IceWall = 2, IceWall2 = 3, DustCastle = 4, Dock = 5, IceFactory = 6, Warehouse = 7, SnowMountain = 8 }

    /// <summary>
    /// Zero is Deagle, so a default value means a weapon; test for None (12) to find an empty
    /// choice.
    /// </summary>
    public enum WeaponId { Deagle = 0, DoubleDeagle = 1, AK47 = 2, M4A1 = 3, MAC10 = 4, P90 = 5, AUG = 6, M3 = 7, Bazooka = 8, Famas = 9, AWP = 10, Grenade = 11, None = 12 }

    /// <summary>What a rewarded video pays for; only the screen that owns a placement grants it.</summary>
    public enum RewardPlacement
    {
        none = 0,
        home_get_dust_wall = 1, home_get_ice_wall2 = 2,
        home_get_dust_wall_zombie = 3, home_get_ice_wall2_zombie = 4,
        home_get_dust_wall_death = 5, home_get_ice_wall2_death = 6,
        home_add_coin = 7, home_add_diamond = 8,
        double_reward = 9,
        home_offline_multi_reward = 10,
        game_continue = 11,
        passlevel_get_multi_reward = 12,
        gameover_add_coin = 13,
        game_add_bullet = 14,
        game_add_health = 15,
        /// <summary>
        /// 16 is skipped: the values run 15, 17.
        /// </summary>
        home_claim_coin_again = 17, home_claim_diamond_again = 18,
        trial_bazooka = 19,
        double_damage = 20, double_force = 21, pig_magic = 22, tomb_magic = 23,
        random_double_damage = 24, random_double_force = 25, random_pig_magic = 26, random_tomb_magic = 27,
        reactive_double_damage = 28, reactive_double_force = 29, reactive_pig_magic = 30, reactive_tomb_magic = 31,
        unlock_challenge = 32,
        spin_map = 33,
        get_hudun_supply = 34, get_medical_supply = 35,
        ui_home_loading = 36, ui_exit = 37, ui_home = 38, ui_menu = 39, ui_pause = 40, ui_gameover = 41,
        /// <summary>
        /// These follow MenuMapOrder, not MapId: Dock is third in the menu, so 42 + 2 = 44, though
        /// its MapId is 5.
        /// </summary>
        Add_DustWall_ChallengeTimes = 42, Add_IceWall_ChallengeTimes = 43, Add_Dock_ChallengeTimes = 44,
        Add_IceFactory_ChallengeTimes = 45, Add_DustCastle_ChallengeTimes = 46, Add_SnowMountain_ChallengeTimes = 47,
        Add_IceWall2_ChallengeTimes = 48, Add_Warehouse_ChallengeTimes = 49,
    }

    /// <summary>The maps in the order the menu shows them.</summary>
    public static readonly IReadOnlyList<MapId> MenuMapOrder =
        [MapId.DustWall, MapId.IceWall, MapId.Dock, MapId.IceFactory, MapId.DustCastle, MapId.SnowMountain, MapId.IceWall2, MapId.Warehouse];
}
