namespace Engine;

/// <summary>A place on a bone where one attachment at a time is drawn; slots draw in the order they are listed.</summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    public int Index { get; }

    public string Name { get; }

    public BoneData Bone { get; }

    public Color Color { get; internal set; } = Color.White;

    /// <summary>The attachment placeholder name shown in the setup pose, or none.</summary>
    public string? AttachmentName { get; internal set; }
}
