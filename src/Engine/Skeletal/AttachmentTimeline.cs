/*
 * Sets a slot's attachment from the key in force, looked up by name at each Apply so that it
 * follows the current skin.
 */
namespace Engine;

/// <summary>Which attachment a slot shows, by placeholder name (null hides it); always stepped.</summary>
public sealed class AttachmentTimeline : Timeline
{
    private readonly string?[] names;

    internal AttachmentTimeline(int slot, float[] times, string?[] names)
        : base(times, new bool[times.Length])
    {
        Slot = slot;
        this.names = names;
    }

    public int Slot { get; }

    internal override void Apply(Skeleton skeleton, float time)
    {
        // The fraction is dropped, which is what makes the keys stepped.
        if (!Locate(time, out var k, out _))
        {
            return;
        }

        var name = names[k];
        var slot = skeleton.Slots[Slot];
        // A name found in neither skin also empties the slot.
        slot.Attachment = name is null ? null : skeleton.GetAttachment(Slot, name);
    }
}
