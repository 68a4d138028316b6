// Engine state is per world but reached through statics, so test classes must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
