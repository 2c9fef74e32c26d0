/*
 * Draws a canvas tree into a draw list. Emit lays the tree out, picks the space, layer, order and
 * unit conversion, then hands the root to EmitNode, which emits a node's own graphics and recurses
 * through EmitChildren, so parents are emitted before children and earlier siblings before later
 * ones. Alpha and clip are passed by value, so a change made at one node reaches its descendants
 * but not its siblings.
 */
using System.Numerics;

namespace Engine;

public sealed partial class Canvas
{
    public void Emit(DrawList list, in RenderContext context)
    {
        if (!IsActiveAndEnabled || IsNested || RootRect is not { } root)
        {
            return;
        }

        // Has to precede EmitNode, which reads the rectangles and matrices that layout settles.
        UpdateLayout();
        DrawSpace space;
        int layer;
        int order;
        Matrix3x2 toSpace;
        if (IsScreenSpace)
        {
            space = DrawSpace.Screen;
            // The clamp keeps the layer within 0 to 32767: sorting order 5 gives 16389, and -20000
            // gives 0.
            layer = ScreenLayerBase + System.Math.Clamp(sortingOrder, -ScreenLayerBase, ScreenLayerBase - 1);
            order = 0;

            // A canvas with its own scaler draws in its units; the draw list's screen space is the project's.
            var k = context.Canvas.Scale > 0f ? Scaling.Scale / context.Canvas.Scale : 1f;
            // Own scale 3 against a context scale of 2 gives k = 1.5, so 100 canvas units become
            // 150 in the draw list.
            toSpace = k == 1f ? Matrix3x2.Identity : Matrix3x2.CreateScale(k);
        }
        else
        {
            space = DrawSpace.World;
            layer = WorldLayer();
            order = sortingOrder;
            toSpace = Matrix3x2.Identity;
        }

        EmitNode(list, root, space, layer, order, toSpace, 1f, default, false);
    }

    private int WorldLayer()
    {
        var project = GameObject.Host.Project;
        var l = project.SortingLayerOf(sortingLayerName);
        if (l < 0)
        {
            GameObject.Host.Log.Once($"sorting:{sortingLayerName}", LogLevel.Warning, $"unknown sorting layer '{sortingLayerName}' on canvas '{Name}'");
            // An unknown name falls back to the Default layer, or to 0 when the project lacks that
            // one too.
            l = System.Math.Max(0, project.SortingLayerOf("Default"));
        }

        return l;
    }

    private static void EmitNode(DrawList list, RectTransform rt, DrawSpace space, int layer, int order, in Matrix3x2 toSpace, float alpha, RectF clip, bool clipped)
    {
        var components = rt.GameObject.AllComponents;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup group && group.Enabled)
            {
                // A group at 0.5 under an inherited 0.5 yields 0.25; with ignoreParentGroups it
                // yields 0.5.
                alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
            }
            else if (components[i] is IOnScreenControl && components[i].Enabled && !rt.GameObject.Host.UI.ControlsShown)
            {
                return;
            }
        }

        if (alpha <= 0f)
        {
            return;
        }

        var matrix = rt.WorldMatrix * toSpace;
        // A node that clips is not skipped here even when outside, because its children must get
        // the narrowed clip computed below, not the wider inherited one.
        if (clipped && !clip.Overlaps(Bounds(rt.rect, matrix)) && rt.ClipRequests == 0)
        {
            // Wholly outside the viewport; its children may still reach in, so only this node is skipped.
            EmitChildren(list, rt, space, layer, order, toSpace, alpha, clip, clipped);
            return;
        }

        // Built before the node's own clip is applied, so its rectangle cuts its children but not
        // its own graphics.
        var ctx = new UIDrawContext(space, layer, order, matrix, alpha, clip, clipped);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.Enabled && !g.IsDestroyed && !g.MaskHidden)
            {
                g.Emit(list, ctx);
            }
            else if (components[i] is SkeletonGraphic skeleton && skeleton.Enabled && !skeleton.IsDestroyed)
            {
                skeleton.EmitUi(list, ctx);
            }
        }

        if (rt.ClipRequests > 0)
        {
            var own = Bounds(rt.rect, matrix);
            clip = clipped ? Intersect(clip, own) : own;
            clipped = true;
        }

        EmitChildren(list, rt, space, layer, order, toSpace, alpha, clip, clipped);
    }

    private static void EmitChildren(DrawList list, RectTransform rt, DrawSpace space, int layer, int order, in Matrix3x2 toSpace, float alpha, RectF clip, bool clipped)
    {
        for (var i = 0; i < rt.ChildCount; i++)
        {
            if (rt.GetChild(i) is RectTransform child && child.GameObject.ActiveSelf)
            {
                EmitNode(list, child, space, layer, order, toSpace, alpha, clip, clipped);
            }
        }
    }

    /// <summary>
    /// Transforms all four corners because a rotated rectangle's extremes can lie at any of them; a
    /// 2 by 2 square turned 45 degrees needs a box about 2.83 wide.
    /// </summary>
    internal static RectF Bounds(in RectF local, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(local.X, local.Y), m);
        var b = Vector2.Transform(new Vector2(local.XMax, local.Y), m);
        var c = Vector2.Transform(new Vector2(local.X, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        return RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    internal static RectF Intersect(in RectF a, in RectF b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        // Raising max to at least min makes disjoint rectangles give an empty one instead of a
        // negative size: 0..10 against 20..30 becomes 20..20.
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return RectF.FromMinMax(min, max);
    }
}
