// Tests share the one engine instance, so they run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
