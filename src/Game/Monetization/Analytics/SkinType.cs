/*
 * Lists five skin actions with pinned values, so reordering keeps their numbers.
 */
namespace Game.Monetization;

public enum SkinType
{
    Try = 0,
    Get = 1,
    Use = 2,
    Buy = 3,
    GetProgress = 4,
}
