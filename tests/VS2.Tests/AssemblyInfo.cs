// Static tables, the tuning constants and the service locator are process-wide.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
