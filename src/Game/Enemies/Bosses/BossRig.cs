namespace Game.Enemies.Bosses;

/// <summary>The load check the bosses share: every animation name they play must be in their rig.</summary>
internal static class BossRig
{
    /// <summary>The first named animation the rig lacks, as the field naming it; null when all are there or no rig is set yet.</summary>
    public static (string Field, string Problem)? MissingAnimation(SkeletonAnimation? rig, params (string Field, string Name)[] names)
    {
        if (rig?.SkeletonData is not { } data)
        {
            return null;
        }

        foreach (var (field, name) in names)
        {
            if (data.FindAnimation(name) is null)
            {
                return (field, $"the rig '{data.Name}' has no animation '{name}'");
            }
        }

        return null;
    }

    /// <summary>
    /// The first step of a cycle whose animation is the one it follows: the one-track call ignores a request
    /// for the current animation, callback and all, so the completion the cycle waits for would never come.
    /// </summary>
    public static (string Field, string Problem)? RepeatedStep(params (string Field, string Name, string AfterField, string After)[] steps)
    {
        foreach (var (field, name, afterField, after) in steps)
        {
            if (name == after)
            {
                return (field, $"'{name}' is also {afterField}, the animation it follows: the fight would wait for an end that never comes");
            }
        }

        return null;
    }
}
