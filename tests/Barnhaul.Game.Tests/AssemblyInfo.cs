// The game keeps process-wide state (Constants, GlobalScripts, the analytics service), so its
// tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
