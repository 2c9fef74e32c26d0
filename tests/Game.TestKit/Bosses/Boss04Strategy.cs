namespace Game.Tests.Bosses;

/// <summary>
/// Boss 4 swings where it stands, runs to an arena end away from the hero, screams and then throws a
/// wind slash along the floor or falls stunned; then it rains axes on the marks it shows and walks to
/// where the hero stood. The hero keeps clear of the swing and of the marks, jumps the slash, and strikes
/// once a swing has passed, on the boss's back while it runs off, and in the stun.
/// </summary>
public sealed class Boss04Strategy : BossStrategy
{
    /// <summary>The swing's blow is over this long after "attack1" starts.</summary>
    private const float SwingOver = 0.75f;

    /// <summary>How far from a mark the hero stands: an axe is narrow, the hero is not.</summary>
    private const float MarkClear = 1.3f;

    private readonly List<float> marks = [];
    private float markAge;

    /// <summary>Its body hurts on touch, so the hero swings from a little farther off.</summary>
    protected override float StrikeStand => 1.6f;

    public override BossPress Decide(BossSight see)
    {
        RememberMarks(see);
        if (JumpSlash(see) is { } jump)
        {
            return jump;
        }

        // Still standing by itself: walk in to start the fight.
        if (see.Animation == "idle" && MathF.Abs(see.Dx) > 6f && see.Warnings.Count == 0 && marks.Count == 0)
        {
            return new BossPress(MathF.Sign(see.Dx));
        }

        if (OutOfMarks(see) is { } dodge)
        {
            return dodge;
        }

        if (IsOpening(see))
        {
            return StrikeFacing(see);
        }

        return KeepClear(see);
    }

    /// <summary>The marks shown, kept a moment after they go (the axe is falling onto the spot then).</summary>
    private void RememberMarks(BossSight see)
    {
        if (see.Warnings.Count > 0)
        {
            marks.Clear();
            marks.AddRange(see.Warnings);
            markAge = 0f;
        }
        else if ((markAge += 1f / 60f) > 1.2f)
        {
            marks.Clear();
        }
    }

    /// <summary>Steps to the nearest side clear of every mark (and of the boss's body).</summary>
    private BossPress? OutOfMarks(BossSight see)
    {
        var x = see.Hero.X;
        var inMark = marks.Exists(m => MathF.Abs(m - x) < MarkClear);
        foreach (var (at, v) in see.Shots)
        {
            inMark |= v.Y < -0.5f && at.Y > see.Hero.Y && MathF.Abs(at.X - x) < MarkClear;
        }

        if (!inMark)
        {
            return null;
        }

        var best = x;
        var bestCost = float.MaxValue;
        for (var step = -8; step <= 8; step++)
        {
            var c = x + (step * 0.5f);
            if (c < see.ArenaLeft - 0.5f || c > see.ArenaRight - 0.5f || marks.Exists(m => MathF.Abs(m - c) < MarkClear + 0.2f)
                || MathF.Abs(c - see.BossAt.X) < 1.5f)
            {
                continue;
            }

            var cost = MathF.Abs(c - x);
            if (cost < bestCost)
            {
                bestCost = cost;
                best = c;
            }
        }

        return new BossPress(MathF.Abs(best - x) > 0.1f ? MathF.Sign(best - x) : 0f);
    }

    /// <summary>A slash coming along the floor is jumped when it is close.</summary>
    private static BossPress? JumpSlash(BossSight see)
    {
        foreach (var (at, v) in see.Flyers)
        {
            var dx = at.X - see.Hero.X;
            if (MathF.Abs(v.X) > 1f && MathF.Sign(v.X) == -MathF.Sign(dx) && MathF.Abs(dx) < 2.6f && MathF.Abs(at.Y - see.Hero.Y) < 1f)
            {
                return new BossPress(0f, Jump: true);
            }
        }

        return null;
    }

    protected override bool IsOpening(BossSight see)
    {
        if (see.StunStars || see.Animation is "stun" or "stun_loop" or "stun_hit")
        {
            return true;
        }

        if (see.Animation == "attack1")
        {
            return see.AnimationAge > SwingOver;
        }

        // Running off to its end: its back is to the hero, until it nears the wall and turns to scream.
        var runningAway = see.Animation == "run" && see.BossVelocity.X * see.Dx > 0f && MathF.Abs(see.BossVelocity.X) > 1f;
        var nearEnd = see.BossAt.X < see.ArenaLeft + 2.5f || see.BossAt.X > see.ArenaRight - 2.5f;
        return runningAway && !nearEnd;
    }
}
