// A process runs one engine at a time; ./test gets its parallelism from running several processes.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
