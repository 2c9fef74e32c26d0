namespace Game.Rewards;

/// <summary>
/// The weighted draw of the home's prize tables (lottery boxes, word box): each entry owns a slice of [0, 1)
/// as wide as its rate, in table order; a draw past the last slice falls back to entry 0.
/// </summary>
public static class PrizeDraw
{
    /// <summary>The entry whose slice holds <paramref name="r"/>; rate-0 entries own no slice.</summary>
    public static int Pick(IReadOnlyList<float> rates, float r)
    {
        var sum = 0f;
        for (var i = 0; i < rates.Count; i++)
        {
            if (rates[i] <= 0f)
            {
                continue;
            }

            if (r >= sum && r < sum + rates[i])
            {
                return i;
            }

            sum += rates[i];
        }

        return 0;
    }

    /// <summary>
    /// False, with an error naming the scene file, the popup and the field, when its prize table cannot be drawn
    /// from; the popup then steps aside (the home goes on without it) instead of paying from a broken table.
    /// </summary>
    public static bool Usable(Engine.Component popup, (string Field, string Problem)? problem)
    {
        if (problem is not { } p)
        {
            return true;
        }

        popup.GameObject.Host.Log.Error(Engine.ContentException.Format("scenes/" + popup.GameObject.Scene.Name + ".json", popup.GameObject.Name,
            popup.GetType().Name + "." + p.Field, p.Problem));
        return false;
    }

    /// <summary>One of the values, each as likely.</summary>
    public static int Any(IReadOnlyList<int> values) => values[Engine.Random.Range(0, values.Count)];

    /// <summary>
    /// Why a table cannot be drawn from (field path and problem), or null: every entry needs at least one value
    /// and a rate in [0, 1], and the entries named in <paramref name="required"/> must exist with their kind.
    /// </summary>
    public static (string Field, string Problem)? Check<TKind>(string field, IReadOnlyList<(TKind Kind, float Rate, IReadOnlyList<int>? Values)> table,
        params (int Index, TKind Kind)[] required)
        where TKind : struct, Enum
    {
        for (var i = 0; i < table.Count; i++)
        {
            var (_, rate, values) = table[i];
            if (float.IsNaN(rate) || rate < 0f || rate > 1f)
            {
                return ($"{field}[{i}].rate", "a share of 1 between 0 and 1");
            }

            if (values is null || values.Count == 0)
            {
                return ($"{field}[{i}].valueReward", "needs at least one value");
            }
        }

        foreach (var (index, kind) in required)
        {
            if (index >= table.Count || !EqualityComparer<TKind>.Default.Equals(table[index].Kind, kind))
            {
                return ($"{field}[{index}]", $"must be a {kind} entry");
            }
        }

        return null;
    }
}
