namespace Engine;

/// <summary>Where a layer of an animator stands: its state and how far into it (1 = one clip length; it goes on growing while a state loops).</summary>
public readonly record struct AnimatorStateInfo(string Name, int ShortNameHash, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
