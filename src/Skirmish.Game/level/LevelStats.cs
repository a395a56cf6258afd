using Skirmish.Platform.Storage;

namespace Skirmish.Game.Level;

/// <summary>
/// The lifetime counters a level raises (kills, head shots, deaths, scores, plays). Each rise
/// starts from the stored value, so a counter that nothing loaded back in this process still
/// continues from what an earlier run stored instead of overwriting it.
/// </summary>
public static class LevelStats
{
    public static void Add(ref int field, string key, int amount)
    {
        field = Prefs.GetInt(key, field) + amount;
        Prefs.SetInt(key, field);
    }
}
