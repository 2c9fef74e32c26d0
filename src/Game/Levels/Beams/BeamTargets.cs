namespace Game.Levels.Beams;

/// <summary>What a beam does to the thing it ends on: a blue beam freezes water, any other beam melts ice.</summary>
internal static class BeamTargets
{
    public const string Mirror = "guong";
    public const string Water = "watter";
    public const string Ice = "snow";
    public const string Lamp = "pos";
    public const string Chain = "xich";

    public static void Strike(GameObject struck, bool blue)
    {
        if (blue && struck.CompareTag(Water))
        {
            struck.GetComponent<dongBang>()?.Freeze(true);
        }
        else if (!blue && struck.CompareTag(Ice) && struck.GetComponent<tanBang>() is { } ice)
        {
            ice.tanbang = true;
        }
    }

    public static bool IsMirror(in RaycastHit2D hit) => hit.Collider!.GameObject.CompareTag(Mirror);
}
