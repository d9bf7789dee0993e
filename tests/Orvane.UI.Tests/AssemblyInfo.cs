// Each test's world belongs to its own host on its own thread, so test classes run side by side.
[assembly: CollectionBehavior(MaxParallelThreads = 8)]
