/*
 * Checks the collection helpers, mostly at their edges: missing elements, null or empty sources,
 * and indexes past the end. Many of these cases answer with null, a default value or -1 instead of
 * throwing. The tests that draw random numbers seed GameRandom first, so that their results can be
 * repeated.
 */
using Platform;

namespace Orvane.Tests.Extensions;

public class CollectionsExtensionsTests
{
    private static readonly string[] Tracks = ["a", "b", "c"];

    /// <summary>
    /// A missing element gives the first one, just as a not-found index of -1 plus one would. Past
    /// the end the answer is null unless looping is asked for.
    /// </summary>
    [Theory]
    [InlineData("a", false, "b")]
    [InlineData("c", false, null)]
    [InlineData("c", true, "a")]
    [InlineData("missing", false, "a")]
    public void GetNextElement_follows_the_order_and_loops_only_when_asked(string element, bool isLooped, string? expected) =>
        Assert.Equal(expected, Tracks.GetNextElement(element, isLooped));

    /// <summary>
    /// Unlike GetNextElement, a missing element gives null here, even when looping.
    /// </summary>
    [Theory]
    [InlineData("b", false, "a")]
    [InlineData("a", false, null)]
    [InlineData("a", true, "c")]
    [InlineData("missing", true, null)]
    public void GetPreviousElement_goes_back_and_gives_nothing_for_a_missing_element(string element, bool isLooped, string? expected) =>
        Assert.Equal(expected, Tracks.GetPreviousElement(element, isLooped));

    [Fact]
    public void GetNextElement_of_value_types_gives_the_default_past_the_end()
    {
        int[] levels = [1, 2, 3];
        // For integers "nothing" is 0, which a caller can't tell from a real 0 in the array.
        Assert.Equal(0, levels.GetNextElement(3));
        Assert.Equal(0, Array.Empty<int>().GetNextElement(5));
    }

    [Fact]
    public void IndexOf_skips_nulls_and_uses_the_comparer()
    {
        string?[] names = [null, "Alpha", "beta"];
        Assert.Equal(2, names.IndexOf("BETA", StringComparer.OrdinalIgnoreCase));
        Assert.Equal(-1, names.IndexOf("BETA"));
        // A search for null gives -1 although names[0] is null. The cast selects the overload that
        // takes an element.
        Assert.Equal(-1, names.IndexOf((string?)null));
    }

    [Fact]
    public void IndexOf_with_a_predicate_gives_minus_one_for_missing_arguments()
    {
        List<int> values = [5, 8, 13];
        // The first match counts: 8 and 13 both pass, and 8 is at index 1.
        Assert.Equal(1, values.IndexOf(v => v > 5));
        Assert.Equal(-1, values.IndexOf(v => v > 100));
        Assert.Equal(-1, values.IndexOf((Func<int, bool>?)null));
        Assert.Equal(-1, ((List<int>?)null).IndexOf(v => v > 0));
    }

    [Fact]
    public void Add_returns_a_longer_copy()
    {
        int[] original = [1, 2];
        // The source array keeps its contents, so the result must be used. A null source counts as
        // empty.
        var grown = original.Add(3);
        Assert.Equal([1, 2, 3], grown);
        Assert.Equal([1, 2], original);
        Assert.Equal([7], ((int[]?)null).Add(7));
    }

    [Fact]
    public void Shuffle_returns_a_new_permutation_and_varies_the_order()
    {
        GameRandom.Seed(11);
        var original = Enumerable.Range(0, 20).ToArray();
        var orders = new HashSet<string>();
        for (var i = 0; i < 10; i++)
        {
            var shuffled = original.Shuffle();
            Assert.NotSame(original, shuffled);
            // Sorting the result gives 0 to 19 again, so no value was lost or doubled.
            Assert.Equal(original, shuffled.Order());
            orders.Add(string.Join(",", shuffled));
        }
        Assert.Equal(Enumerable.Range(0, 20), original);
        // Two shuffles may happen to agree, so two different orders among the ten are enough.
        Assert.True(orders.Count > 1);
    }

    [Fact]
    public void GetRandomElement_with_an_exception_never_returns_it_and_reaches_the_others()
    {
        GameRandom.Seed(3);
        string[] places = ["home", "bank", "port", "mall"];
        var seen = new HashSet<string>();
        // With 500 draws over three allowed places, missing one of them is practically impossible.
        for (var i = 0; i < 500; i++) seen.Add(places.GetRandomElement("bank")!);
        Assert.Equal(new HashSet<string> { "home", "port", "mall" }, seen);
    }

    [Fact]
    public void GetRandomElement_handles_empty_single_and_all_excluded_arrays()
    {
        Assert.Null(Array.Empty<string>().GetRandomElement());
        Assert.Null(Array.Empty<string>().GetRandomElement("x"));
        // The exception gives way when nothing else is left: a lone element, or an array of equal
        // ones, is still returned.
        Assert.Equal("only", new[] { "only" }.GetRandomElement("only"));
        Assert.Equal("same", new[] { "same", "same" }.GetRandomElement("same"));
    }

    [Fact]
    public void GetLast_gives_the_end_of_a_row_or_nothing()
    {
        var grid = new[,] { { "a", "b", "c" }, { "d", "e", "f" } };
        Assert.Equal("f", grid.GetLast(1));
        // A row without columns and a row index past the end both give null.
        Assert.Null(new string[2, 0].GetLast(0));
        Assert.Null(grid.GetLast(2));
    }

    [Fact]
    public void AddIfNotContains_and_RemoveIfContains_keep_one_copy()
    {
        List<int> owned = [1];
        owned.AddIfNotContains(1);
        owned.AddIfNotContains(2);
        // Removing a value that is not in the list changes nothing.
        owned.RemoveIfContains(5);
        Assert.Equal([1, 2], owned);
        owned.RemoveIfContains(1);
        Assert.Equal([2], owned);
        Assert.True(new[] { 4, 2 }.Contains(2));
        Assert.False(((int[]?)null).Contains(2));
    }

    [Fact]
    public void Refill_shrinking_hands_the_surplus_from_the_end_to_the_remove_action()
    {
        var list = Enumerable.Range(0, 10).Select(i => new Slot(i)).ToList();
        var removed = new List<int>();
        list.Refill(3, removeAction: s => removed.Add(s.Value));
        // Entries leave from the end backwards, 9 down to 3, so those that stay keep their
        // positions.
        Assert.Equal([9, 8, 7, 6, 5, 4, 3], removed);
        Assert.Equal([0, 1, 2], list.Select(s => s.Value));
    }

    [Fact]
    public void Refill_growing_adds_from_the_factory_or_empty_records_then_sets_every_entry_up()
    {
        var list = new List<Slot> { new(5) };
        // Setup also runs on the entry that was there before, and its result is stored back:
        // Slot(5) stays first and gets index 0, and the two factory entries get 1 and 2.
        list.Refill(3, setupAction: (s, i) => s with { Index = i }, addFunc: () => new Slot(-1));
        Assert.Equal([new Slot(5, 0), new Slot(-1, 1), new Slot(-1, 2)], list);

        list.Refill(4);
        // With no factory the new entry is a default Slot, and with no setup its Index stays 0
        // although it sits at position 3.
        Assert.Equal(new Slot(0, 0), list[3]);

        // Refilling to 0 clears the list without calling removeAction, unlike shrinking to a
        // smaller size, so cleanup for each entry can't depend on it here.
        list.Refill(0, removeAction: _ => Assert.Fail("emptying is not a removal"));
        Assert.Empty(list);
    }

    /// <summary>
    /// Being a record struct, it compares by value, which the list comparisons above rely on.
    /// </summary>
    private readonly record struct Slot(int Value, int Index = 0);
}
