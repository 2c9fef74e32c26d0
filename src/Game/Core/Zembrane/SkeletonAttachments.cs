namespace Zembrane;

/// <summary>Puts named attachments on a skeleton: every slot is emptied, then each "label/slot/attachment" is set.</summary>
public static class SkeletonAttachments
{
    public static void Apply(Skeleton? skeleton, string[]? configs)
    {
        if (skeleton is null)
        {
            return;
        }

        foreach (var slot in skeleton.Slots)
        {
            slot.Attachment = null;
        }

        foreach (var config in configs ?? [])
        {
            var parts = config?.Split('/') ?? [];
            if (parts.Length > 2)
            {
                skeleton.SetAttachment(parts[1], parts[2]);
            }
        }
    }

    /// <summary>The skeleton of the object, or null when it has none (or no data).</summary>
    public static Skeleton? Of(GameObject? obj) =>
        obj?.GetComponent<SkeletonComponent>() is { IsValid: true } s ? s.Skeleton : null;
}
