// The engine's world is one per thread of play; tests that build scenes must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
