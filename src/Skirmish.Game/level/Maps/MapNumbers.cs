using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level.Maps;

/// <summary>
/// How many bodies a level of each map puts on its markers at once; the map rules size the
/// markers from these so no spawn search is left without a place to go.
/// </summary>
public static class MapNumbers
{
    /// <summary>Soldiers a Challenge batch brings at most.</summary>
    public const int ChallengeBatch = 5;

    /// <summary>Opponents in a Death-mode level (the player's own team has one fewer).</summary>
    public static int DeathTeamSize(MapId map) => map switch
    {
        MapId.DustWall => 6,
        MapId.IceWall or MapId.IceWall2 => 3,
        _ => 5,
    };

    /// <summary>Zombies of the first wave; each on a waypoint of its own.</summary>
    public static int FirstZombieWave(MapId map) => map switch
    {
        MapId.DustWall => 5,
        MapId.IceWall or MapId.IceWall2 => 3,
        _ => 4,
    };

    /// <summary>Soldiers of the highest Classic level band.</summary>
    public static int ClassicMaxEnemies(MapId map) => map switch
    {
        MapId.DustWall => 11,
        MapId.IceWall or MapId.IceWall2 => 6,
        MapId.IceFactory or MapId.SnowMountain => 10,
        _ => 9,
    };

    /// <summary>Soldier markers a side needs: one for each body of the largest Death team or Challenge batch.</summary>
    public static int SoldierMarkersPerSide(MapId map) => Math.Max(DeathTeamSize(map), ChallengeBatch);

    /// <summary>Zombie waypoints a map needs: six, and always more than the first wave.</summary>
    public static int ZombieWaypoints(MapId map) => Math.Max(6, FirstZombieWave(map) + 1);

    /// <summary>Player markers a side needs.</summary>
    public const int PlayerMarkersPerSide = 2;

    /// <summary>Cover points a side needs, so soldiers on patrol have somewhere to go but their start.</summary>
    public const int CoverPointsPerSide = 2;

    /// <summary>Medical-kit points and crate points a map needs of each.</summary>
    public const int PickupPointsPerKind = 1;
}
