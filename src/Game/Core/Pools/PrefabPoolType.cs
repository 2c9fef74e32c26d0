/*
 * Tells PoolingManager's two prewarming passes which entries to clone ahead of play.
 */
namespace Game.Core;

public enum PrefabPoolType
{
    VFX = 0,
    GAMEOBJECT = 1,
}
