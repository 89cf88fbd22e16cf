// The engine loop, the service locator and the run's state are process-wide: tests drive one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
