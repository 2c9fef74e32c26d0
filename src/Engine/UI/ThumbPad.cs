using System.Numerics;

namespace Engine;

/// <summary>
/// The on-screen stick: pressing and dragging moves the knob within the pad's radius and writes the
/// "Horizontal" (and "Vertical") input channels; letting go zeroes them and springs the knob back.
/// Keyboard and gamepad still work beside it: the channels only add a source to the axes.
/// </summary>
public sealed class ThumbPad : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IOnScreenControl
{
    public RectTransform? knob;

    /// <summary>How far the knob travels, in canvas units; zero: half the pad's width.</summary>
    public float radius;

    /// <summary>Share of the radius near the centre that reads as zero.</summary>
    public float deadZone = 0.12f;

    /// <summary>Also write the vertical channel (the game mostly reads only the horizontal one).</summary>
    public bool writeVertical = true;

    /// <summary>Seconds (unscaled) the knob takes to spring back.</summary>
    public float returnTime = 0.08f;

    private Vector2 knobHome;
    private bool homeKnown;
    private Vector2 written;

    public bool IsHeld { get; private set; }

    /// <summary>The stick's value, each axis in -1..1.</summary>
    public Vector2 Value { get; private set; }

    private float Radius => radius > 0f ? radius : (Transform as RectTransform)?.rect.Width * 0.5f ?? 100f;

    public void OnPointerDown(PointerEventData eventData)
    {
        IsHeld = true;
        Follow(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsHeld)
        {
            Follow(eventData);
        }
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    /// <summary>Lets go: the channels drop to zero and the knob returns.</summary>
    public void Release()
    {
        var wasWriting = IsHeld || Value != Vector2.Zero;
        IsHeld = false;
        Value = Vector2.Zero;
        if (wasWriting)
        {
            Write(Vector2.Zero);
        }
    }

    protected override void OnEnable()
    {
        GameObject.Host.UI.AddControl(this);
        if (knob is not null && !homeKnown)
        {
            knobHome = knob.anchoredPosition;
            homeKnown = true;
        }
    }

    protected override void OnDisable()
    {
        Release();
        GameObject.Host.UI.RemoveControl(this);
        if (knob is not null && homeKnown)
        {
            knob.anchoredPosition = knobHome;
        }
    }

    protected override void Update()
    {
        var v = GameObject.Host.Input.Virtual;
        if (IsHeld && (v[(int)VirtualControl.Horizontal] != written.X || (writeVertical && v[(int)VirtualControl.Vertical] != written.Y)))
        {
            // Someone released every control (a panel opened): stay let go until the next press.
            IsHeld = false;
            Value = Vector2.Zero;
            written = Vector2.Zero;
        }

        if (!IsHeld && knob is not null && homeKnown && knob.anchoredPosition != knobHome)
        {
            var dt = GameObject.Host.Time.UnscaledDeltaTime;
            var step = returnTime > 0f ? Radius * dt / returnTime : float.MaxValue;
            knob.anchoredPosition = VectorMath.MoveTowards(knob.anchoredPosition, knobHome, step);
        }
    }

    private void Follow(PointerEventData e)
    {
        if (Transform is not RectTransform rt)
        {
            return;
        }

        var r = Radius;
        var local = e.LocalPosition(rt) - rt.rect.Center;
        var offset = local.Length() > r ? Vector2.Normalize(local) * r : local;
        if (knob is not null)
        {
            knob.anchoredPosition = knobHome + offset;
        }

        var v = r > 0f ? offset / r : Vector2.Zero;
        var len = v.Length();
        v = len <= deadZone ? Vector2.Zero : v * ((len - deadZone) / (1f - deadZone) / len);
        Value = v;
        Write(v);
    }

    private void Write(Vector2 v)
    {
        var channels = GameObject.Host.Input.Virtual;
        channels[(int)VirtualControl.Horizontal] = v.X;
        if (writeVertical)
        {
            channels[(int)VirtualControl.Vertical] = v.Y;
        }

        written = new Vector2(v.X, writeVertical ? v.Y : 0f);
    }
}
