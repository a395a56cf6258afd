namespace Skirmish.Game.Home.Rewards;

/// <summary>
/// Whether an absence earns the offline reward: three days or more since the last check do, and
/// a week or more triple the video's bonus instead of doubling it. Only time that went forward
/// counts: a clock set back never pays, so moving the clock back and forth cannot pay twice.
/// </summary>
public static class OfflineRewardCheck
{
    public const int MinHours = 72;
    public const int TripleHours = 168;
    public const int DefaultMultiplier = 2;

    /// <summary>The video multiplier to offer, or null when the popup does not open.</summary>
    public static int? MultiplierFor(DateTimeOffset? lastCheck, DateTimeOffset now)
    {
        if (lastCheck is not { } last) return null;
        var hours = RewardClock.HoursSince(last, now);
        return hours >= TripleHours ? 3 : hours >= MinHours ? DefaultMultiplier : null;
    }
}
