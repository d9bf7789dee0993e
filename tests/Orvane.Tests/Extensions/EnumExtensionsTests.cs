/*
 * Checks the GetRandomValue extensions by drawing many times from a seeded generator and comparing
 * the set of values seen. Draw gathers the results in a sorted set, so a comparison runs in
 * declaration order of the enum and shows two things at once: the excluded values did not come up,
 * and the remaining ones all did.
 */
using Platform;

namespace Orvane.Tests.Extensions;

public class EnumExtensionsTests
{
    private const int Draws = 2000;

    [Fact]
    public void Never_returns_the_excepted_value_and_reaches_every_other()
    {
        GameRandom.Seed(42);
        var seen = Draw(() => this.GetRandomValue(Weather.Rain));
        Assert.Equal([Weather.Sun, Weather.Fog, Weather.Snow, Weather.Storm], seen);
    }

    [Fact]
    public void Keeps_to_the_positions_of_the_range()
    {
        GameRandom.Seed(7);
        // Positions 1 to 3 are Rain, Fog and Snow, with both ends included; taking out Fog leaves
        // two values.
        var seen = Draw(() => this.GetRandomValue(1, 3, Weather.Fog));
        Assert.Equal([Weather.Rain, Weather.Snow], seen);
    }

    [Fact]
    public void Avoids_every_value_of_the_list()
    {
        GameRandom.Seed(5);
        var seen = Draw(() => this.GetRandomValue<Weather>([Weather.Sun, Weather.Storm, Weather.Snow]));
        Assert.Equal([Weather.Rain, Weather.Fog], seen);
    }

    [Fact]
    public void A_range_with_nothing_left_gives_its_value_instead_of_drawing_forever() =>
        Assert.Equal(Weather.Fog, this.GetRandomValue(2, 2, Weather.Fog));

    private static SortedSet<Weather> Draw(Func<Weather> draw)
    {
        var seen = new SortedSet<Weather>();
        for (var i = 0; i < Draws; i++) seen.Add(draw());
        return seen;
    }

    private enum Weather
    {
        Sun,
        Rain,
        Fog,
        Snow,
        Storm,
    }
}
