namespace Zembrane.Anim;

/// <summary>One step of an automatic animation sequence: an animation (empty: none), looping or not, and how long it holds.</summary>
[Serializable]
public sealed class AutoAnimInfo
{
    public string name = string.Empty;
    public bool loop;
    public float duration;
}
