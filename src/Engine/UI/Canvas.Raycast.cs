using System.Numerics;

namespace Engine;

public sealed partial class Canvas
{
    /// <summary>
    /// The object of the topmost raycast target at a point of this canvas's drawing space (the last drawn wins:
    /// later siblings over earlier ones, children over their parent), or null. Groups that do not block
    /// raycasts are passed through, and viewports hide what lies outside them.
    /// </summary>
    /// <param name="point">The point in the canvas's drawing space.</param>
    /// <param name="skipControls">Passes through the on-screen controls (while they are hidden).</param>
    public GameObject? Raycast(Vector2 point, bool skipControls = false)
    {
        if (!IsActiveAndEnabled || RootRect is not { } root)
        {
            return null;
        }

        return HitNode(root, point, skipControls);
    }

    private static GameObject? HitNode(RectTransform rt, Vector2 point, bool skipControls)
    {
        var components = rt.GameObject.AllComponents;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { Enabled: true, blocksRaycasts: false }
                || (skipControls && components[i] is IOnScreenControl && components[i].Enabled))
            {
                return null;
            }
        }

        var inside = rt.ContainsWorldPoint(point);
        if (rt.ClipRequests == 0 || inside)
        {
            for (var i = rt.ChildCount - 1; i >= 0; i--)
            {
                if (rt.GetChild(i) is RectTransform child && child.GameObject.ActiveSelf)
                {
                    var hit = HitNode(child, point, skipControls);
                    if (hit is not null)
                    {
                        return hit;
                    }
                }
            }
        }

        if (!inside)
        {
            return null;
        }

        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { Enabled: true, raycastTarget: true } g && !g.IsDestroyed && g.Raycast(point))
            {
                return rt.GameObject;
            }
        }

        return null;
    }
}
