namespace Game.Levels.Switches;

/// <summary>What the pressure buttons share: their three pressed-by flags and their straight moves towards a marker.</summary>
internal static class PressFlags
{
    /// <summary>Sets the flag of the tag ("Player", "PlayerIce", "box"); false for any other tag.</summary>
    public static bool Set(string tag, ref bool player, ref bool playerIce, ref bool box, bool value)
    {
        switch (tag)
        {
            case "Player":
                player = value;
                return true;
            case "PlayerIce":
                playerIce = value;
                return true;
            case "box":
                box = value;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Moves by at most <paramref name="maxDistance"/> towards the marker, landing on it exactly.</summary>
    public static void Step(Transform? mover, Transform? marker, float maxDistance)
    {
        if (mover != null && marker != null)
        {
            mover.Position = VectorMath.MoveTowards(mover.Position, marker.Position, maxDistance);
        }
    }

    public static void Step(GameObject? mover, Transform? marker, float maxDistance) => Step(mover?.Transform, marker, maxDistance);

    /// <summary>Distance in x and y only.</summary>
    public static float Distance(Transform a, Transform b) => System.Numerics.Vector2.Distance(a.Position.XY(), b.Position.XY());
}
