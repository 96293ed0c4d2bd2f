// The engine keeps the running world and the managers' caches in statics, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
