using System.Diagnostics;

namespace Platform.Tests;

public class ThreadAllocationsTests
{
    private const int Sessions = 400;

    [Fact]
    public void A_thread_that_allocates_nothing_counts_nothing_while_another_thread_allocates_and_collects()
    {
        var stop = false;
        // Keeps the collector busy the way parallel tests do: short-lived garbage, some of it old enough to need background collections.
        var neighbour = new Thread(() =>
        {
            var young = new List<byte[]>();
            var old = new List<List<byte[]>>();
            var size = 10;
            while (!Volatile.Read(ref stop))
            {
                young.Add(new byte[size]);
                size = size * 7 % 4999 + 10;
                if (young.Count < 20_000) continue;
                old.Add(young);
                young = new List<byte[]>();
                if (old.Count > 20) old.Clear();
            }
        }) { IsBackground = true };
        neighbour.Start();
        var charged = 0;
        try
        {
            // A count of sessions, not a time: a loaded machine runs them slower, never fewer.
            for (var sessions = 0; sessions < Sessions; sessions++)
            {
                // Leaves part of this thread's allocation buffer unused, as a frame of warm-up does.
                GC.KeepAlive(new byte[sessions % 100]);
                var before = ThreadAllocations.Begin();
                var end = Stopwatch.GetTimestamp() + Stopwatch.Frequency / 500;
                while (Stopwatch.GetTimestamp() < end) Thread.SpinWait(10);
                if (GC.GetAllocatedBytesForCurrentThread() != before) charged++;
            }
        }
        finally
        {
            Volatile.Write(ref stop, true);
            neighbour.Join();
        }
        Assert.Equal(0, charged);
    }

    [Fact]
    public void What_the_thread_allocates_itself_is_counted()
    {
        var before = ThreadAllocations.Begin();
        var array = new byte[1000];
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        GC.KeepAlive(array);
        Assert.InRange(allocated, 1000, 1100);
    }
}
