/*
 * Copies stored progress from the preferences into static fields, mostly GameData's, which the
 * game then works on in memory. ReadData runs while IsFirstLogin is set, from HomeMgr's Start or
 * earlier from HomeMenuRoute, which then clears the flag so that Start does not read again. Most
 * values pass through Load, which takes the target field by reference; for values kept per map, a
 * ref-returning lookup picks that field.
 */
using Skirmish.Game.Data;
using Skirmish.Platform.Storage;
using ZuntoSDK;
using G = Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Home;

// The first-entry read of the stored progress. Every value defaults to what the field holds,
// which at the first entry of a process is its start-of-process default.
public sealed partial class HomeMgr
{
    public const string SoundVolumeKey = "soundVolume";

    /// <summary>
    /// IceWall is left out because it has no unlock flag; adding it here without a case in
    /// UnlockField would make ReadData throw.
    /// </summary>
    static readonly string[] unlockMaps = ["Dock", "DustWall", "IceFactory", "DustCastle", "Warehouse", "SnowMountain", "IceWall2"];

    /// <summary>
    /// A later call would overwrite in-memory changes that had not yet been stored.
    /// </summary>
    public void ReadData()
    {
        // Volume, showDepth and hasClickRateBtn_100 fall back to the literals given here, not to
        // the field's current value.
        MySoundUtility.SoundVolume = Prefs.GetFloat(SoundVolumeKey, 1f);
        G.showDepth = Prefs.GetInt("showDepth", 1);
        Load("PlayerKillInDeathMode", ref G.PlayerKillInDeathMode);
        Load("PlayerLevel", ref G.PlayerLevel);
        Load("unlockDustWalStep", ref G.unlockDustWalStep);
        Load("AutoFire", ref G.AutoFire);
        Load("AutoLock", ref G.AutoLock);
        // Three suffixes times seven maps gives 21 flags; "Dock" with "_Zombie" reads key
        // hasUnlockDock_Zombie into the field of that name.
        foreach (var suffix in new[] { "", "_Zombie", "_Death" })
            foreach (var map in unlockMaps)
                Load("hasUnlock" + map + suffix, ref UnlockField(map + suffix));
        Load("videoAddCoinCount", ref G.videoAddCoinCount);
        Load("videoAddDiamondCount", ref G.videoAddDiamondCount);
        G.hasClickRateBtn_100 = Prefs.GetInt("hasClickRateBtn_100", 0);
        Load("TotalNumberOfUsedBullet", ref G.TotalNumberOfUsedBullet);
        Load("showGuideCustom", ref G.showGuideCustom);
        foreach (var map in ReadOrder) Load(GameData.SceneNameOf(map) + "_MaxLevelCount", ref G.MaxLevelCountOf(map));
        ReadStatistics();
    }

    // The lifetime statistics the levels add to; read back so a new process adds to the stored
    // totals instead of writing over them.
    static void ReadStatistics()
    {
        Load("TotalNumberOfHeadshot", ref G.TotalNumberOfHeadshot);
        Load("TotalNumberOfKillEnemies", ref G.TotalNumberOfKillEnemies);
        Load("TotalNumberOfDie", ref G.TotalNumberOfDie);
        Load("PassLevelTime", ref G.PassLevelTime);
        Load("NumberOfPlayTime", ref G.NumberOfPlayTime);
        foreach (var map in ReadOrder)
        {
            // The scene name ends this key but starts the next one, so both stored values depend
            // on what SceneNameOf returns.
            Load("TotalScore_" + GameData.SceneNameOf(map), ref G.TotalScoreOf(map));
            Load(GameData.SceneNameOf(map) + "_Zombie_MaxLevelCount", ref G.ZombieMaxLevelCountOf(map));
        }
    }

    /// <summary>
    /// Holds each MapId except Null, in numeric order; the order does not affect the result, since
    /// each map has its own keys.
    /// </summary>
    static readonly G.MapId[] ReadOrder =
        [G.MapId.DustWall, G.MapId.IceWall, G.MapId.IceWall2, G.MapId.DustCastle, G.MapId.Dock, G.MapId.IceFactory, G.MapId.Warehouse, G.MapId.SnowMountain];

    /// <summary>
    /// The field's present value is the fallback: with 3 in the field, a missing key leaves 3 and a
    /// stored 5 replaces it.
    /// </summary>
    static void Load(string key, ref int field) => field = Prefs.GetInt(key, field);

    /// <summary>
    /// Returns the field itself, not a copy, so Load can assign through it.
    /// </summary>
    static ref int UnlockField(string name)
    {
        switch (name)
        {
            case "Dock": return ref G.hasUnlockDock;
            case "DustWall": return ref G.hasUnlockDustWall;
            case "IceFactory": return ref G.hasUnlockIceFactory;
            case "DustCastle": return ref G.hasUnlockDustCastle;
            case "Warehouse": return ref G.hasUnlockWarehouse;
            case "SnowMountain": return ref G.hasUnlockSnowMountain;
            case "IceWall2": return ref G.hasUnlockIceWall2;
            case "Dock_Zombie": return ref G.hasUnlockDock_Zombie;
            case "DustWall_Zombie": return ref G.hasUnlockDustWall_Zombie;
            case "IceFactory_Zombie": return ref G.hasUnlockIceFactory_Zombie;
            case "DustCastle_Zombie": return ref G.hasUnlockDustCastle_Zombie;
            case "Warehouse_Zombie": return ref G.hasUnlockWarehouse_Zombie;
            case "SnowMountain_Zombie": return ref G.hasUnlockSnowMountain_Zombie;
            case "IceWall2_Zombie": return ref G.hasUnlockIceWall2_Zombie;
            case "Dock_Death": return ref G.hasUnlockDock_Death;
            case "DustWall_Death": return ref G.hasUnlockDustWall_Death;
            case "IceFactory_Death": return ref G.hasUnlockIceFactory_Death;
            case "DustCastle_Death": return ref G.hasUnlockDustCastle_Death;
            case "Warehouse_Death": return ref G.hasUnlockWarehouse_Death;
            case "SnowMountain_Death": return ref G.hasUnlockSnowMountain_Death;
            case "IceWall2_Death": return ref G.hasUnlockIceWall2_Death;
            // Reached when a name built in ReadData has no case; the exception ends the read
            // there, leaving the later values unloaded.
            default: throw new ArgumentOutOfRangeException(nameof(name), name, "No such unlock flag");
        }
    }
}
