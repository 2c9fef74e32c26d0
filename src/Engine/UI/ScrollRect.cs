using System.Numerics;

namespace Engine;

/// <summary>
/// Moves its content inside a viewport by dragging, with inertia, and keeps it within its edges (clamped, or
/// elastic with a spring back). Everything runs on unscaled time. The content is a direct child of the viewport;
/// the viewport (this object when none is set) hides children outside it.
/// </summary>
public partial class ScrollRect : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public ScrollMovement movementType = ScrollMovement.Elastic;

    /// <summary>Seconds the elastic spring takes to bring the content back.</summary>
    public float elasticity = 0.1f;

    public bool inertia = true;

    /// <summary>Share of the speed kept after one second of coasting.</summary>
    public float decelerationRate = 0.135f;

    public UIEvent<Vector2> onValueChanged = new();

    private RectTransform? clipped;
    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;
    private Vector2 previousPosition;
    private Vector2 lastReported = new(float.NaN);

    /// <summary>Canvas units per second, in the viewport's space.</summary>
    public Vector2 velocity { get; set; }

    public bool IsDragging { get; private set; }

    public RectTransform? View => viewport ?? Transform as RectTransform;

    /// <summary>(0, 0) shows the content's bottom-left, (1, 1) its top-right.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.X;
            verticalNormalizedPosition = value.Y;
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public virtual void OnPointerDown(PointerEventData eventData) => velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null || View is not { } view)
        {
            return;
        }

        IsDragging = true;
        velocity = Vector2.Zero;
        // From where the press began, so the distance that started the drag is not lost.
        dragStartPointer = view.WorldToLocal(eventData.PressPosition);
        dragStartContent = content.anchoredPosition;
        previousPosition = content.anchoredPosition;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || content is null || View is not { } view)
        {
            return;
        }

        var delta = eventData.LocalPosition(view) - dragStartPointer;
        var target = dragStartContent + Mask(delta);
        var offset = Offset(target - content.anchoredPosition);
        if (movementType == ScrollMovement.Elastic)
        {
            // Pulled past an edge, the content moves less the further it goes.
            var size = ViewRect().Size;
            if (offset.X != 0f)
            {
                target.X -= Rubber(offset.X, size.X) - offset.X;
            }

            if (offset.Y != 0f)
            {
                target.Y -= Rubber(offset.Y, size.Y) - offset.Y;
            }
        }
        else if (movementType == ScrollMovement.Clamped)
        {
            target += offset;
        }

        content.anchoredPosition = target;
    }

    public virtual void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    protected override void OnEnable()
    {
        clipped = View;
        if (clipped is not null)
        {
            clipped.ClipRequests++;
        }
    }

    protected override void OnDisable()
    {
        if (clipped is not null)
        {
            clipped.ClipRequests--;
            clipped = null;
        }

        IsDragging = false;
        velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (content is null)
        {
            return;
        }

        var dt = GameObject.Host.Time.UnscaledDeltaTime;
        if (dt > 0f)
        {
            Coast(dt);
        }

        var n = normalizedPosition;
        if (n != lastReported && !(float.IsNaN(n.X) && float.IsNaN(lastReported.X)))
        {
            var first = float.IsNaN(lastReported.X);
            lastReported = n;
            if (!first)
            {
                onValueChanged.Invoke(n);
            }
        }
    }

    /// <summary>One frame of movement when not dragged: springs, coasting, clamping; the drag's speed while dragged.</summary>
    protected virtual void Coast(float dt)
    {
        var c = content!;
        var pos = c.anchoredPosition;
        if (IsDragging)
        {
            var v = (pos - previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, v, MathF.Min(1f, dt * 10f));
            previousPosition = pos;
            return;
        }

        var offset = Offset(Vector2.Zero);
        var vel = velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            var o = axis == 0 ? offset.X : offset.Y;
            var p = axis == 0 ? pos.X : pos.Y;
            var sv = axis == 0 ? vel.X : vel.Y;
            if (movementType == ScrollMovement.Elastic && o != 0f)
            {
                p = Mathf.SmoothDamp(p, p + o, ref sv, elasticity, float.PositiveInfinity, dt);
                if (MathF.Abs(sv) < 1f)
                {
                    sv = 0f;
                }
            }
            else if (inertia)
            {
                sv *= MathF.Pow(decelerationRate, dt);
                if (MathF.Abs(sv) < 1f)
                {
                    sv = 0f;
                }

                p += sv * dt;
            }
            else
            {
                sv = 0f;
            }

            if (axis == 0)
            {
                pos.X = p;
                vel.X = sv;
            }
            else
            {
                pos.Y = p;
                vel.Y = sv;
            }
        }

        if (movementType == ScrollMovement.Clamped)
        {
            var o = Offset(pos - c.anchoredPosition);
            if (o.X != 0f)
            {
                vel.X = 0f;
            }

            if (o.Y != 0f)
            {
                vel.Y = 0f;
            }

            pos += o;
        }

        velocity = vel;
        if (pos != c.anchoredPosition)
        {
            c.anchoredPosition = pos;
        }
    }

    private Vector2 Mask(Vector2 v) => new(horizontal ? v.X : 0f, vertical ? v.Y : 0f);

    private static float Rubber(float overStretch, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - (1f / ((MathF.Abs(overStretch) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretch);
}
