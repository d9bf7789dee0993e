// Each test's world belongs to its own host on its own thread, so test classes run side by side; window tests
// share one collection on the GL thread.
// Four at a time keep the test host under 3 GB; the window collection is the longest path in any case.
[assembly: CollectionBehavior(MaxParallelThreads = 4)]
