/*
 * Checks the level clock, first the formatting rule alone and then the text on screen while a
 * Classic level of 180 seconds runs down.
 */
using Skirmish.Game.Level;
using Skirmish.Platform.Audio.Synth;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Level;

[Collection(GameCollection.Name)]
public class TimerTests
{
    [Theory]
    [InlineData(180, "3:00")]
    [InlineData(179, "2:59")]
    [InlineData(300, "5:00")]
    [InlineData(61, "1:01")]
    [InlineData(9, "0:09")]
    [InlineData(0, "0:00")]
    public void Time_shows_minutes_and_two_digit_seconds(int seconds, string text) => Assert.Equal(text, LevelRules.FormatTime(seconds));

    [Fact]
    public void A_classic_timer_reads_3_00_at_the_start_2_59_a_second_in_and_0_09_nine_seconds_before_the_end()
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.IceWall);
        run.Choose(TeamSide.Police);
        run.Game.Frame();
        const string timer = "gameUi/timeCounter/timeCounterText";
        Assert.Equal("3:00", run.Text(timer));

        run.Game.Advance(1f);
        Assert.Equal("2:59", run.Text(timer));

        // Earlier sounds are dropped so that each Single counts from here. By the next check about
        // 170.5 seconds have passed; some 9.5 remain, yet the clock still reads 0:10.
        run.Game.Audio.Clear();
        run.Game.Advance(169.5f);
        Assert.Equal("0:10", run.Text(timer));
        Assert.Single(run.Game.Audio.PlaysOf(SoundNames.Warning));
        run.Game.Advance(1f);
        Assert.Equal("0:09", run.Text(timer));
        Assert.Single(run.Game.Audio.PlaysOf(SoundNames.SpinTick));
        Assert.False(isGameOver);
    }
}
