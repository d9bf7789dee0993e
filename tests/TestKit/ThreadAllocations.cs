namespace TestKit;

/// <summary>
/// The start of a count of the bytes the calling thread allocates. A thread's counter also takes in the unused rest
/// of its allocation buffer when a background collection run for another thread retires that buffer, so a thread
/// that allocated nothing can read several kilobytes while other tests run beside it. A gen-0 collection first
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
