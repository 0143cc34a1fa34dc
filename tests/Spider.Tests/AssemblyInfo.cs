// The records are process-wide single instances over one shared preference store, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
