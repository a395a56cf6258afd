using Skirmish.Desktop.Hosting;

namespace Skirmish.Desktop.Tests.Hosting;

public class RealClockTests
{
    [Theory]
    [InlineData(0.016, 0.016f)]
    [InlineData(0.1, 0.1f)]
    [InlineData(2.5, 0.1f)]
    [InlineData(-0.01, 0f)]
    [InlineData(double.NaN, 0f)]
    public void A_frame_time_is_clamped_to_a_tenth_of_a_second_and_never_negative(double measured, float fed) =>
        Assert.Equal(fed, RealClock.Clamp(measured), 5);
}
