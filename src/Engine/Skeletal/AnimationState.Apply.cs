namespace Engine;

public sealed partial class AnimationState
{
    /// <summary>
    /// Poses the skeleton from every track: bones and slot tints start from the setup pose, then each
    /// track writes what it keys, blending in from the entry it replaced while a mix runs. With nothing
    /// on any track the skeleton keeps its pose. Returns whether anything was applied.
    /// </summary>
    public bool Apply(Skeleton skeleton)
    {
        var any = false;
        for (var i = 0; i < tracks.Count; i++)
        {
            if (tracks[i] is { Delay: <= 0f })
            {
                any = true;
                break;
            }
        }

        if (!any)
        {
            return false;
        }

        skeleton.SetBonesToSetupPose();
        skeleton.ResetSlotColors();
        for (var i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry is null || entry.Delay > 0f)
            {
                continue;
            }

            if (entry.MixingFrom is { } from && entry.MixDuration > 0f && entry.MixTime < entry.MixDuration)
            {
                basePose.Capture(skeleton);
                from.Animation.Apply(skeleton, from.AnimationTime);
                fromPose.Capture(skeleton);
                basePose.Restore(skeleton);
                entry.Animation.Apply(skeleton, entry.AnimationTime);
                fromPose.BlendInto(skeleton, entry.MixTime / entry.MixDuration);
            }
            else
            {
                entry.Animation.Apply(skeleton, entry.AnimationTime);
            }
        }

        return true;
    }
}
