using Skirmish.Platform.Diagnostics;

namespace Skirmish.Game.Home.Rewards;

/// <summary>
/// Which day of the seven-day series can be claimed. A claim opens 20 hours after the last one;
/// 40 hours or more without a claim restart the series at day 1. A clock set back before the
/// last claim offers nothing and keeps the series until it passes the claim's time again, so
/// turning the clock back and forth never pays a day twice.
/// </summary>
public static class DailyCalendar
{
    public const int Days = 7;
    public const int HoursPerDay = 20;

    /// <param name="lastRewardDay">The last claimed day, 0 to 6, as the window keeps it.</param>
    /// <param name="curRewardDay">The day that can be claimed now, 0 for none.</param>
    public readonly record struct Outlook(int lastRewardDay, int curRewardDay);

    public static Outlook Look(int storedDay, DateTimeOffset? lastClaim, DateTimeOffset now)
    {
        if (storedDay is < 0 or >= Days)
        {
            Log.Error($"preferences: 'LastRewardDay' holds {storedDay}, outside 0 to {Days - 1}; starting the series again");
            storedDay = 0;
        }
        if (lastClaim is not { } last) return new Outlook(0, 1);
        var hours = RewardClock.HoursSince(last, now);
        if (hours < 0) return new Outlook(storedDay, 0);
        return (hours / HoursPerDay) switch
        {
            0 => new Outlook(storedDay, 0),
            1 => new Outlook(storedDay, storedDay + 1),
            _ => new Outlook(0, 1),
        };
    }

    /// <summary>What is stored as the last claimed day after claiming a day: day 7 wraps to 0.</summary>
    public static int AfterClaim(int day) => day >= Days ? 0 : day;

    /// <summary>The claim time written: now with its seconds cleared (the fraction of a second stays).</summary>
    public static DateTimeOffset ClaimStamp(DateTimeOffset now) => now.AddSeconds(-now.Second);
}
