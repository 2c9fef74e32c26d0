/*
 * Sets a bone's local scale from two key arrays, one per axis, that share the same key times.
 */
namespace Engine;

/// <summary>A bone's scale, keyed as factors of its setup scale.</summary>
public sealed class ScaleTimeline : Timeline
{
    private readonly float[] xs;
    private readonly float[] ys;

    internal ScaleTimeline(int bone, float[] times, bool[] stepped, float[] xs, float[] ys)
        : base(times, stepped)
    {
        Bone = bone;
        this.xs = xs;
        this.ys = ys;
    }

    public int Bone { get; }

    internal override void Apply(Skeleton skeleton, float time)
    {
        if (!Locate(time, out var k, out var f))
        {
            return;
        }

        var bone = skeleton.Bones[Bone];
        var x = Blend(xs, k, f);
        var y = Blend(ys, k, f);
        // Computed from the setup scale, not the current one, so repeated calls do not build up:
        // setup 2 with factor 1.5 gives 3.
        bone.ScaleX = bone.Data.ScaleX * x;
        bone.ScaleY = bone.Data.ScaleY * y;
    }
}
