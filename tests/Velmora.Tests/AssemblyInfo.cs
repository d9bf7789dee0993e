// Each test's world belongs to its own host on its own thread, so test classes run side by side; window tests
// share one collection on the GL thread.
[assembly: CollectionBehavior(MaxParallelThreads = 8)]
