using System.Globalization;
using Engine;

namespace Game.Rewards;

/// <summary>The goals of the achievements page (data/AchievementAsset.json).</summary>
public sealed class AchievementAsset : DataAsset
{
    public const string AssetName = "AchievementAsset";
    public const string File = "data/AchievementAsset.json";

    public List<AchievementInfo> listAchievementInfo = [];

    /// <summary>What is wrong with goal <paramref name="i"/>, by field, or null: a goal without a description has no key to store its flags under.</summary>
    public string? Problem(int i)
    {
        var at = string.Format(CultureInfo.InvariantCulture, "{0}: listAchievementInfo[{1}]", File, i);
        if (i >= listAchievementInfo.Count || listAchievementInfo[i] is not { } goal)
        {
            return at + ": missing";
        }

        if (string.IsNullOrWhiteSpace(goal.infomation))
        {
            return at + ".infomation: empty";
        }

        if (!Enum.IsDefined(goal.typeAchievement))
        {
            return at + ".typeAchievement: not a goal kind";
        }

        if (goal.valueToComplete <= 0)
        {
            return at + ".valueToComplete: not above 0";
        }

        return goal.valueReward < 0 ? at + ".valueReward: negative" : null;
    }
}
