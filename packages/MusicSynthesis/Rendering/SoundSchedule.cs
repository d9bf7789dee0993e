namespace MusicSynthesis.Rendering;

/// <summary>The sounds of a render sorted by start, so each slice finds its own with two binary searches.</summary>
internal sealed class SoundSchedule
{
    private readonly ScheduledSound[] _sounds;
    private readonly int[] _starts;

    public SoundSchedule(List<ScheduledSound> sounds, int windowStart)
    {
        // Part and index break ties, so the order of additions into the bus never depends on the sort.
        _sounds = [.. sounds.OrderBy(s => s.SortKey(windowStart)).ThenBy(s => s.Part).ThenBy(s => s.Index)];
        _starts = _sounds.Select(s => s.SortKey(windowStart)).ToArray();
        LongestSamples = _sounds.Length == 0 ? 0 : _sounds.Max(s => s.Samples);
    }

    public int LongestSamples { get; }

    public ArraySegment<ScheduledSound> StartingIn(int from, int to)
    {
        var first = LowerBound(from);
        return new ArraySegment<ScheduledSound>(_sounds, first, LowerBound(to) - first);
    }

    private int LowerBound(int value)
    {
        int low = 0, high = _starts.Length;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (_starts[middle] < value) low = middle + 1;
            else high = middle;
        }
        return low;
    }
}
