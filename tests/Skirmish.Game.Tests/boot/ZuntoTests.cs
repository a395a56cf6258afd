/*
 * Checks when a start of the game counts as a new day and refills the daily allowance. Each case
 * boots a game at a chosen time, lets ZUNTO compare it with the last start kept in Prefs, and
 * reads the outcome from isNewDay, the counter and the stored time.
 */
using Skirmish.Game.Boot;
using Skirmish.Game.Data;
using Skirmish.Game.Testing;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Storage;

namespace Skirmish.Game.Tests.Boot;

[Collection(GameCollection.Name)]
public class ZuntoTests
{
    static readonly TimeSpan Offset = TimeSpan.FromHours(2);
    /// <summary>
    /// One minute past local midnight is still 31 May in UTC, so the 23:59 case yields a new day
    /// only if local dates are compared.
    /// </summary>
    static readonly DateTimeOffset Now = new(2026, 6, 1, 0, 1, 0, Offset);

    [Theory]
    [InlineData(null, true)]                                  // never started before
    [InlineData("2026-06-01T08:00:00.0000000+02:00", false)]  // earlier today
    [InlineData("2026-05-31T23:59:00.0000000+02:00", true)]   // just before midnight
    [InlineData("2025-06-01T00:00:30.0000000+02:00", true)]   // same day, last year
    [InlineData("yesterday-ish", true)]                       // garbage counts as absent
    [InlineData("", true)]
    public void The_daily_allowances_come_back_on_a_new_local_day(string? stored, bool newDay)
    {
        using var game = TestGame.Boot(now: Now, launch: false);
        if (stored is not null) Prefs.SetString(ZUNTO.LAST_LOGIN_LOCAL_TIME, stored);
        // Stored and live counters both start at 3, so a refill to 10 must reach both.
        Prefs.SetInt("videoAddCoinCount", 3);
        GameData.videoAddCoinCount = 3;

        var root = new GameObject("ZUNTO").AddComponent<ZUNTO>();
        game.Frame();

        Assert.Equal(newDay, root.isNewDay);
        Assert.Equal(newDay ? 10 : 3, GameData.videoAddCoinCount);
        Assert.Equal(newDay ? 10 : 3, Prefs.GetInt("videoAddCoinCount", 0));
        Assert.Equal(Now, DateTimeOffset.Parse(Prefs.GetString(ZUNTO.LAST_LOGIN_LOCAL_TIME, ""), System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Starting_twice_on_one_day_resets_once_and_crossing_midnight_resets_again()
    {
        // All three starts share this folder, so each reads the time the one before it stored.
        var folder = Path.Combine(Path.GetTempPath(), "skirmish-zunto-" + Guid.NewGuid().ToString("N"));
        try
        {
            bool Start(DateTimeOffset at)
            {
                using var game = TestGame.Boot(dataFolder: folder, now: at);
                game.Frame();
                return ZUNTO.Instance!.isNewDay;
            }
            Assert.True(Start(new DateTimeOffset(2026, 6, 1, 9, 0, 0, Offset)));
            Assert.False(Start(new DateTimeOffset(2026, 6, 1, 23, 59, 0, Offset)));
            Assert.True(Start(new DateTimeOffset(2026, 6, 2, 0, 1, 0, Offset)));
        }
        finally { Directory.Delete(folder, true); }
    }
}
