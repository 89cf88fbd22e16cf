// The engine loop is process-wide, as on the platform: tests drive one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
