/*
 * Tests RefillPoolables, which brings a list to a given length by recycling the surplus or adding
 * new elements, then sets up each element with its index. Widgets record their return, and the
 * callbacks count and log their calls, so the tests can see which elements were kept, recycled or
 * made.
 */
namespace Orvane.Tests.Pools;

public sealed class PoolablesExtensionsTests
{
    /// <summary>
    /// Five elements cut to three recycle two; two raised to three add one; equal lengths do
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 2, 0)]
    [InlineData(10, 3, 7, 0)]
    [InlineData(2, 3, 0, 1)]
    [InlineData(3, 3, 0, 0)]
    public void Refill_ends_with_exactly_count_elements_each_set_up_with_its_index(int start, int count, int recycled, int added)
    {
        var list = Enumerable.Range(0, start).Select(i => new Widget($"old {i}")).ToList();
        // A copy, because the refill shortens the list itself and the recycled elements would be
        // out of reach.
        var original = list.ToList();
        var made = 0;
        var setUp = new List<(string, int)>();

        list.RefillPoolables(count, () => new Widget($"new {made++}"), (w, i) => setUp.Add((w.Name, i)));

        Assert.Equal(count, list.Count);
        Assert.Equal(recycled, original.Count(w => w.Returned));
        // The surplus is taken from the end, so the first count elements stay in use.
        Assert.All(original.Skip(count), w => Assert.True(w.Returned));
        Assert.Equal(added, made);
        // Compares order as well: kept and new elements alike are set up once, from index 0
        // upward.
        Assert.Equal(list.Select((w, i) => (w.Name, i)), setUp);
    }

    [Fact]
    public void Refill_to_zero_recycles_every_element_and_empties_the_list()
    {
        var list = Enumerable.Range(0, 4).Select(i => new Widget($"{i}")).ToList();
        var original = list.ToList();

        // The callbacks throw, so a single needless call fails the test.
        list.RefillPoolables(0, () => throw new InvalidOperationException("nothing is added"), (_, _) => throw new InvalidOperationException("nothing is set up"));

        Assert.Empty(list);
        Assert.All(original, w => Assert.True(w.Returned));
    }

    [Fact]
    public void Refill_of_a_missing_list_does_nothing()
    {
        List<Widget>? list = null;

        // An extension method can be called on null; the refill returns without creating a list or
        // calling the factory.
        list.RefillPoolables(3, () => throw new InvalidOperationException("nothing is added"));

        Assert.Null(list);
    }

    private sealed class Widget(string name) : IPoolable
    {
        public string Name { get; } = name;
        public bool Returned { get; private set; }
        public void OnCreate() { }
        public void ReturnToPool() => Returned = true;
    }
}
