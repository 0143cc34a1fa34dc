// The engine is a process-wide current instance with single instances hanging off it, so tests that
// start engines run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
