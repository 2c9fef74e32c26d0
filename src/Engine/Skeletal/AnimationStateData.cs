namespace Engine;

/// <summary>How long one animation blends into the next when a track switches: per pair, else <see cref="DefaultMix"/>.</summary>
public sealed class AnimationStateData
{
    private readonly Dictionary<(string From, string To), float> mixes = [];

    public AnimationStateData(SkeletonData skeletonData)
    {
        SkeletonData = skeletonData;
        DefaultMix = skeletonData.DefaultMix;
        foreach (var (from, to, duration) in skeletonData.Mixes)
        {
            mixes[(from, to)] = duration;
        }
    }

    public SkeletonData SkeletonData { get; }

    public float DefaultMix { get; set; }

    public void SetMix(string from, string to, float duration) => mixes[(from, to)] = MathF.Max(0f, duration);

    public float GetMix(Animation from, Animation to) =>
        mixes.TryGetValue((from.Name, to.Name), out var d) ? d : DefaultMix;
}
