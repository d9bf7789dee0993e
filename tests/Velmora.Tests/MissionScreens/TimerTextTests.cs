/*
 * Passes seconds through WholeSeconds and then Format: rounded to the nearest whole, padded to two
 * digits, with negative and NaN input shown as 00.
 */
using Velmora.GameTime;

namespace Velmora.Tests.MissionScreens;

public sealed class TimerTextTests
{
    [Theory]
    [InlineData(7.6f, "08")]
    [InlineData(9.5f, "10")]
    [InlineData(0.4f, "00")]
    [InlineData(-1.3f, "00")]
    [InlineData(float.NaN, "00")]
    [InlineData(125f, "125")]
    public void The_clock_reads_whole_seconds_of_at_least_two_digits_and_never_below_zero(float secondsLeft, string shown) =>
        Assert.Equal(shown, TimerText.Format(TimerText.WholeSeconds(secondsLeft)));
}
