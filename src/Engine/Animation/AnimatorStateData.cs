namespace Engine;

public sealed class AnimatorStateData
{
    public AnimatorStateData(string name, AnimationClip? clip, float speed)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    public int NameHash { get; }

    /// <summary>The clip this state plays; none leaves everything as it is.</summary>
    public AnimationClip? Clip { get; }

    public float Speed { get; }

    public List<AnimatorTransition> Transitions { get; } = [];
}
