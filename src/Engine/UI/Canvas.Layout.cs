/*
 * Resolves a canvas tree from the top down: UpdateLayout sizes the root, then LayoutChildren runs
 * a node's arrangers and fits each active child to the node's rectangle before recursing.
 */
namespace Engine;

public sealed partial class Canvas
{
    /// <summary>Resolves every rectangle of the tree for the current window, parents before children.</summary>
    public void UpdateLayout()
    {
        var root = RootRect;
        if (root is null)
        {
            GameObject.Host.Log.Once($"canvas-rect:{Name}", LogLevel.Warning, $"canvas '{Name}' needs \"transform\": \"RectTransform\"");
            return;
        }

        // A screen canvas takes its size from the scaling and is placed; a world canvas keeps its
        // own sizeDelta.
        root.ApplyRootLayout(IsScreenSpace ? Scaling.Size : root.sizeDelta, place: IsScreenSpace);
        LayoutChildren(root);
    }

    private static void LayoutChildren(RectTransform rt)
    {
        var components = rt.GameObject.AllComponents;
        var arranged = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutArranger arranger && components[i].Enabled && !components[i].IsDestroyed)
            {
                arranger.Arrange(rt);
                arranged = true;
            }
        }

        // An arranger may resize its own rectangle to fit its children.
        if (arranged && rt.Parent is RectTransform parent && rt.GameObject.GetComponent<Canvas>() is null)
        {
            // Must come before the loop below, which hands rt.rect to the children. Objects with a
            // Canvas keep their rectangle.
            rt.ApplyLayout(parent.rect);
        }

        for (var i = 0; i < rt.ChildCount; i++)
        {
            if (rt.GetChild(i) is RectTransform child && child.GameObject.ActiveSelf)
            {
                child.ApplyLayout(rt.rect);
                LayoutChildren(child);
            }
        }
    }
}
