namespace Engine;

/// <summary>A bone's rotation, keyed in degrees added to its setup rotation (keys are not wrapped, so 0 to 360 spins once).</summary>
public sealed class RotateTimeline : Timeline
{
    private readonly float[] angles;

    internal RotateTimeline(int bone, float[] times, bool[] stepped, float[] angles)
        : base(times, stepped)
    {
        Bone = bone;
        this.angles = angles;
    }

    public int Bone { get; }

    internal override void Apply(Skeleton skeleton, float time)
    {
        if (!Locate(time, out var k, out var f))
        {
            return;
        }

        var a = Blend(angles, k, f);
        var bone = skeleton.Bones[Bone];
        bone.Rotation = bone.Data.Rotation + a;
    }
}
