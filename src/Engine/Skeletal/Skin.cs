namespace Engine;

/// <summary>
/// Maps (slot, placeholder name) to an attachment. Skins are named freely ("Char/B3", "Weapon/S5");
/// a character is dressed by composing a new skin from several with <see cref="AddSkin"/>.
/// </summary>
public sealed class Skin(string name)
{
    private readonly Dictionary<(int Slot, string Name), Attachment> attachments = [];
    private readonly List<SkinEntry> order = [];

    public string Name { get; } = name;

    public int Count => order.Count;

    public IReadOnlyList<SkinEntry> Entries => order;

    public void SetAttachment(int slotIndex, string name, Attachment attachment)
    {
        if (attachments.ContainsKey((slotIndex, name)))
        {
            order.RemoveAll(e => e.SlotIndex == slotIndex && e.Name == name);
        }

        attachments[(slotIndex, name)] = attachment;
        order.Add(new SkinEntry(slotIndex, name, attachment));
    }

    public Attachment? GetAttachment(int slotIndex, string name) =>
        attachments.TryGetValue((slotIndex, name), out var a) ? a : null;

    public bool RemoveAttachment(int slotIndex, string name)
    {
        if (!attachments.Remove((slotIndex, name)))
        {
            return false;
        }

        order.RemoveAll(e => e.SlotIndex == slotIndex && e.Name == name);
        return true;
    }

    /// <summary>Copies every attachment of <paramref name="other"/> into this skin; its entries win over ones already here.</summary>
    public void AddSkin(Skin? other)
    {
        if (other is null)
        {
            return;
        }

        foreach (var e in other.order)
        {
            SetAttachment(e.SlotIndex, e.Name, e.Attachment);
        }
    }

    /// <summary>On a skin change: slots showing an attachment of the old skin show this skin's one of the same name.</summary>
    internal void AttachAll(Skeleton skeleton, Skin oldSkin)
    {
        foreach (var e in oldSkin.order)
        {
            var slot = skeleton.Slots[e.SlotIndex];
            if (ReferenceEquals(slot.Attachment, e.Attachment) && GetAttachment(e.SlotIndex, e.Name) is { } replacement)
            {
                slot.Attachment = replacement;
            }
        }
    }

    public override string ToString() => Name;
}
