/*
 * Measures each frame as a chain of timestamps and prints the slow ones to standard error. The
 * host calls Begin at the start of a frame, Mark after each part, End once the game's work is
 * done, and Close at shutdown. A frame is only completed by the next Begin or by Close, because
 * the wait after End still belongs to it. Finish then adds it to the run totals and prints it if
 * it reaches the threshold. The allocation counters are per thread, so these calls belong on one
 * thread.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Platform;

/// <summary>
/// Opt-in frame profile: with VELMORA_FRAME_TRACE=<milliseconds> every frame at least that long is printed with
/// the time of each part, the physics steps, the bytes allocated, the garbage collections and the GPU uploads;
/// a summary follows when the host closes, with the median and 99th percentile of the frame time over the whole
/// run and, when VELMORA_FRAME_TRACE_FROM=<frame> is set, from that frame on (to leave a loading screen out).
/// Without the variable the host holds no trace at all.
/// </summary>
internal sealed class FrameTrace
{
    public const string Variable = "VELMORA_FRAME_TRACE";
    public const string FromVariable = "VELMORA_FRAME_TRACE_FROM";

    private static readonly FrameSection[] Sections = Enum.GetValues<FrameSection>();

    private readonly double _thresholdMs;
    private readonly int _from;
    private readonly FrameTimes _all = new();
    private readonly FrameTimes _fromOn = new();
    /// <summary>
    /// The arrays per section are indexed by the enum's numeric value, which works while
    /// FrameSection counts up from 0 without gaps.
    /// </summary>
    private readonly long[] _ticks = new long[Sections.Length];
    private readonly long[] _bytes = new long[Sections.Length];
    private readonly double[] _totalMs = new double[Sections.Length];
    private readonly double[] _worstMs = new double[Sections.Length];
    private readonly int[] _collectionsAtStart = new int[3];
    private readonly int[] _collections = new int[3];
    private readonly int[] _runCollectionsAtStart = new int[3];
    /// <summary>
    /// Negative while no frame is open, which keeps the first Begin, or a Close without frames,
    /// from finishing one.
    /// </summary>
    private long _frameStart = -1;
    private long _lastMark;
    private long _lastAllocated;
    private long _allocatedAtStart;
    private long _allocated;
    private long _runAllocated;
    private int _fixedSteps;
    private RenderStats _stats;
    private long _frame;
    private int _slowFrames;

    private FrameTrace(double thresholdMs, int from)
    {
        _thresholdMs = thresholdMs;
        _from = from;
        for (var g = 0; g < 3; g++) _runCollectionsAtStart[g] = GC.CollectionCount(g);
    }

    /// <summary>
    /// Returns null when the variable is unset or is not a number of at least 0, the latter with a
    /// message. A threshold of 0 prints every frame. A starting frame that is missing or not plain
    /// digits becomes 0, which turns the second set of statistics off.
    /// </summary>
    public static FrameTrace? FromEnvironment()
    {
        var value = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(value)) return null;
        var from = int.TryParse(Environment.GetEnvironmentVariable(FromVariable), NumberStyles.None, CultureInfo.InvariantCulture, out var f) ? f : 0;
        if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var ms) && ms >= 0) return new FrameTrace(ms, from);
        Console.Error.WriteLine($"{Variable}={value} is not a number of milliseconds; frames are not traced.");
        return null;
    }

    public void Begin()
    {
        var now = Stopwatch.GetTimestamp();
        // Must run before the arrays are cleared, since it reads the previous frame's values. The
        // same timestamp ends that frame and starts the new one, leaving no gap between them.
        if (_frameStart >= 0) Finish(now);
        Array.Clear(_ticks);
        Array.Clear(_bytes);
        _frameStart = now;
        _lastMark = now;
        // The collection and allocation baselines are read after Finish, so what printing the
        // previous frame allocated is not charged to the new one.
        for (var g = 0; g < 3; g++) _collectionsAtStart[g] = GC.CollectionCount(g);
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        _lastAllocated = _allocatedAtStart;
    }

    /// <summary>Adds the time since the last mark to <paramref name="section"/>.</summary>
    public void Mark(FrameSection section)
    {
        var now = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        // Adds rather than assigns, so a section marked several times in a frame gets the sum: 2
        // ms and later 3 ms give 5 ms.
        _ticks[(int)section] += now - _lastMark;
        _bytes[(int)section] += allocated - _lastAllocated;
        _lastMark = now;
        _lastAllocated = allocated;
    }

    public void End(int fixedSteps)
    {
        // Taken here, so allocations between End and the next Begin count toward neither the frame
        // nor the run.
        _allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
        _runAllocated += _allocated;
        _fixedSteps = fixedSteps;
        _stats = Graphics.Stats;
        // Present is timed from this point. Time between the last Mark and End goes to no section,
        // so the parts can add up to slightly less than the total.
        _lastMark = Stopwatch.GetTimestamp();
    }

    /// <summary>Prints the last frame and the summary of the run.</summary>
    public void Close()
    {
        if (_frameStart >= 0) Finish(Stopwatch.GetTimestamp());
        // Marks the frame as closed, so a second Close would not finish it again.
        _frameStart = -1;
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"[trace] {_frame} frames, {_slowFrames} of at least {_thresholdMs} ms; ");
        text.Append(CultureInfo.InvariantCulture, $"garbage collections {Runs(0)}/{Runs(1)}/{Runs(2)} (gen 0/1/2), {_runAllocated / 1024} KB allocated on the game thread");
        text.AppendLine();
        text.Append(CultureInfo.InvariantCulture, $"[trace]   frame time: median {_all.Median:F2} ms, 99th percentile {_all.Percentile(99):F2} ms over {_all.Count} frames");
        if (_from > 0) text.Append(CultureInfo.InvariantCulture, $"; from frame {_from}: median {_fromOn.Median:F2} ms, 99th percentile {_fromOn.Percentile(99):F2} ms over {_fromOn.Count} frames");
        text.AppendLine();
        // The divisor is at least 1, so a run without frames prints means of 0 instead of dividing
        // by zero.
        foreach (var section in Sections)
            text.Append(CultureInfo.InvariantCulture, $"[trace]   {section,-10} mean {_totalMs[(int)section] / Math.Max(1, _frame),7:F2} ms, worst {_worstMs[(int)section],7:F2} ms").AppendLine();
        Console.Error.Write(text.ToString());
    }

    /// <summary>
    /// Collections since the trace was constructed, as the runtime's own counter starts with the
    /// process.
    /// </summary>
    private int Runs(int generation) => GC.CollectionCount(generation) - _runCollectionsAtStart[generation];

    private void Finish(long now)
    {
        _ticks[(int)FrameSection.Present] += now - _lastMark;
        var totalMs = Stopwatch.GetElapsedTime(_frameStart, now).TotalMilliseconds;
        for (var g = 0; g < 3; g++) _collections[g] = GC.CollectionCount(g) - _collectionsAtStart[g];
        foreach (var section in Sections)
        {
            var ms = Milliseconds(_ticks[(int)section]);
            _totalMs[(int)section] += ms;
            _worstMs[(int)section] = Math.Max(_worstMs[(int)section], ms);
        }
        _all.Add(totalMs);
        // Frames are numbered from 0 and the starting frame is included: with 100, the first one
        // counted here is the 101st of the run.
        if (_frame >= _from && _from > 0) _fromOn.Add(totalMs);
        // Counted before the threshold test so that fast frames count too, which is why Describe
        // subtracts 1 to name the frame.
        _frame++;
        if (totalMs < _thresholdMs) return;
        _slowFrames++;
        Console.Error.WriteLine(Describe(totalMs));
    }

    private string Describe(double totalMs)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"[trace] frame {_frame - 1}: {totalMs:F1} ms =");
        foreach (var section in Sections)
        {
            var ms = Milliseconds(_ticks[(int)section]);
            var bytes = _bytes[(int)section];
            // Below 0.05 ms the time would print as 0.0, so such a section is left out unless it
            // allocated something.
            if (ms >= 0.05 || bytes > 0) text.Append(CultureInfo.InvariantCulture, $" {section} {ms:F1}");
            if (bytes > 0) text.Append(CultureInfo.InvariantCulture, $" ({bytes} B)");
        }
        text.Append(CultureInfo.InvariantCulture, $"; {_fixedSteps} physics steps, {_allocated} B allocated, GC {_collections[0]}/{_collections[1]}/{_collections[2]}");
        text.Append(CultureInfo.InvariantCulture, $"; {_stats.Cameras} cameras, {_stats.SingleDraws} single + {_stats.InstancedDraws} instanced draws, {_stats.ShadowCasters} casters, {_stats.GpuUploads} uploads");
        return text.ToString();
    }

    /// <summary>
    /// The factor is a double, so fractions survive: at 10,000,000 ticks per second, 5,000 ticks
    /// give 0.5 ms.
    /// </summary>
    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
