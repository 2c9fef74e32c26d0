// Every run here goes through the game's process-wide statics (singletons, readiness flags),
// so the runs take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
