using System.Numerics;

namespace Game.Levels.Hazards;

/// <summary>What the hazards that travel a closed list of points share: the next index, a leg's length in time, the points' check.</summary>
public static class PointLoop
{
    /// <summary>The index after <paramref name="index"/>, back to 0 past the end.</summary>
    public static int Next(int index, int count) => index + 1 >= count ? 0 : index + 1;

    /// <summary>Seconds to cover the x-y distance between the two at <paramref name="speed"/> units a second.</summary>
    public static float LegTime(Vector3 from, Vector3 to, float speed) => Vector2.Distance(from.XY(), to.XY()) / speed;

    /// <summary>
    /// A leg to <paramref name="to"/> on the traveller's one kept move, played again for each leg (it travels all
    /// level long); made the first time, with <paramref name="arrived"/> at each leg's end.
    /// </summary>
    public static Tweener Leg(Tweener? kept, Transform traveller, Vector3 to, float seconds, Ease ease, Action arrived)
    {
        if (kept.PlayAgainTo(to, seconds))
        {
            return kept!.SetEase(ease);
        }

        return traveller.TweenMove(to, seconds).SetEase(ease).SetAutoKill(false).OnComplete(arrived);
    }

    /// <summary>The first missing point of the list, as a scene data problem.</summary>
    public static (string Field, string Problem)? MissingPoint(List<Transform?> points, string field)
    {
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i] == null)
            {
                return (field, $"point {i} is missing");
            }
        }

        return null;
    }
}
