// Every run here goes through the game's process-wide statics (singletons, readiness flags), so the
// runs take turns; other test assemblies run beside this one, each in its own process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
