namespace Engine;

/// <summary>Keys of one property of an animation, in time order; each key blends linearly to the next unless stepped.</summary>
public abstract class Timeline
{
    private readonly float[] times;

    protected Timeline(float[] times, bool[] stepped)
    {
        this.times = times;
        Stepped = stepped;
    }

    public IReadOnlyList<float> Times => times;

    /// <summary>Per key: hold it until the next key instead of blending.</summary>
    protected bool[] Stepped { get; }

    public float LastTime => times[^1];

    /// <summary>Sets the property for <paramref name="time"/> seconds into the animation; before the first key it is left as it is.</summary>
    internal abstract void Apply(Skeleton skeleton, float time);

    /// <summary>The key at or before <paramref name="time"/> and the blend towards the next; false before the first key.</summary>
    protected bool Locate(float time, out int key, out float blend)
    {
        key = 0;
        blend = 0f;
        if (time < times[0])
        {
            return false;
        }

        var i = Array.BinarySearch(times, time);
        key = i >= 0 ? i : ~i - 1;
        if (key >= times.Length - 1 || Stepped[key])
        {
            key = Math.Min(key, times.Length - 1);
            return true;
        }

        var span = times[key + 1] - times[key];
        blend = span > 0f ? (time - times[key]) / span : 0f;
        return true;
    }

    /// <summary>The value of key <paramref name="key"/> blended <paramref name="blend"/> of the way to the next.</summary>
    protected static float Blend(float[] values, int key, float blend) =>
        blend > 0f ? values[key] + ((values[key + 1] - values[key]) * blend) : values[key];
}
