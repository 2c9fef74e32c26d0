using System.Globalization;
using Engine;

namespace Game.Rewards;

/// <summary>The dice board's layouts (data/DiceRewardAsset.json).</summary>
public sealed class DiceRewardAsset : DataAsset
{
    public const string AssetName = "DiceRewardAsset";
    public const string File = "data/DiceRewardAsset.json";

    public List<DiceRewardInfo> listDiceRewardInfo = [];

    /// <summary>
    /// The layouts a board of <paramref name="cells"/> cells can use, copied so the board may change them for this
    /// visit. A layout of another length, or a cell of an unknown kind or a negative weight, is reported by file
    /// and field; such a layout is left out, and the board has no layout when none is left.
    /// </summary>
    public List<DiceRewardInfo> UsableLayouts(int cells, Action<string> report)
    {
        var usable = new List<DiceRewardInfo>();
        for (var i = 0; i < listDiceRewardInfo.Count; i++)
        {
            var layout = listDiceRewardInfo[i];
            var field = string.Format(CultureInfo.InvariantCulture, "listDiceRewardInfo[{0}]", i);
            if (Problem(layout, cells) is { } problem)
            {
                report($"{File}: {field}.{problem}; the layout is left out");
                continue;
            }

            usable.Add(layout.Copy());
        }

        if (usable.Count < 2)
        {
            report($"{File}: listDiceRewardInfo: {usable.Count} usable layouts, the board wants two or more to switch between; it keeps what it has");
        }

        return usable;
    }

    private static string? Problem(DiceRewardInfo? layout, int cells)
    {
        if (layout?.listRewardInfo is not { } rewards)
        {
            return "listRewardInfo: missing";
        }

        if (rewards.Count != cells)
        {
            return string.Format(CultureInfo.InvariantCulture, "listRewardInfo: {0} entries, the board has {1} cells", rewards.Count, cells);
        }

        for (var c = 0; c < rewards.Count; c++)
        {
            var r = rewards[c];
            var at = string.Format(CultureInfo.InvariantCulture, "listRewardInfo[{0}]", c);
            if (r is null)
            {
                return at + ": missing";
            }

            if (!Enum.IsDefined(r.typeItemReward))
            {
                return at + ".typeItemReward: not a reward kind";
            }

            if (r.probability < 0 || r.valueReward < 0)
            {
                return at + (r.probability < 0 ? ".probability" : ".valueReward") + ": negative";
            }
        }

        return null;
    }
}
