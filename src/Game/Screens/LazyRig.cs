namespace Game.Screens;

/// <summary>
/// Figures of pages that start hidden get their rig when first shown, not when the scene loads: a home with
/// dozens of cell figures then loads as fast as one with none.
/// </summary>
public static class LazyRig
{
    /// <summary>Gives the figure the named rig when it has none; true when it has a skeleton afterwards.</summary>
    public static bool Ensure(SkeletonComponent? figure, string rig)
    {
        if (figure == null)
        {
            return false;
        }

        if (figure.skeletonData is null && figure.GameObject.Host.Resources.Load<SkeletonData>(rig) is { } data)
        {
            figure.Initialize(data);
        }

        figure.Initialize(overwrite: false);
        return figure.IsValid;
    }
}
