// The engine loop and the service locator are process-wide: tests drive one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
