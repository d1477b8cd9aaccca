// The game's statics are process-wide: two tests running side by side would see each other's values.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
