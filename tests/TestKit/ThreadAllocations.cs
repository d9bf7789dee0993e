namespace TestKit;

/// <summary>
/// The start of a count of the bytes the calling thread allocates. While other threads allocate and the collector
/// runs in the background, a thread's counter can take in the unused rest of its allocation buffer (up to 8 KB)
/// though the thread allocated nothing, so the count shifts with the tests beside it. A gen-0 collection first
/// empties the buffer: from then on the counter moves only with the thread's own allocations.
/// </summary>
public static class ThreadAllocations
{
    /// <summary>The thread's counter with an empty buffer; subtract it from <see cref="GC.GetAllocatedBytesForCurrentThread"/> afterwards.</summary>
    public static long Begin()
    {
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        return GC.GetAllocatedBytesForCurrentThread();
    }
}
