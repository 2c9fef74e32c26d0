/*
 * Moves one bone by keyed offsets: the base class finds the key and blend, and Apply writes the
 * result to the bone.
 */
namespace Engine;

/// <summary>A bone's offset, keyed in units added to its setup position.</summary>
public sealed class TranslateTimeline : Timeline
{
    private readonly float[] xs;
    private readonly float[] ys;

    internal TranslateTimeline(int bone, float[] times, bool[] stepped, float[] xs, float[] ys)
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
        // Built from the setup position, not the bone's present one, so repeated calls don't pile
        // up.
        bone.X = bone.Data.X + x;
        bone.Y = bone.Data.Y + y;
    }
}
