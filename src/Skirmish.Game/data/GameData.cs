/*
 * Holds the settings, progress, level state and combatant lists that the rest of the game shares
 * through static fields. ResetDefaults is the one place where the mutable fields get their
 * starting values; the static constructor runs it once and registers it to run again on a static
 * reset. The Of methods turn a MapId into a reference to that map's own field, so callers can read
 * or change per-map progress without naming the field. Nothing in these methods stores anything: a
 * change lives in memory until other code saves it.
 */
using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Game.Combat;

namespace Skirmish.Game.Data;

/// <summary>
/// The process-wide game state. Every field takes its default when the type is first used and
/// again on a static reset (a new game in the same process); fields are loaded and saved by the
/// screens that own them, currencies and stock through the accessors straight to the store.
/// </summary>
public static partial class GameData
{
    /// <summary>
    /// As an explicit static constructor this runs before the first access to a field or method of
    /// the class, and after the field initializers. That order matters, because ResetDefaults
    /// clears the four lists and they must exist by then. Reading a constant does not trigger it.
    /// </summary>
    static GameData()
    {
        ResetDefaults();
        // Registered once, since a static constructor runs once per process; later resets call
        // ResetDefaults directly.
        StaticState.OnReset(ResetDefaults);
    }

    // Scene names
    public const string HomeMap = "Home";
    /// <summary>
    /// SceneNameOf returns these eight names for the eight maps. HomeMap is not among its results,
    /// as no map leads there.
    /// </summary>
    public const string DustWall = "DustWall";
    public const string IceWall = "IceWall";
    public const string IceWall2 = "IceWall2";
    public const string DustCastle = "DustCastle";
    public const string Dock = "Dock";
    public const string IceFactory = "IceFactory";
    public const string Warehouse = "Warehouse";
    public const string SnowMountain = "SnowMountain";

    /// <summary>
    /// The fields below carry no initializers. A new one needs a line in ResetDefaults too: without
    /// it the field would start at the zero value of its type and keep its old value through a
    /// static reset.
    /// </summary>
    public static bool IsFirstLogin;
    public static GameMode gameMode;
    public static MapId CurrentSelectedMap;
    public static int LevelCount;
    public static int CurrentMapMaxLevelCount;
    public static TeamSide playerRole;
    public static WeaponId challengeTaskWeaponA;
    public static WeaponId challengeTaskWeaponB;
    public static int timeLimitCount;
    public static int enemyMinCount;
    public static int enemyMaxCount;
    public static int enemyCount;
    /// <summary>
    /// Starts at 3, and SetPassLevel moves it after a level, up to 5 at most and down to 1 at
    /// least.
    /// </summary>
    public static int EnemyStrength;
    public static RewardPlacement RwdPlacement;
    public static WeaponId CurrentSelectedGun;
    public static int videoAddCoinCount;
    public static int videoAddDiamondCount;
    public static int videoUnlockChallengeCount;
    /// <summary>
    /// One field per map, reached by MapId through MaxLevelCountOf. A new map needs a field here, a
    /// default in ResetDefaults and a case in that method, and the same again for the Zombie
    /// levels, Challenge tries and total scores.
    /// </summary>
    public static int DustWall_MaxLevelCount;
    public static int IceWall_MaxLevelCount;
    public static int IceWall2_MaxLevelCount;
    public static int DustCastle_MaxLevelCount;
    public static int Dock_MaxLevelCount;
    public static int IceFactory_MaxLevelCount;
    public static int Warehouse_MaxLevelCount;
    public static int SnowMountain_MaxLevelCount;
    public static int DustWall_Zombie_MaxLevelCount;
    public static int IceWall_Zombie_MaxLevelCount;
    public static int IceWall2_Zombie_MaxLevelCount;
    public static int DustCastle_Zombie_MaxLevelCount;
    public static int Dock_Zombie_MaxLevelCount;
    public static int IceFactory_Zombie_MaxLevelCount;
    public static int Warehouse_Zombie_MaxLevelCount;
    public static int SnowMountain_Zombie_MaxLevelCount;
    public static int DustWallChallengeLeftTimes;
    public static int IceWallChallengeLeftTimes;
    public static int IceWall2ChallengeLeftTimes;
    public static int DustCastleChallengeLeftTimes;
    public static int DockChallengeLeftTimes;
    public static int IceFactoryChallengeLeftTimes;
    public static int WarehouseChallengeLeftTimes;
    public static int SnowMountainChallengeLeftTimes;
    /// <summary>
    /// Only five maps have a Death-mode and a Zombie-mode field; IceWall, IceWall2 and DustCastle
    /// have neither. This set must agree with HasModeUnlocks and with the cases of
    /// DeathModeUnlockedOf and ZombieModeUnlockedOf.
    /// </summary>
    public static int DustWallDeathModeUnlocked;
    public static int DockDeathModeUnlocked;
    public static int IceFactoryDeathModeUnlocked;
    public static int SnowMountainDeathModeUnlocked;
    public static int WarehouseDeathModeUnlocked;
    public static int DustWallZombieModeUnlocked;
    public static int DockZombieModeUnlocked;
    public static int IceFactoryZombieModeUnlocked;
    public static int SnowMountainZombieModeUnlocked;
    public static int WarehouseZombieModeUnlocked;
    /// <summary>
    /// A second set of flags, separate from the ModeUnlocked fields above and not reached by any of
    /// the MapId methods here. It covers seven maps in three groups, plain, Zombie and Death;
    /// IceWall has no flag in any of them.
    /// </summary>
    public static int hasUnlockDock;
    public static int hasUnlockDustWall;
    public static int hasUnlockIceFactory;
    public static int hasUnlockDustCastle;
    public static int hasUnlockWarehouse;
    public static int hasUnlockSnowMountain;
    public static int hasUnlockIceWall2;
    public static int hasUnlockDock_Zombie;
    public static int hasUnlockDustWall_Zombie;
    public static int hasUnlockIceFactory_Zombie;
    public static int hasUnlockDustCastle_Zombie;
    public static int hasUnlockWarehouse_Zombie;
    public static int hasUnlockSnowMountain_Zombie;
    public static int hasUnlockIceWall2_Zombie;
    public static int hasUnlockDock_Death;
    public static int hasUnlockDustWall_Death;
    public static int hasUnlockIceFactory_Death;
    public static int hasUnlockDustCastle_Death;
    public static int hasUnlockWarehouse_Death;
    public static int hasUnlockSnowMountain_Death;
    public static int hasUnlockIceWall2_Death;
    public static int unlockDustWalStep;
    public static int AutoFire;
    public static int AutoLock;
    public static bool AutoFireNow;
    public static float LookSensitivity_New;
    public static int showFPS;
    public static bool isInCustomBtn;
    public static int showDepth;
    public static int showGuideCustom;
    public static bool isGrenade;
    public static bool isSniperWeapon;
    public static float crosshairScaleMultiplier;
    public static int currentWeaponMinFiledOfViewInZoom;
    public static int currentWeaponFiledOfViewEnterZoom;
    public static int allWeaponMinFieldOfViewInZoom;
    public static float minSensitivityValueInZoom;
    public static bool IsInZoomCamera;
    public static bool IsInZoomUi;
    public static float ScreenScale;
    public static bool hasSliencer_b;
    public static bool currentGunIsM4A1;
    public static float cameraShakeValue;
    public static Vector3 throwDir;
    public static Vector3 bombPos;
    public static bool isPlayerDie;
    /// <summary>
    /// Shared stop signal: ZombieMelee checks it before looking for the player, so once it is true
    /// a swing deals no damage and plays no sound.
    /// </summary>
    public static bool isGameOver;
    public static bool hasFirstBlood;
    public static bool hasFreeGetGrenade;
    public static bool isTrailingBazooka;
    public static bool IsPlayerUsingHuDun;
    public static bool isPlayerStand;
    public static bool isShowingAddBulletRwdIntUI;
    public static bool isShowingAddHealthRwdIntUI;
    public static int BulletDamageMult;
    public static int BulletForceMult;
    public static bool BulletPigMagic;
    public static bool BulletTombMagic;
    public static float DeagleCodeTime;
    public static float AK47CodeTime;
    public static float DeagleSpread;
    public static float AK47Spread;
    public static float DeagleMultiCodeTime;
    public static float AK47MultiCodeTime;
    public static float DeagleMultiFireValue;
    public static float AK47MultiFireValue;
    public static float CombatMoveWaitBaseTime;
    public static int NumberOfPlayTime;
    public static int TotalNumberOfHeadshot;
    public static int TotalNumberOfKillEnemies;
    public static int TotalNumberOfDie;
    public static int TotalNumberOfUsedBullet;
    public static int TotalScore_DustWall;
    public static int TotalScore_IceWall;
    public static int TotalScore_IceWall2;
    public static int TotalScore_DustCastle;
    public static int TotalScore_Dock;
    public static int TotalScore_IceFactory;
    public static int TotalScore_Warehouse;
    public static int TotalScore_SnowMountain;
    public static int PlayerKillInDeathMode;
    public static int PlayerLevel;
    public static int PassLevelTime;
    public static int hasClickRateBtn_100;

    // The living combatants of each side, and this level's spawned soldiers and name tags.
    public static readonly List<RoleIdentify> PoliceList = [];
    /// <summary>
    /// These lists are readonly, so the same list objects last for the whole process. A reset
    /// empties them in place, and code that kept a reference sees the emptied list. Clearing drops
    /// only the references; it does not destroy the soldiers or name tags.
    /// </summary>
    public static readonly List<RoleIdentify> TerroristList = [];
    public static readonly List<Skirmish.Platform.Objects.GameObject> AIsList = [];
    public static readonly List<Skirmish.Platform.Objects.GameObject> nickNamesList = [];

    /// <summary>Every field back to its default, as in a new process.</summary>
    static void ResetDefaults()
    {
        // True is the starting value, so a saved false has to be loaded over it after each reset;
        // the same goes for every other saved value.
        IsFirstLogin = true;
        gameMode = GameMode.Classic;
        CurrentSelectedMap = MapId.DustWall;
        // Starts at 0 while the highest level reached starts at 1, both here and for each map
        // below.
        LevelCount = 0;
        CurrentMapMaxLevelCount = 1;
        playerRole = TeamSide.Null;
        challengeTaskWeaponA = WeaponId.None;
        challengeTaskWeaponB = WeaponId.None;
        timeLimitCount = 300;
        // The bounds start at 0 although enemyCount starts at 20, so the three do not form a valid
        // range until a level sets them.
        enemyMinCount = 0;
        enemyMaxCount = 0;
        enemyCount = 20;
        EnemyStrength = 3;
        RwdPlacement = RewardPlacement.none;
        CurrentSelectedGun = WeaponId.Deagle;
        videoAddCoinCount = 10;
        videoAddDiamondCount = 10;
        videoUnlockChallengeCount = 10;
        // Every map starts with level 1 as its highest, in Classic and in Zombie mode alike, so no
        // map begins at level 0.
        DustWall_MaxLevelCount = 1;
        IceWall_MaxLevelCount = 1;
        IceWall2_MaxLevelCount = 1;
        DustCastle_MaxLevelCount = 1;
        Dock_MaxLevelCount = 1;
        IceFactory_MaxLevelCount = 1;
        Warehouse_MaxLevelCount = 1;
        SnowMountain_MaxLevelCount = 1;
        DustWall_Zombie_MaxLevelCount = 1;
        IceWall_Zombie_MaxLevelCount = 1;
        IceWall2_Zombie_MaxLevelCount = 1;
        DustCastle_Zombie_MaxLevelCount = 1;
        Dock_Zombie_MaxLevelCount = 1;
        IceFactory_Zombie_MaxLevelCount = 1;
        Warehouse_Zombie_MaxLevelCount = 1;
        SnowMountain_Zombie_MaxLevelCount = 1;
        // One Challenge try per map to begin with. Nothing here lowers or refills it; callers do
        // that through ChallengeLeftTimesOf.
        DustWallChallengeLeftTimes = 1;
        IceWallChallengeLeftTimes = 1;
        IceWall2ChallengeLeftTimes = 1;
        DustCastleChallengeLeftTimes = 1;
        DockChallengeLeftTimes = 1;
        IceFactoryChallengeLeftTimes = 1;
        WarehouseChallengeLeftTimes = 1;
        SnowMountainChallengeLeftTimes = 1;
        // The unlock flags are integers, with 0 as the locked state that a new process starts in.
        DustWallDeathModeUnlocked = 0;
        DockDeathModeUnlocked = 0;
        IceFactoryDeathModeUnlocked = 0;
        SnowMountainDeathModeUnlocked = 0;
        WarehouseDeathModeUnlocked = 0;
        DustWallZombieModeUnlocked = 0;
        DockZombieModeUnlocked = 0;
        IceFactoryZombieModeUnlocked = 0;
        SnowMountainZombieModeUnlocked = 0;
        WarehouseZombieModeUnlocked = 0;
        hasUnlockDock = 0;
        hasUnlockDustWall = 0;
        hasUnlockIceFactory = 0;
        hasUnlockDustCastle = 0;
        hasUnlockWarehouse = 0;
        hasUnlockSnowMountain = 0;
        hasUnlockIceWall2 = 0;
        hasUnlockDock_Zombie = 0;
        hasUnlockDustWall_Zombie = 0;
        hasUnlockIceFactory_Zombie = 0;
        hasUnlockDustCastle_Zombie = 0;
        hasUnlockWarehouse_Zombie = 0;
        hasUnlockSnowMountain_Zombie = 0;
        hasUnlockIceWall2_Zombie = 0;
        hasUnlockDock_Death = 0;
        hasUnlockDustWall_Death = 0;
        hasUnlockIceFactory_Death = 0;
        hasUnlockDustCastle_Death = 0;
        hasUnlockWarehouse_Death = 0;
        hasUnlockSnowMountain_Death = 0;
        hasUnlockIceWall2_Death = 0;
        unlockDustWalStep = 0;
        AutoFire = 0;
        AutoLock = 0;
        AutoFireNow = false;
        // Not the zero value of its type, so code that reads settings before the saved ones are
        // loaded gets 0.5.
        LookSensitivity_New = 0.5f;
        showFPS = 0;
        isInCustomBtn = false;
        // On by default, unlike showFPS and showGuideCustom, which start at 0.
        showDepth = 1;
        showGuideCustom = 0;
        isGrenade = false;
        isSniperWeapon = false;
        crosshairScaleMultiplier = 1f;
        // Both values for the current weapon start at 0, meaning no weapon has set them yet, while
        // the limit shared by all weapons starts at 20.
        currentWeaponMinFiledOfViewInZoom = 0;
        currentWeaponFiledOfViewEnterZoom = 0;
        allWeaponMinFieldOfViewInZoom = 20;
        minSensitivityValueInZoom = 0.1f;
        IsInZoomCamera = false;
        IsInZoomUi = false;
        ScreenScale = 0f;
        hasSliencer_b = false;
        currentGunIsM4A1 = false;
        cameraShakeValue = 0f;
        throwDir = Vector3.Zero;
        bombPos = Vector3.Zero;
        isPlayerDie = false;
        isGameOver = false;
        hasFirstBlood = false;
        hasFreeGetGrenade = false;
        isTrailingBazooka = false;
        IsPlayerUsingHuDun = false;
        // The one player state that starts out true; the death, game-over and shield-like flags
        // around it start false.
        isPlayerStand = true;
        isShowingAddBulletRwdIntUI = false;
        isShowingAddHealthRwdIntUI = false;
        // Starts at 1, not 0: as a factor, 1 leaves a product unchanged, while 0 would wipe it
        // out.
        BulletDamageMult = 1;
        BulletForceMult = 1;
        BulletPigMagic = false;
        BulletTombMagic = false;
        DeagleCodeTime = 1f;
        AK47CodeTime = 0.8f;
        DeagleSpread = 1.5f;
        AK47Spread = 1.2f;
        DeagleMultiCodeTime = 15f;
        AK47MultiCodeTime = 15f;
        DeagleMultiFireValue = 0.2f;
        AK47MultiFireValue = 0.1f;
        CombatMoveWaitBaseTime = 1f;
        NumberOfPlayTime = 0;
        TotalNumberOfHeadshot = 0;
        TotalNumberOfKillEnemies = 0;
        TotalNumberOfDie = 0;
        TotalNumberOfUsedBullet = 0;
        TotalScore_DustWall = 0;
        TotalScore_IceWall = 0;
        TotalScore_IceWall2 = 0;
        TotalScore_DustCastle = 0;
        TotalScore_Dock = 0;
        TotalScore_IceFactory = 0;
        TotalScore_Warehouse = 0;
        TotalScore_SnowMountain = 0;
        PlayerKillInDeathMode = 0;
        PlayerLevel = 1;
        PassLevelTime = 0;
        hasClickRateBtn_100 = 0;
        // Emptied, not replaced, because the fields are readonly. Without this, combatants and
        // objects of the previous game would still be listed in the new one.
        PoliceList.Clear();
        TerroristList.Clear();
        AIsList.Clear();
        nickNamesList.Clear();
    }

    /// <summary>The highest Classic level reached on a map.</summary>
    public static ref int MaxLevelCountOf(MapId map)
    {
        // Returns the field itself, not a copy: MaxLevelCountOf(MapId.Dock)++ takes
        // Dock_MaxLevelCount from 1 to 2. A caller that stores the result in an ordinary variable
        // gets a copy, and changes to that do not come back. It is a switch statement because a
        // switch expression cannot return a reference.
        switch (map)
        {
            case MapId.DustWall: return ref DustWall_MaxLevelCount;
            case MapId.IceWall: return ref IceWall_MaxLevelCount;
            case MapId.IceWall2: return ref IceWall2_MaxLevelCount;
            case MapId.DustCastle: return ref DustCastle_MaxLevelCount;
            case MapId.Dock: return ref Dock_MaxLevelCount;
            case MapId.IceFactory: return ref IceFactory_MaxLevelCount;
            case MapId.Warehouse: return ref Warehouse_MaxLevelCount;
            case MapId.SnowMountain: return ref SnowMountain_MaxLevelCount;
            // A reference has to point at a real field, so there is no neutral value to return and
            // an unlisted map throws. SceneNameOf differs: it falls back to IceWall for such a
            // map.
            default: throw new ArgumentOutOfRangeException(nameof(map), map, "No such per-map value for this map");
        }
    }

    /// <summary>The highest Zombie level reached on a map.</summary>
    public static ref int ZombieMaxLevelCountOf(MapId map)
    {
        // Zombie progress is separate from Classic, so raising one through its reference leaves
        // the other as it was.
        switch (map)
        {
            case MapId.DustWall: return ref DustWall_Zombie_MaxLevelCount;
            case MapId.IceWall: return ref IceWall_Zombie_MaxLevelCount;
            case MapId.IceWall2: return ref IceWall2_Zombie_MaxLevelCount;
            case MapId.DustCastle: return ref DustCastle_Zombie_MaxLevelCount;
            case MapId.Dock: return ref Dock_Zombie_MaxLevelCount;
            case MapId.IceFactory: return ref IceFactory_Zombie_MaxLevelCount;
            case MapId.Warehouse: return ref Warehouse_Zombie_MaxLevelCount;
            case MapId.SnowMountain: return ref SnowMountain_Zombie_MaxLevelCount;
            default: throw new ArgumentOutOfRangeException(nameof(map), map, "No such per-map value for this map");
        }
    }

    /// <summary>The Challenge tries left on a map.</summary>
    public static ref int ChallengeLeftTimesOf(MapId map)
    {
        // Callers can spend a try in place: with the default of 1, ChallengeLeftTimesOf(map)--
        // leaves 0. No lower bound is applied, so check for a remaining try first.
        switch (map)
        {
            case MapId.DustWall: return ref DustWallChallengeLeftTimes;
            case MapId.IceWall: return ref IceWallChallengeLeftTimes;
            case MapId.IceWall2: return ref IceWall2ChallengeLeftTimes;
            case MapId.DustCastle: return ref DustCastleChallengeLeftTimes;
            case MapId.Dock: return ref DockChallengeLeftTimes;
            case MapId.IceFactory: return ref IceFactoryChallengeLeftTimes;
            case MapId.Warehouse: return ref WarehouseChallengeLeftTimes;
            case MapId.SnowMountain: return ref SnowMountainChallengeLeftTimes;
            default: throw new ArgumentOutOfRangeException(nameof(map), map, "No such per-map value for this map");
        }
    }

    /// <summary>The total score on a map.</summary>
    public static ref int TotalScoreOf(MapId map)
    {
        // A caller adds to the score through the reference, as in TotalScoreOf(map) += 50; the sum
        // is an int held in memory only.
        switch (map)
        {
            case MapId.DustWall: return ref TotalScore_DustWall;
            case MapId.IceWall: return ref TotalScore_IceWall;
            case MapId.IceWall2: return ref TotalScore_IceWall2;
            case MapId.DustCastle: return ref TotalScore_DustCastle;
            case MapId.Dock: return ref TotalScore_Dock;
            case MapId.IceFactory: return ref TotalScore_IceFactory;
            case MapId.Warehouse: return ref TotalScore_Warehouse;
            case MapId.SnowMountain: return ref TotalScore_SnowMountain;
            default: throw new ArgumentOutOfRangeException(nameof(map), map, "No such per-map value for this map");
        }
    }

    /// <summary>The bought Death-mode unlock (maps that sell one).</summary>
    public static ref int DeathModeUnlockedOf(MapId map)
    {
        // Covers five maps, not eight. IceWall, IceWall2 and DustCastle reach the default case and
        // throw, so ask HasModeUnlocks before calling this for an arbitrary map.
        switch (map)
        {
            case MapId.DustWall: return ref DustWallDeathModeUnlocked;
            case MapId.Dock: return ref DockDeathModeUnlocked;
            case MapId.IceFactory: return ref IceFactoryDeathModeUnlocked;
            case MapId.SnowMountain: return ref SnowMountainDeathModeUnlocked;
            case MapId.Warehouse: return ref WarehouseDeathModeUnlocked;
            default: throw new ArgumentOutOfRangeException(nameof(map), map, "No such per-map value for this map");
        }
    }

    /// <summary>The bought Zombie-mode unlock (maps that sell one).</summary>
    public static ref int ZombieModeUnlockedOf(MapId map)
    {
        // Lists the same five maps as the Death-mode switch, so a single HasModeUnlocks check
        // covers both methods.
        switch (map)
        {
            case MapId.DustWall: return ref DustWallZombieModeUnlocked;
            case MapId.Dock: return ref DockZombieModeUnlocked;
            case MapId.IceFactory: return ref IceFactoryZombieModeUnlocked;
            case MapId.SnowMountain: return ref SnowMountainZombieModeUnlocked;
            case MapId.Warehouse: return ref WarehouseZombieModeUnlocked;
            default: throw new ArgumentOutOfRangeException(nameof(map), map, "No such per-map value for this map");
        }
    }

    /// <summary>
    /// The guard for DeathModeUnlockedOf and ZombieModeUnlockedOf: true for exactly the maps those
    /// two have cases for. Adding a map here without adding it to both switches would let a checked
    /// call throw.
    /// </summary>
    public static bool HasModeUnlocks(MapId map) => map is MapId.DustWall or MapId.Dock or MapId.IceFactory or MapId.SnowMountain or MapId.Warehouse;

    /// <summary>The scene a map is played in; a map without its own scene plays IceWall.</summary>
    public static string SceneNameOf(MapId map) => map switch
    {
        MapId.DustWall => DustWall,
        MapId.IceWall => IceWall,
        MapId.IceWall2 => IceWall2,
        MapId.DustCastle => DustCastle,
        MapId.Dock => Dock,
        MapId.IceFactory => IceFactory,
        MapId.Warehouse => Warehouse,
        MapId.SnowMountain => SnowMountain,
        _ => IceWall,
    };
}
