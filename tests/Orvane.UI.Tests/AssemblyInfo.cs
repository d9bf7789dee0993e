// The engine's world is process-wide (one host at a time), so tests of this assembly run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
