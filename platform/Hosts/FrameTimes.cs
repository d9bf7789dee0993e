namespace Platform;

/// <summary>Collects frame durations and reports their median and 99th percentile.</summary>
public sealed class FrameTimes
{
    private readonly List<double> _milliseconds;

    /// <summary>Room for <paramref name="capacity"/> frames up front, so a measured run does not allocate as it grows.</summary>
    public FrameTimes(int capacity = 0) => _milliseconds = new List<double>(capacity);

    public int Count => _milliseconds.Count;

    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    public double Percentile(double p)
    {
        if (_milliseconds.Count == 0) return 0;
        var sorted = _milliseconds.ToArray();
        Array.Sort(sorted);
        // Nearest rank, no interpolation: p 50 over 5 samples gives ceil(2.5) - 1 = index 2; the
        // clamp covers p 0, which gives -1.
        var rank = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public double Median => Percentile(50);
}
