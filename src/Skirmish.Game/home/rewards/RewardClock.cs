using System.Globalization;
using Skirmish.Game.Data;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Home.Rewards;

/// <summary>
/// The stored times of the reward clocks, in the round-trip format. A stored text that does not
/// read as a time is logged with its key and counts as no time at all.
/// </summary>
public static class RewardClock
{
    // Each bad text is reported once, not on every look at the clock.
    static readonly HashSet<(string key, string text)> reported = [];

    static RewardClock() => Boot.StaticState.OnReset(reported.Clear);

    /// <summary>The time the Home scene's reward clocks use this visit: the one the title screen took, else the wall clock.</summary>
    public static DateTimeOffset Now =>
        HomeMgr.Instance is { hasGetNetTime: true } home ? home.curNetDateTime : WallClock.Now;

    public static DateTimeOffset? Read(string key)
    {
        var text = Prefs.GetString(key, "");
        if (text.Length == 0) return null;
        if (DateTimeOffset.TryParseExact(text, PrefKeys.FMT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var value)) return value;
        if (reported.Add((key, text)))
            Log.Error($"preferences: '{key}' holds '{text}', which is not a stored time; treating it as no time");
        return null;
    }

    public static void Write(string key, DateTimeOffset time) =>
        Prefs.SetString(key, time.ToString(PrefKeys.FMT, CultureInfo.InvariantCulture));

    /// <summary>Whole hours from the stored time to now, cut toward zero; negative when the clock was set back.</summary>
    public static long HoursSince(DateTimeOffset stored, DateTimeOffset now)
    {
        var hours = (now - stored).TotalHours;
        return hours >= long.MaxValue ? long.MaxValue : hours <= long.MinValue ? long.MinValue : (long)hours;
    }
}
