// The benchmarks' rigs load the whole program through the client's process-wide accessors: one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
