// The engine world, the service registry and the event bus are process-wide, so the game's tests
// must never run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
