namespace Engine;

/// <summary>
/// Cuts its children to its rectangle, like <see cref="RectMask2D"/> (the draw list has no stencil, so the
/// mask is always the rectangle, not the graphic's shape); the graphic itself shows only with <see cref="showMaskGraphic"/>.
/// </summary>
public sealed class Mask : Component
{
    public bool showMaskGraphic = true;

    private RectTransform? masked;
    private Graphic? hidden;

    protected override void OnEnable()
    {
        masked = Transform as RectTransform;
        if (masked is not null)
        {
            masked.ClipRequests++;
        }

        if (!showMaskGraphic && GetComponent<Graphic>() is { } g)
        {
            // Still hit by the pointer, as the mask's own area; it is only not drawn.
            hidden = g;
            g.MaskHidden = true;
        }
    }

    protected override void OnDisable()
    {
        if (masked is not null)
        {
            masked.ClipRequests--;
            masked = null;
        }

        if (hidden is not null)
        {
            hidden.MaskHidden = false;
            hidden = null;
        }
    }
}
