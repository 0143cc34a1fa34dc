// The engine is a process-wide current instance, so tests that start engines run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
