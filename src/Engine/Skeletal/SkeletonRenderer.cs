namespace Engine;

/// <summary>
/// Where a world skeleton on this object is drawn: its sorting layer (by name, from the project's
/// list) and its order within the layer. Turning it off hides the skeleton; it keeps animating.
/// </summary>
public sealed class SkeletonRenderer : Component
{
    public string sortingLayerName = "Default";
    public int sortingOrder;

    public string SortingLayerName
    {
        get => sortingLayerName;
        set => sortingLayerName = value;
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set => sortingOrder = value;
    }

    /// <summary>The sorting layer's place in the project's drawing order (-1 when the name is unknown).</summary>
    public int SortingLayerIndex => GameObject.Host.Project.SortingLayerOf(sortingLayerName);

    /// <summary>The skeleton this renderer draws.</summary>
    public SkeletonComponent? Skeleton => GetComponent<SkeletonComponent>();
}
