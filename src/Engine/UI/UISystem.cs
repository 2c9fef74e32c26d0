using System.Numerics;

namespace Engine;

/// <summary>
/// The pointer over the canvases, once per frame right after the devices are read (so game updates see this
/// frame's clicks): the topmost raycast target under the pointer takes the press; the press goes to the nearest
/// object up its parents that handles presses or clicks, and a release over that same object is a click. A drag
/// goes to the nearest drag handler; when that is another object (a scroll view under a button) the press is
/// cancelled once the pointer has moved past <see cref="DragThreshold"/>.
/// </summary>
public sealed partial class UISystem(EngineHost host) : IFrameSystem
{
    private readonly List<Canvas> canvases = [];
    private readonly List<IOnScreenControl> controls = [];
    private Canvas[] sorted = new Canvas[8];
    private int sortedCount;
    private Vector2 lastScreen = new(float.NaN);
    private Vector2 pressScreen;
    private GameObject? pressHit;
    private GameObject? hovered;
    private bool wasHeld;

    /// <summary>How far (in canvas units of the screen canvas) the pointer moves before a drag takes over from a press.</summary>
    public float DragThreshold { get; set; } = 10f;

    public PointerEventData Pointer { get; } = new();

    /// <summary>The selectable with the keyboard focus (a text field being edited), if any.</summary>
    public Selectable? Selected { get; private set; }

    /// <summary>The object under the pointer that reacts to hovering.</summary>
    public GameObject? Hovered => hovered;

    public int CanvasCount => canvases.Count;

    /// <summary>True while the pointer is pressed on a UI object (game code can ignore world taps then).</summary>
    public bool IsPointerOverUI { get; private set; }

    internal void Add(Canvas c)
    {
        if (!canvases.Contains(c))
        {
            canvases.Add(c);
        }
    }

    internal void Remove(Canvas c) => canvases.Remove(c);

    internal void AddControl(IOnScreenControl c)
    {
        if (!controls.Contains(c))
        {
            controls.Add(c);
        }
    }

    internal void RemoveControl(IOnScreenControl c) => controls.Remove(c);

    /// <summary>Lets go of the pointer press and of every on-screen control, and zeroes the input channels they feed.</summary>
    public void ReleaseAll()
    {
        CancelPress();
        for (var i = controls.Count - 1; i >= 0; i--)
        {
            controls[i].Release();
        }

        host.Input.ReleaseAll();
    }

    /// <summary>Gives the keyboard focus to a selectable (or takes it away with null).</summary>
    public void SetSelected(Selectable? selectable)
    {
        if (ReferenceEquals(Selected, selectable))
        {
            return;
        }

        var old = Selected;
        Selected = selectable;
        old?.CallDeselect();
        selectable?.CallSelect();
    }

    /// <summary>Resolves every root canvas's rectangles now (they are also resolved before drawing and before hit tests).</summary>
    public void UpdateLayouts()
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsActiveAndEnabled && !canvases[i].IsNested)
            {
                canvases[i].UpdateLayout();
            }
        }
    }

    /// <summary>The topmost UI object under a screen point: screen canvases by sorting order (later on top), then world canvases.</summary>
    public GameObject? RaycastScreen(Vector2 screen, out Canvas? canvas, out Vector2 point) =>
        RaycastScreen(screen, out canvas, out point, skipHiddenControls: true);

    private GameObject? RaycastScreen(Vector2 screen, out Canvas? canvas, out Vector2 point, bool skipHiddenControls)
    {
        SortCanvases();
        var skip = skipHiddenControls && !ControlsShown;
        for (var i = sortedCount - 1; i >= 0; i--)
        {
            var c = sorted[i];
            var p = c.PointerToSpace(screen);
            var hit = c.Raycast(p, skip);
            if (hit is not null)
            {
                canvas = c;
                point = p;
                return hit;
            }
        }

        canvas = null;
        point = default;
        return null;
    }

    /// <summary>The topmost UI object at a point of the project's screen canvas (canvas units).</summary>
    public GameObject? RaycastCanvas(Vector2 canvasPoint) =>
        RaycastScreen(host.Rendering.Canvas.CanvasToScreen(canvasPoint), out _, out _);

    public void Run(EngineHost h)
    {
        // Whatever covers a held game takes the pointer; the game's canvases see none of it.
        if (host.Hold.FrameHeld)
        {
            wasHeld = true;
            return;
        }

        var state = host.Input.State;
        if (wasHeld)
        {
            // A press let go under the cover never saw its release: it ends now, without a click.
            wasHeld = false;
            if (!state.GetMouseButton(0) && (Pointer.PointerPress is not null || Pointer.PointerDrag is not null))
            {
                CancelPress();
            }
        }

        HideControlsOnKeys(state);
        var screen = state.MousePosition;
        var down = state.GetMouseButtonDown(0);
        var up = state.GetMouseButtonUp(0);
        var moved = screen != lastScreen;
        lastScreen = screen;
        if (canvases.Count == 0 || !(down || up || moved))
        {
            return;
        }

        UpdateLayouts();

        // Only a press finds a hidden control, and shows them all as it presses it.
        var hit = RaycastScreen(screen, out var hitCanvas, out var hitPoint, skipHiddenControls: !down);
        if (down && !ControlsShown && InControl(hit))
        {
            controlsVisible = true;
        }

        Pointer.ScreenPosition = screen;
        Pointer.Hit = hit;
        UpdateHover(hit);
        if (down)
        {
            Press(hit, hitCanvas, hitPoint, screen);
        }
        else if (Pointer.PointerPress is not null || Pointer.PointerDrag is not null)
        {
            Move(screen);
        }

        if (up)
        {
            Release(hit, screen);
        }
    }

    private void SortCanvases()
    {
        if (sorted.Length < canvases.Count)
        {
            sorted = new Canvas[canvases.Count * 2];
        }

        sortedCount = 0;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled || c.IsNested)
            {
                continue;
            }

            // Insertion keeps registration order among equals, as the draw order does.
            var j = sortedCount++;
            while (j > 0 && Before(c, sorted[j - 1]))
            {
                sorted[j] = sorted[j - 1];
                j--;
            }

            sorted[j] = c;
        }
    }

    /// <summary>Whether a draws below b: world canvases below screen ones, then by sorting order.</summary>
    private static bool Before(Canvas a, Canvas b)
    {
        if (a.IsScreenSpace != b.IsScreenSpace)
        {
            return !a.IsScreenSpace;
        }

        return a.sortingOrder < b.sortingOrder;
    }
}
