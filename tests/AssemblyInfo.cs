// One game runs in a process at a time: the engine's clock and the event hubs are static.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
