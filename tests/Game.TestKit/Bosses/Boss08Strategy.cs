namespace Game.Tests.Bosses;

/// <summary>
/// Boss 8 runs to the end away from the hero and slams a wave of bananas out of the ground toward the far
/// end, runs back and throws two bananas that bounce back along the floor, then leaps out of sight and
/// crashes down where its warning stands, and lies stunned. The hero stands a couple of units from it on its
/// own side (in front: past the slam, short of the wave) and strikes; after the wave, before the run back, it
/// jumps over to the boss's back; it jumps a banana coming along the floor, runs from the warning's spot once
/// the boss drops back into view, and strikes the boss where it lies. It never walks through the boss (its
/// core hurts): it jumps over.
/// </summary>
public sealed class Boss08Strategy : BossStrategy
{
    /// <summary>From the boss's centre: past the slam (1.5) and the hero's half width, in sword reach of its bulk.</summary>
    private const float Stand = 2.0f;

    /// <summary>How far from the crash the hero must be: its hit box reaches 2 each way.</summary>
    private const float CrashClear = 3f;

    /// <summary>Feet this high over the ground clear the boss's core when jumping over it.</summary>
    private const float OverCore = 1.0f;

    private float warningX = float.NaN;
    private bool fleeing;
    private string previous = "";
    private string current = "";
    private float groundY = float.NaN;
    private float dodging;

    protected override float StrikeStand => 1.9f;

    public override BossPress Decide(BossSight see)
    {
        if (see.Animation != current)
        {
            previous = current;
            current = see.Animation;
        }

        if (see.HeroOnGround)
        {
            groundY = see.Hero.Y;
        }

        if (Crash(see) is { } crash)
        {
            return crash;
        }

        // A jump is held to its end: a swing pressed in the same moment would keep the hero on the ground.
        if (JumpBanana(see) is { } jump)
        {
            dodging = 0.3f;
            return jump;
        }

        if (dodging > 0f)
        {
            dodging -= 1f / 60f;
            return new BossPress(0f, Jump: true);
        }

        var side = see.Dx > 0f ? -1f : 1f;
        var front = see.BossFacesLeft ? -1f : 1f;
        return see.Animation switch
        {
            "run" => Run(see),
            "stun" or "stun1" => BossPress.Idle,
            "stun2" when see.AnimationAge < 0.45f => KeepOff(see),

            // The run back comes through the front: over to the boss's back before it starts.
            "idle" when previous == "attack1" && side == front => GoTo(see, see.BossAt.X - (front * Stand)),
            _ => Beside(see, side),
        };
    }

    /// <summary>
    /// Aloft: the warning follows the hero. Once the boss drops back into view (the warning goes), the crash
    /// comes where the warning stood: run to the side with more room until clear of it.
    /// </summary>
    private BossPress? Crash(BossSight see)
    {
        if (see.Warnings.Count > 0)
        {
            warningX = see.Warnings[0];
            fleeing = true;
            return BossPress.Idle;
        }

        if (!fleeing || see.Animation is not ("stun" or "stun1") || float.IsNaN(warningX))
        {
            fleeing = false;
            return null;
        }

        var dx = see.Hero.X - warningX;
        if (MathF.Abs(dx) >= CrashClear)
        {
            return BossPress.Idle;
        }

        var middle = (see.ArenaLeft + see.ArenaRight) / 2f;
        var away = MathF.Abs(dx) > 0.3f ? MathF.Sign(dx) : (see.Hero.X < middle ? 1f : -1f);
        var room = away < 0f ? see.Hero.X - see.ArenaLeft + 1.2f : see.ArenaRight + 1.2f - see.Hero.X;
        if (room < CrashClear - MathF.Abs(dx))
        {
            away = -away;
        }

        return new BossPress(away);
    }

    /// <summary>A banana coming low at the hero (a bounce along the floor, or the end of a throw) is jumped a moment before it arrives.</summary>
    private static BossPress? JumpBanana(BossSight see)
    {
        foreach (var (at, v) in see.Flyers)
        {
            var dx = at.X - see.Hero.X;
            var low = at.Y < see.Hero.Y + 1.3f && at.Y > see.Hero.Y - 0.6f;
            // A frame without a physics step shows it standing still: it is still coming.
            var coming = v.X * dx < 0f || (v.X == 0f && MathF.Abs(dx) < 1.5f);
            if (low && coming && MathF.Abs(dx) < 0.7f + (MathF.Abs(v.X) * 0.25f))
            {
                return new BossPress(0f, Jump: true);
            }
        }

        return null;
    }

    /// <summary>Running away: follow it; running at the hero: jump it as it comes.</summary>
    private BossPress Run(BossSight see)
    {
        var coming = see.BossVelocity.X * see.Dx < 0f;
        if (coming)
        {
            return MathF.Abs(see.Dx) < 3.4f || !see.HeroOnGround ? Over(see, MathF.Sign(see.Dx)) : BossPress.Idle;
        }

        return MathF.Abs(see.Dx) > Stand + 0.6f ? new BossPress(MathF.Sign(see.Dx)) : BossPress.Idle;
    }

    /// <summary>Stands <see cref="Stand"/> from the boss on the given side and strikes.</summary>
    private BossPress Beside(BossSight see, float side)
    {
        var at = see.BossAt.X + (side * Stand);
        return MathF.Abs(at - see.Hero.X) > 0.35f ? GoTo(see, at) : StrikeFacing(see);
    }

    /// <summary>Walks to x; across the boss it jumps over it.</summary>
    private BossPress GoTo(BossSight see, float x)
    {
        var dx = x - see.Hero.X;
        var across = MathF.Sign(x - see.BossAt.X) != MathF.Sign(see.Hero.X - see.BossAt.X);
        if (across && (MathF.Abs(see.Dx) < 2.6f || !see.HeroOnGround))
        {
            return Over(see, MathF.Sign(dx));
        }

        return new BossPress(MathF.Abs(dx) > 0.2f ? MathF.Sign(dx) : 0f);
    }

    /// <summary>Up first, then across once the feet are over the boss's core.</summary>
    private BossPress Over(BossSight see, float way)
    {
        if (see.HeroOnGround)
        {
            return new BossPress(0f, Jump: true);
        }

        var high = float.IsNaN(groundY) || see.Hero.Y - groundY > OverCore;
        return new BossPress(high || MathF.Abs(see.Dx) > 1.2f ? way : 0f);
    }

    /// <summary>Out of the crash's reach while its hit box shows.</summary>
    private static BossPress KeepOff(BossSight see) =>
        MathF.Abs(see.Dx) < CrashClear ? new BossPress(-MathF.Sign(see.Dx == 0f ? 1f : see.Dx)) : BossPress.Idle;

    protected override bool IsOpening(BossSight see) => true;
}
