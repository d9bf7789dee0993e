/*
 * Pins the integer and float extensions by tables of inputs and results, and the random one by
 * counting hits. The tables hold the edge cases that a rewrite would most easily change: negative
 * halves, an empty mask and the sign bit.
 */
using Platform;

namespace Orvane.Tests.Extensions;

public class NumberExtensionsTests
{
    /// <summary>
    /// The rows fit adding half of nearest, dividing with truncation and multiplying back: -14 + 5
    /// = -9 gives 0, while -16 + 5 = -11 gives -1 and so -10.
    /// </summary>
    [Theory]
    [InlineData(14, 10, 10)]
    [InlineData(15, 10, 20)]
    [InlineData(-14, 10, 0)]
    [InlineData(-15, 10, -10)]
    [InlineData(-16, 10, -10)]
    [InlineData(0, 10, 0)]
    [InlineData(49, 100, 0)]
    [InlineData(50, 100, 100)]
    [InlineData(1234, 20, 1240)]
    public void RoundTo10_rounds_half_up_with_the_quotient_truncated_toward_zero(int value, int nearest, int expected) =>
        Assert.Equal(expected, value.RoundTo10(nearest));

    [Theory]
    [InlineData(0)]
    [InlineData(-10)]
    [InlineData(5)]
    [InlineData(25)]
    public void RoundTo10_refuses_a_nearest_that_is_not_a_positive_multiple_of_10(int nearest)
    {
        var error = Assert.Throws<ArgumentException>(() => 14.RoundTo10(nearest));
        Assert.Equal("nearest", error.ParamName);
        Assert.StartsWith("Must round to a positive multiple of 10", error.Message);
    }

    /// <summary>
    /// The highest set bit decides, so 0b1100 gives 3; masks 0 and 1 both give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(1 << 8, 8)]
    [InlineData(int.MinValue, 31)]
    [InlineData(0b1100, 3)]
    public void GetLayerNumber_gives_the_layer_of_a_mask(int mask, int expected) =>
        Assert.Equal(expected, mask.GetLayerNumber());

    [Fact]
    public void IsSuccessProbability_holds_always_at_100_never_below_0_and_about_as_often_as_asked()
    {
        GameRandom.Seed(9);
        var hits = 0;
        for (var i = 0; i < 4000; i++)
        {
            Assert.True(100f.IsSuccessProbability());
            Assert.False((-1f).IsSuccessProbability());
            if (75f.IsSuccessProbability()) hits++;
        }
        // 75 percent of 4000 is 3000; the margin of 150 is over five standard deviations (about 27
        // each).
        Assert.InRange(hits, 2850, 3150);
    }

    [Fact]
    public void GetPercentage_takes_the_share() => Assert.Equal(30f, 200f.GetPercentage(15f), 4);
}
