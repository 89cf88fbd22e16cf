// The service locator and the application object are process-wide singletons.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
