/*
 * Turns pointer input into handler calls through one shared Pointer object. Press records which
 * object takes the press and which takes the drag, Move starts and feeds the drag, and Release
 * sends up, click and end of drag in that order. CancelPress ends a press with no click. Both
 * endings finish in ClearPress, and hovering is tracked apart from the press.
 */
using System.Numerics;

namespace Engine;

public sealed partial class UISystem
{
    private void Press(GameObject? hit, Canvas? canvas, Vector2 point, Vector2 screen)
    {
        // Pressing empty space, or an object outside the selected one, takes the keyboard focus
        // away before any handler runs.
        if (Selected is not null && (hit is null || !hit.Transform.IsChildOf(Selected.Transform)))
        {
            SetSelected(null);
        }

        var e = Pointer;
        e.Canvas = canvas;
        e.Position = point;
        e.PressPosition = point;
        e.Delta = Vector2.Zero;
        e.Dragging = false;
        e.Used = false;
        e.EligibleForClick = hit is not null;
        // Matching either interface lets an object that handles only clicks hold the press, which
        // Release needs to click it.
        e.PointerPress = FindUp<IPointerDownHandler, IPointerClickHandler>(hit);
        e.PointerDrag = FindUp<IDragHandler, IBeginDragHandler>(hit);
        pressHit = hit;
        pressScreen = screen;
        IsPointerOverUI = hit is not null;
        if (e.PointerPress is { } press)
        {
            Send<IPointerDownHandler>(press, static (h, ev) => h.OnPointerDown(ev));
        }
    }

    private void Move(Vector2 screen)
    {
        var e = Pointer;
        // Positions stay in the space of the canvas that was pressed, even when the pointer has
        // moved over another one.
        var pos = e.Canvas is { } c ? c.PointerToSpace(screen) : screen;
        e.Delta = pos - e.Position;
        e.Position = pos;
        if (e.PointerDrag is { } drag && !e.Dragging)
        {
            // A drag handler that took the press itself (a slider, the thumb pad) follows at once.
            var threshold = ReferenceEquals(drag, e.PointerPress) ? 0f : DragThreshold * host.Rendering.Canvas.Scale;
            // The distance is in screen units, so the threshold is scaled to match: 10 at a canvas
            // scale of 2 needs more than 20. With a threshold of 0, any movement starts the drag.
            if (Vector2.Distance(screen, pressScreen) > threshold)
            {
                e.Dragging = true;
                Send<IBeginDragHandler>(drag, static (h, ev) => h.OnBeginDrag(ev));
                if (e.PointerPress is { } press && !ReferenceEquals(press, drag))
                {
                    Send<IPointerUpHandler>(press, static (h, ev) => h.OnPointerUp(ev));
                    // The press has had its up call, so forgetting it keeps Release from sending a
                    // second one or a click.
                    e.PointerPress = null;
                    e.EligibleForClick = false;
                }
            }
        }

        if (e.Dragging && e.PointerDrag is { } dragging)
        {
            Send<IDragHandler>(dragging, static (h, ev) => h.OnDrag(ev));
        }
    }

    private void Release(GameObject? hit, Vector2 screen)
    {
        var e = Pointer;
        if (e.Canvas is { } c)
        {
            var pos = c.PointerToSpace(screen);
            e.Delta = pos - e.Position;
            e.Position = pos;
        }

        if (e.PointerPress is { } press)
        {
            Send<IPointerUpHandler>(press, static (h, ev) => h.OnPointerUp(ev));

            // The release must be over the object that took the press: sliding off a button cancels it.
            if (e.EligibleForClick && ReferenceEquals(FindUp<IPointerDownHandler, IPointerClickHandler>(hit), press) && press.ActiveInHierarchy)
            {
                Send<IPointerClickHandler>(press, static (h, ev) => h.OnPointerClick(ev));
            }
        }

        // Compares the raw hit objects, not their handlers, so links work in a text that has no
        // press handler. A drag that took over from another object's press has already cleared the
        // eligibility.
        if (e.EligibleForClick && hit is not null && ReferenceEquals(hit, pressHit) && hit.GetComponent<Text>() is { } text)
        {
            text.ClickLinkAt(e.Position);
        }

        if (e.Dragging && e.PointerDrag is { } drag)
        {
            Send<IEndDragHandler>(drag, static (h, ev) => h.OnEndDrag(ev));
        }

        // Comes last because the handlers above still read the press and drag state from Pointer.
        ClearPress();
    }

    /// <summary>Ends the current press without a click, as when the controls are all released.</summary>
    private void CancelPress()
    {
        var e = Pointer;
        if (e.PointerPress is { } press)
        {
            Send<IPointerUpHandler>(press, static (h, ev) => h.OnPointerUp(ev));
        }

        if (e.Dragging && e.PointerDrag is { } drag)
        {
            Send<IEndDragHandler>(drag, static (h, ev) => h.OnEndDrag(ev));
        }

        ClearPress();
    }

    /// <summary>
    /// The canvas and positions are left as they are; the next Press overwrites them.
    /// </summary>
    private void ClearPress()
    {
        var e = Pointer;
        e.PointerPress = null;
        e.PointerDrag = null;
        e.Dragging = false;
        e.EligibleForClick = false;
        pressHit = null;
        IsPointerOverUI = false;
    }

    private void UpdateHover(GameObject? hit)
    {
        var target = FindUp<IPointerEnterHandler, IPointerExitHandler>(hit);
        if (ReferenceEquals(target, hovered))
        {
            return;
        }

        var old = hovered;
        // Stored before the calls, so exit and enter handlers that read Hovered already see the
        // new object.
        hovered = target;
        if (old is not null && !old.IsDestroyed)
        {
            Send<IPointerExitHandler>(old, static (h, ev) => h.OnPointerExit(ev));
        }

        if (target is not null)
        {
            Send<IPointerEnterHandler>(target, static (h, ev) => h.OnPointerEnter(ev));
        }
    }

    /// <summary>The nearest object from <paramref name="start"/> up its parents with an enabled component of either kind.</summary>
    private static GameObject? FindUp<TA, TB>(GameObject? start)
        where TA : class
        where TB : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.AllComponents;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                // One matching component of either kind is enough, so the object found may lack
                // the handler a later Send looks for; that Send then does nothing.
                if ((c is TA || c is TB) && c.Enabled && !c.IsDestroyed)
                {
                    return t.GameObject;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Calls every active handler of the type on this object alone, never on its parents. An
    /// exception is logged and the remaining handlers still run.
    /// </summary>
    private void Send<T>(GameObject target, Action<T, PointerEventData> call)
        where T : class
    {
        // An earlier handler in the same press may have destroyed the target.
        if (target.IsDestroyed)
        {
            return;
        }

        var components = target.AllComponents;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                try
                {
                    call(handler, Pointer);
                }
                catch (Exception ex)
                {
                    host.Log.Exception(ex, $"{typeof(T).Name} on '{target.Name}'");
                }
            }
        }
    }
}
