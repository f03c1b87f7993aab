// The engine keeps one current runtime per load context, so tests in this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
