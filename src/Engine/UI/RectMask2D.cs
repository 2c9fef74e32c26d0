namespace Engine;

/// <summary>Cuts its children to its rectangle (whole images and rects are cut; rotated ones and text lines are hidden only when wholly outside).</summary>
public sealed class RectMask2D : Component
{
    private RectTransform? masked;

    protected override void OnEnable()
    {
        masked = Transform as RectTransform;
        if (masked is not null)
        {
            masked.ClipRequests++;
        }
    }

    protected override void OnDisable()
    {
        if (masked is not null)
        {
            masked.ClipRequests--;
            masked = null;
        }
    }
}
