namespace Engine;

/// <summary>Fades everything below it and decides whether that part of the tree takes the pointer.</summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    public float alpha = 1f;

    /// <summary>Off: the selectables below ignore the pointer (they still block it).</summary>
    public bool interactable = true;

    /// <summary>Off: nothing below is hit, so the pointer reaches what lies underneath.</summary>
    public bool blocksRaycasts = true;

    /// <summary>Stops the groups above from affecting this part of the tree.</summary>
    public bool ignoreParentGroups;

    /// <summary>The fade, for tweens and animation clips.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = value;
    }
}
