using System.Numerics;

namespace Engine;

/// <summary>
/// A posed instance of <see cref="SkeletonData"/>: bones, slots and the skin that dresses them. An
/// animation state poses the bones; <see cref="UpdateWorldTransform"/> then places them.
/// </summary>
public sealed class Skeleton
{
    public Skeleton(SkeletonData data)
    {
        Data = data;
        Bones = new Bone[data.Bones.Count];
        for (var i = 0; i < Bones.Length; i++)
        {
            var bd = data.Bones[i];
            Bones[i] = new Bone(bd, bd.Parent is null ? null : Bones[bd.Parent.Index]);
        }

        Slots = new Slot[data.Slots.Count];
        for (var i = 0; i < Slots.Length; i++)
        {
            var sd = data.Slots[i];
            Slots[i] = new Slot(sd, Bones[sd.Bone.Index]);
        }

        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    public Bone[] Bones { get; }

    /// <summary>The slots, which are also the draw order.</summary>
    public Slot[] Slots { get; }

    public Bone? RootBone => Bones.Length > 0 ? Bones[0] : null;

    public Skin? Skin { get; private set; }

    /// <summary>Tint and opacity of the whole skeleton, multiplied with each slot's.</summary>
    public Color Color { get; set; } = Color.White;

    public float X { get; set; }

    public float Y { get; set; }

    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    public Bone? FindBone(string name)
    {
        foreach (var b in Bones)
        {
            if (b.Data.Name == name)
            {
                return b;
            }
        }

        return null;
    }

    public Slot? FindSlot(string name)
    {
        foreach (var s in Slots)
        {
            if (s.Data.Name == name)
            {
                return s;
            }
        }

        return null;
    }

    /// <summary>Puts on a skin of the data by name; false (and a warning) when there is none.</summary>
    public bool SetSkin(string? skinName)
    {
        if (skinName is null)
        {
            SetSkin((Skin?)null);
            return true;
        }

        var skin = Data.FindSkin(skinName);
        if (skin is null)
        {
            Log.WarningOnce($"skin:{Data.Name}:{skinName}", $"skeleton '{Data.Name}' has no skin '{skinName}'");
            return false;
        }

        SetSkin(skin);
        return true;
    }

    /// <summary>
    /// Puts on a skin. Slots that showed an attachment of the old skin show this skin's one of the same
    /// name; with no old skin, slots take their setup attachment from the new one. Call
    /// <see cref="SetSlotsToSetupPose"/> to dress every slot from the new skin.
    /// </summary>
    public void SetSkin(Skin? skin)
    {
        if (ReferenceEquals(skin, Skin))
        {
            return;
        }

        if (skin is not null)
        {
            if (Skin is not null)
            {
                skin.AttachAll(this, Skin);
            }
            else
            {
                for (var i = 0; i < Slots.Length; i++)
                {
                    var name = Slots[i].Data.AttachmentName;
                    if (name is not null && skin.GetAttachment(i, name) is { } a)
                    {
                        Slots[i].Attachment = a;
                    }
                }
            }
        }

        Skin = skin;
    }

    /// <summary>The attachment for a slot and placeholder name: from the skin, else from the data's default skin.</summary>
    public Attachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin?.GetAttachment(slotIndex, name);

    public Attachment? GetAttachment(string slotName, string name) =>
        FindSlot(slotName) is { } s ? GetAttachment(s.Data.Index, name) : null;

    /// <summary>Shows an attachment in a slot (null empties it); false, with a warning, when the slot or attachment is unknown.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName);
        if (slot is null)
        {
            Log.WarningOnce($"slot:{Data.Name}:{slotName}", $"skeleton '{Data.Name}' has no slot '{slotName}'");
            return false;
        }

        if (attachmentName is null)
        {
            slot.Attachment = null;
            return true;
        }

        var a = GetAttachment(slot.Data.Index, attachmentName);
        if (a is null)
        {
            Log.WarningOnce($"attachment:{Data.Name}:{slotName}:{attachmentName}", $"skeleton '{Data.Name}' has no attachment '{attachmentName}' for slot '{slotName}'");
            return false;
        }

        slot.Attachment = a;
        return true;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in Bones)
        {
            b.SetToSetupPose();
        }
    }

    /// <summary>Every slot back to its setup tint and setup attachment, looked up in the current skin.</summary>
    public void SetSlotsToSetupPose()
    {
        for (var i = 0; i < Slots.Length; i++)
        {
            var slot = Slots[i];
            slot.Color = slot.Data.Color;
            var name = slot.Data.AttachmentName;
            slot.Attachment = name is null ? null : GetAttachment(i, name);
        }
    }

    internal void ResetSlotColors()
    {
        foreach (var s in Slots)
        {
            s.Color = s.Data.Color;
        }
    }

    /// <summary>Places every bone in skeleton space from the current local poses (parents come before children).</summary>
    public void UpdateWorldTransform()
    {
        var root = Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateTranslation(X, Y);
        foreach (var b in Bones)
        {
            if (b.Parent is null)
            {
                b.UpdateWorld(root);
            }
            else
            {
                b.UpdateWorld(b.Parent.World);
            }
        }
    }

    /// <summary>Appends what the current pose draws, in draw order; <paramref name="skeletonToWorld"/> places the skeleton.</summary>
    public int CollectDrawItems(List<SkeletonDrawItem> into, Matrix3x2 skeletonToWorld)
    {
        var added = 0;
        for (var i = 0; i < Slots.Length; i++)
        {
            var slot = Slots[i];
            if (slot.Attachment is not { } a)
            {
                continue;
            }

            var color = Color * slot.Color * a.Color;
            into.Add(new SkeletonDrawItem(a, a.LocalMatrix * slot.Bone.World * skeletonToWorld, color, i));
            added++;
        }

        return added;
    }
}
