// The engine's world, the log sinks and the game's statics are process-wide: tests must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
