using System.Globalization;
using Skirmish.Game.Level.Maps;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level;

/// <summary>The numbers a level is set up with: Classic enemies by level band and map, and the timer's text.</summary>
public static class LevelRules
{
    /// <summary>Challenge soldiers arrive in batches of at most this many, this many seconds apart.</summary>
    public const int ChallengeBatchSeconds = 10;

    // Rows: levels 1-10, 11-20, ..., 51-60, 61 and above.
    static readonly int[] dustWall = [5, 6, 7, 8, 9, 10, 11];
    static readonly int[] iceWalls = [3, 4, 4, 5, 5, 6, 6];
    static readonly int[] factoryMountain = [4, 5, 6, 7, 8, 9, 10];
    static readonly int[] others = [3, 4, 5, 6, 7, 8, 9];

    /// <summary>The soldiers a Classic level of that number brings on that map.</summary>
    public static int ClassicEnemyCount(MapId map, int level)
    {
        var band = Math.Clamp((level - 1) / 10, 0, 6);
        var row = map switch
        {
            MapId.DustWall => dustWall,
            MapId.IceWall or MapId.IceWall2 => iceWalls,
            MapId.IceFactory or MapId.SnowMountain => factoryMountain,
            _ => others,
        };
        return row[band];
    }

    /// <summary>Opponents in a Death level; the player's own team has one bot fewer.</summary>
    public static int DeathTeamSize(MapId map) => MapNumbers.DeathTeamSize(map);

    /// <summary>The first Zombie wave of a map; without a map, the given designer value.</summary>
    public static int FirstZombieWave(MapId map, int noMapValue) => map == MapId.Null ? noMapValue : MapNumbers.FirstZombieWave(map);

    /// <summary>Minutes and two-digit seconds: 180 gives "3:00", 9 gives "0:09".</summary>
    public static string FormatTime(int seconds)
    {
        seconds = Math.Max(0, seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", seconds / 60, seconds % 60);
    }
}
