using System.Numerics;

namespace Engine;

/// <summary>
/// The root of a UI tree. A screen canvas covers the window in canvas units (the reference resolution scaled by
/// the match weight) and draws over the world, later sorting orders on top; a world canvas is a rectangle of its
/// own size placed by its transform and drawn among world renderers. Children draw in sibling order, so the
/// last drawn is the topmost and takes the pointer first. A canvas below another canvas is part of that one.
/// </summary>
public sealed partial class Canvas : Component, IDrawSource
{
    /// <summary>Screen canvases sort above every world layer; their sorting orders map into this band.</summary>
    internal const int ScreenLayerBase = 16384;

    public CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpace;
    public int sortingOrder;

    /// <summary>World canvases only: the sorting layer they draw in.</summary>
    public string sortingLayerName = "UI";

    public int DrawPriority => sortingOrder;

    public bool IsScreenSpace => renderMode != CanvasRenderMode.WorldSpace;

    public RectTransform? RootRect => Transform as RectTransform;

    /// <summary>Another canvas above this one: that one draws this tree.</summary>
    public bool IsNested
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { } c && c.Enabled)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>This canvas's scaling for the current window.</summary>
    public CanvasMath Scaling
    {
        get
        {
            var host = GameObject.Host;
            var reference = host.Project.ReferenceResolution;
            var match = host.Project.UiMatchWeight;
            if (GameObject.GetComponent<CanvasScaler>() is { } scaler)
            {
                if (scaler.referenceResolution.X > 0f && scaler.referenceResolution.Y > 0f)
                {
                    reference = scaler.referenceResolution;
                }

                if (scaler.matchWidthOrHeight >= 0f)
                {
                    match = scaler.matchWidthOrHeight;
                }
            }

            return new CanvasMath(host.Rendering.ScreenSize, reference, match);
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => Scaling.Scale;

    /// <summary>The canvas size in canvas units (screen canvases) or its rectangle's size (world canvases).</summary>
    public Vector2 Size => IsScreenSpace ? Scaling.Size : RootRect?.sizeDelta ?? Vector2.Zero;

    public Vector2 ScreenToCanvas(Vector2 screen) => Scaling.ScreenToCanvas(screen);

    public Vector2 CanvasToScreen(Vector2 canvas) => Scaling.CanvasToScreen(canvas);

    /// <summary>Where a world point shows on this screen canvas (last frame's camera), for things that fly from the world into the HUD.</summary>
    public Vector2 WorldToCanvas(Vector3 world) => Scaling.ScreenToCanvas(GameObject.Host.Rendering.DrawnView.WorldToScreen(new Vector2(world.X, world.Y)));

    /// <summary>The world point under a point of this screen canvas (last frame's camera).</summary>
    public Vector3 CanvasToWorld(Vector2 canvas, float z = 0f)
    {
        var w = GameObject.Host.Rendering.DrawnView.ScreenToWorld(Scaling.CanvasToScreen(canvas));
        return new Vector3(w.X, w.Y, z);
    }

    /// <summary>The screen pointer in this canvas's drawing space: canvas units, or world units on a world canvas.</summary>
    public Vector2 PointerToSpace(Vector2 screen) =>
        IsScreenSpace ? Scaling.ScreenToCanvas(screen) : GameObject.Host.Rendering.DrawnView.ScreenToWorld(screen);

    internal override void EngineEnable()
    {
        var host = GameObject.Host;
        host.UI.Add(this);
        host.Rendering.AddSource(this);
    }

    internal override void EngineDisable()
    {
        var host = GameObject.Host;
        host.UI.Remove(this);
        host.Rendering.RemoveSource(this);
    }
}
