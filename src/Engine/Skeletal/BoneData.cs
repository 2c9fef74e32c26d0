namespace Engine;

/// <summary>A bone's setup pose: local offset (skeleton units), rotation in degrees and scale, relative to its parent.</summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    public int Index { get; }

    public string Name { get; }

    public BoneData? Parent { get; }

    public float X { get; internal set; }

    public float Y { get; internal set; }

    public float Rotation { get; internal set; }

    public float ScaleX { get; internal set; } = 1f;

    public float ScaleY { get; internal set; } = 1f;

    /// <summary>Drawn length, for tools; the pose does not use it.</summary>
    public float Length { get; internal set; }
}
