using Skirmish.Game.Level;
using Skirmish.Game.Level.Maps;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Timing;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Results;

/// <summary>What a result screen records and offers: the level counters of a pass and the drawn rewards.</summary>
public static class LevelResult
{
    /// <summary>Below this many earned coins a pass pays a random amount instead.</summary>
    public const int LowScoreBelow = 500;

    /// <summary>
    /// A Classic or Zombie pass raises the level counter of that mode on the map whose scene is
    /// playing, in memory and in the preference of the same name; other modes change none.
    /// </summary>
    public static void RaiseLevelCounter()
    {
        if (gameMode is not (GameMode.Classic or GameMode.Zombie)) return;
        var scene = SceneManager.GetActiveScene().name;
        foreach (var map in MapCatalog.AllMaps)
        {
            if (SceneNameOf(map) != scene) continue;
            if (gameMode == GameMode.Classic)
            {
                ref var level = ref MaxLevelCountOf(map);
                level++;
                Prefs.SetInt(map + "_MaxLevelCount", level);
            }
            else
            {
                ref var level = ref ZombieMaxLevelCountOf(map);
                level++;
                Prefs.SetInt(map + "_Zombie_MaxLevelCount", level);
            }
            return;
        }
    }

    public static void CountPass() => LevelStats.Add(ref PassLevelTime, "PassLevelTime", 1);

    /// <summary>The coins of a pass: the kills' and head shots' worth, or 150 to 299 when that is below 500.</summary>
    public static int PassCoins(int kills, int headShots, int perKill, int perHeadShot)
    {
        var earned = kills * perKill + headShots * perHeadShot;
        return earned < LowScoreBelow ? Rng.Range(150, 300) : earned;
    }

    public static int PassDiamonds() => Rng.Range(15, 30);

    public static int GameOverCoins() => Rng.Range(600, 1200);

    public static int GameOverDiamonds() => Rng.Range(60, 120);
}
