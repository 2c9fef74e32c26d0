namespace Game.Tests.Bosses;

/// <summary>
/// Boss 7 flies out of reach except at the ends of its dives and in its stun. As a dive starts the hero
/// steps away from where it is heading (beside the hero, at its chest), waits out the claws and strikes
/// before the boss flies off. When the fire rain's warnings show it runs to the gap in them nearest the
/// stunned boss and stays until the balls are down; then it jumps and swings at the boss hanging in its stun,
/// and again while it screams there.
/// </summary>
public sealed class Boss07Strategy : BossStrategy
{
    /// <summary>The claws reach about this far from the boss's centre while they are out (with a margin).</summary>
    private const float ClawsClear = 2.9f;

    /// <summary>How long after each attack starts its claws are out (with a margin).</summary>
    private const float Attack1Claws = 0.72f;
    private const float Attack2Claws = 0.87f;

    /// <summary>A fire ball's striking circle and the hero's half width: the room a gap must leave.</summary>
    private const float BallClear = 0.7f + 0.21f + 0.15f;

    /// <summary>Where the hero stands to jump at the hanging boss: in sword reach, clear of its body.</summary>
    private const float JumpStand = 1.2f;

    private float floor = float.NaN;
    private float gap = float.NaN;
    private bool started;

    public override BossPress Decide(BossSight see)
    {
        if (see.HeroOnGround && float.IsNaN(floor))
        {
            floor = see.Hero.Y;
        }

        started |= see.Animation != "idle";
        if (!started)
        {
            // Walk in past the arena trigger and wait in the middle: every dive point beside the hero is open floor.
            return WalkTo(see, (see.ArenaLeft + see.ArenaRight) / 2f - 2f);
        }

        if (see.Warnings.Count > 0 || see.Shots.Count > 0)
        {
            return Rain(see);
        }

        gap = float.NaN;
        var low = see.BossAt.Y - floor;
        return see.Animation switch
        {
            "run" when see.BossVelocity.Y < -0.1f => StepAside(see),
            // Out from under a boss that flies off low: its body hurts.
            "run" when low < 2.5f && MathF.Abs(see.Dx) < 2.5f => new BossPress(see.Dx > 0f ? -1f : 1f),
            "attack1" => AfterClaws(see, Attack1Claws),
            "attack2" => AfterClaws(see, Attack2Claws),
            "stun_loop" or "stun" or "attack_normal" when low < 4f && low > 2f => JumpAt(see),
            _ => BossPress.Idle,
        };
    }

    protected override bool IsOpening(BossSight see) => see.Animation is "stun_loop" or "attack1" or "attack2";

    /// <summary>Away from where a dive will end: out of the claws' reach on the hero's side (the other side when a wall is in the way).</summary>
    private static BossPress StepAside(BossSight see)
    {
        var v = see.BossVelocity;
        var chest = see.Hero.Y + 0.77f;
        var t = (see.BossAt.Y - chest) / -v.Y;
        var end = see.BossAt.X + (v.X * MathF.Max(t, 0f));
        var side = see.Hero.X <= end ? -1f : 1f;
        var to = end + (side * ClawsClear);
        if (to < see.ArenaLeft - 1f || to > see.ArenaRight + 1f)
        {
            to = end - (side * ClawsClear);
        }

        return WalkTo(see, to);
    }

    /// <summary>Out of the claws' reach until they are in again, then in to strike the boss at chest height.</summary>
    private BossPress AfterClaws(BossSight see, float clawsOut)
    {
        if (see.AnimationAge < clawsOut)
        {
            return MathF.Abs(see.Dx) < ClawsClear ? new BossPress(see.Dx > 0f ? -1f : 1f) : BossPress.Idle;
        }

        return StrikeFacing(see);
    }

    /// <summary>To the gap nearest the hanging boss that the hero can reach, chosen once when the warnings show; stay there.</summary>
    private BossPress Rain(BossSight see)
    {
        if (float.IsNaN(gap) && see.Warnings.Count > 0)
        {
            gap = ChooseGap(see);
        }

        return float.IsNaN(gap) ? BossPress.Idle : WalkTo(see, gap, 0.1f);
    }

    private static float ChooseGap(BossSight see)
    {
        var xs = see.Warnings.OrderBy(x => x).ToList();
        var spots = new List<float>();
        for (var i = 0; i + 1 < xs.Count; i++)
        {
            if (xs[i + 1] - xs[i] > 2f * BallClear)
            {
                spots.Add((xs[i] + xs[i + 1]) / 2f);
            }
        }

        // Beside the walls, past the outer balls.
        if (xs[0] - BallClear > see.ArenaLeft - 1f)
        {
            spots.Add(MathF.Max(see.ArenaLeft - 1f, xs[0] - BallClear - 0.3f));
        }

        if (xs[^1] + BallClear < see.ArenaRight + 1f)
        {
            spots.Add(MathF.Min(see.ArenaRight + 1f, xs[^1] + BallClear + 0.3f));
        }

        // Reach it in time first, then be near where the boss will hang.
        var centre = see.BossAt.X;
        return spots.OrderBy(s => (MathF.Abs(s - see.Hero.X) > 6f ? 100f : 0f) + MathF.Abs(s - centre) + (0.5f * MathF.Abs(s - see.Hero.X))).First();
    }

    /// <summary>Beside the hanging boss, then a jump with the sword swinging all the way.</summary>
    private BossPress JumpAt(BossSight see)
    {
        var side = see.Hero.X <= see.BossAt.X ? -1f : 1f;
        var stand = see.BossAt.X + (side * JumpStand);
        var there = MathF.Abs(see.Hero.X - stand) < 0.3f;
        if (!see.HeroOnGround || see.JumpHeld || see.Hero.Y > floor + 0.05f)
        {
            // The swing goes on all the way up and down; a jump is not taken while a swing is on, so it comes first.
            return new BossPress(0f, Attack: see.JumpHeld == false);
        }

        if (!there)
        {
            return WalkTo(see, stand);
        }

        // Facing the boss before the jump: the swing goes the way the hero looks.
        var facing = see.HeroFacesRight ? 1f : -1f;
        return MathF.Sign(see.Dx) != facing ? new BossPress(MathF.Sign(see.Dx)) : new BossPress(0f, Jump: true);
    }

    private static BossPress WalkTo(BossSight see, float x, float within = 0.25f) =>
        new(MathF.Abs(x - see.Hero.X) > within ? MathF.Sign(x - see.Hero.X) : 0f);
}
