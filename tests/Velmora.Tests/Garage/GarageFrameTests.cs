/*
 * Lets the garage settle, then steps it for 400 single frames, timing each, to require zero bytes
 * allocated on this thread and a median within 16.7 ms.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Velmora.Tests.Garage;

public sealed class GarageFrameTests(ITestOutputHelper output)
{
    [Fact]
    public void A_steady_garage_frame_allocates_nothing_and_its_median_time_is_reported()
    {
        using var player = new GaragePlayer();
        player.Host.RunSeconds(2f);
        var times = new double[400];
        var clock = new Stopwatch();
        var before = ThreadAllocations.Begin();
        for (var i = 0; i < times.Length; i++)
        {
            clock.Restart();
            player.Host.RunFrames(1);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        // Read before the report line, whose string formatting allocates; the times array and the
        // stopwatch were created before counting began.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        output.WriteLine($"garage, headless: median {times[200]:F3} ms, 99th percentile {times[395]:F3} ms over 400 frames");

        Assert.Equal(0, allocated);
        Assert.InRange(times[200], 0.0, 16.7);
    }
}
