// The behaviours' service hub is process-wide, so tests that build worlds must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
