// The SDK, its analytics, the URL opener and the engine console are process-wide.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
