using System.Numerics;

namespace Engine;

/// <summary>The one pointer's state as handlers see it; reused for every event (copy what you keep).</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>In the drawing space of <see cref="Canvas"/>: canvas units, or world units on a world canvas.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last event, in the same space as <see cref="Position"/>.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The canvas that was pressed (or is under the pointer when nothing is pressed).</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>The object of the raycast target under the pointer.</summary>
    public GameObject? Hit { get; internal set; }

    /// <summary>The object that took the press, if any.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that takes drags, if any.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Whether a release over the pressed object still counts as a click (a drag that started elsewhere cancels it).</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>A handler sets this to keep the event from the handlers above it (unused by the engine's own widgets).</summary>
    public bool Used { get; set; }

    /// <summary>The position in a rectangle's own space (origin at its pivot).</summary>
    public Vector2 LocalPosition(RectTransform rt) => rt.WorldToLocal(Position);
}
