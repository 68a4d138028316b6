// Engine state is per-process static (the current world), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
