using Engine;
using Game.Core;

namespace Game.Rewards;

/// <summary>One goal: what it counts, its target, its reward; <see cref="infomation"/> is also the key of its stored flags.</summary>
[Serializable]
public sealed class AchievementInfo
{
    public string achievementName = string.Empty;
    public TypeAchievement typeAchievement;
    public string title = string.Empty;
    public string infomation = string.Empty;
    public int valueToComplete;
    public TypeItem typeItemReward;
    public int valueReward;
    public Sprite? displaySprite;
}
