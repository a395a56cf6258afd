using Skirmish.Game.Data;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Home;

/// <summary>A map's challenge: the time limit in seconds and the range of the enemy count.</summary>
public readonly record struct ChallengeTask(int timeLimit, int fewestEnemies, int mostEnemies);

/// <summary>The challenge of each map, and the weapons the wheel's pictures stand for.</summary>
public static class ChallengeTasks
{
    public const int FewestStrength = 1;
    public const int MostStrength = 5;
    public const int StartStrength = 3;

    static readonly Dictionary<MapId, ChallengeTask> tasks = new()
    {
        [MapId.DustWall] = new(300, 30, 40),
        [MapId.IceWall] = new(180, 20, 30),
        [MapId.IceWall2] = new(180, 20, 30),
        [MapId.DustCastle] = new(200, 25, 35),
        [MapId.Dock] = new(240, 20, 30),
        [MapId.IceFactory] = new(200, 25, 35),
        [MapId.Warehouse] = new(240, 30, 40),
        [MapId.SnowMountain] = new(180, 20, 30),
    };

    /// <summary>The wheel's pictures in slot order; each is named as the weapon it stands for.</summary>
    public static readonly IReadOnlyList<string> WheelSprites =
        ["Deagle", "AK47", "M4A1", "MAC10", "P90", "AUG", "M3", "Bazooka", "Famas", "AWP"];

    static readonly Dictionary<string, WeaponId> weaponsBySprite = new(StringComparer.Ordinal)
    {
        ["Deagle"] = WeaponId.Deagle,
        ["AK47"] = WeaponId.AK47,
        ["M4A1"] = WeaponId.M4A1,
        ["MAC10"] = WeaponId.MAC10,
        ["P90"] = WeaponId.P90,
        ["AUG"] = WeaponId.AUG,
        ["M3"] = WeaponId.M3,
        ["Bazooka"] = WeaponId.Bazooka,
        ["Famas"] = WeaponId.Famas,
        ["AWP"] = WeaponId.AWP,
    };

    public static bool TryGet(MapId map, out ChallengeTask task) => tasks.TryGetValue(map, out task);

    /// <summary>The weapon a wheel picture stands for; a picture of no challenge weapon gives None.</summary>
    public static WeaponId WeaponOf(string? spriteName) =>
        spriteName is not null && weaponsBySprite.TryGetValue(spriteName, out var weapon) ? weapon : WeaponId.None;
}
