/*
 * Keeps the scene tests from running beside others, since they share process-wide statics.
 */
namespace Game.Tests;

[CollectionDefinition("GameScenes", DisableParallelization = true)]
public sealed class GameScenesCollection
{
}
