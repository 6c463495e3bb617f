// These tests boot whole games, windows and sound devices; side by side in one process they have been
// seen to crash it, so they run one class at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
