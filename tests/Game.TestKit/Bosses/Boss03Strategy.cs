namespace Game.Tests.Bosses;

/// <summary>
/// Boss 3 flies out of reach except in its dives. A dive that ends in "attack1" strikes the ground in
/// front of it, so the hero steps off the spot as the strike starts and comes back for the end of it; a
/// dive into the stun is the long opening. When it climbs above its flight height it is off to a post for
/// a volley that slants down to mid-arena: the hero waits under the boss there, where the bullets never
/// come down.
/// </summary>
public sealed class Boss03Strategy : BossStrategy
{
    /// <summary>How long the strike's claws and crack stay dangerous after "attack1" starts.</summary>
    private const float StrikeDanger = 0.8f;

    private float floor = float.NaN;
    private float patrolY = float.NaN;

    public override BossPress Decide(BossSight see)
    {
        if (see.HeroOnGround && float.IsNaN(floor))
        {
            floor = see.Hero.Y;
        }

        // Before the fight it patrols at one height: the volleys fly from above it.
        if (see.Animation == "idle")
        {
            patrolY = see.BossAt.Y;
            return WalkTo(see, see.ArenaLeft + 5f);
        }

        var volleyHeight = !float.IsNaN(patrolY) ? patrolY + 1.6f : see.BossAt.Y;
        if (see.Animation == "attack2" || (see.Animation == "run" && see.BossAt.Y > volleyHeight))
        {
            // Under the boss: the volley's bullets land well in front of the post it fires from.
            return WalkTo(see, Math.Clamp(see.BossAt.X, see.ArenaLeft, see.ArenaRight - 0.5f));
        }

        if (see.Animation == "attack1" && see.AnimationAge < StrikeDanger)
        {
            return StepOff(see);
        }

        if (IsOpening(see))
        {
            return StrikeFacing(see);
        }

        // Waiting for the dive: mid-arena, so the dive point beside the hero is always open floor.
        var mid = (see.ArenaLeft + see.ArenaRight) / 2f;
        return MathF.Abs(see.Dx) < 1.2f && see.BossAt.Y - floor < 3f ? StepOff(see) : WalkTo(see, mid);
    }

    /// <summary>Away from the boss, turning at the walls.</summary>
    private static BossPress StepOff(BossSight see)
    {
        var away = see.Dx > 0f ? -1f : 1f;
        if ((away < 0f && see.Hero.X < see.ArenaLeft) || (away > 0f && see.Hero.X > see.ArenaRight - 0.5f))
        {
            away = -away;
        }

        return new BossPress(away);
    }

    private static BossPress WalkTo(BossSight see, float x) => new(MathF.Abs(x - see.Hero.X) > 0.3f ? MathF.Sign(x - see.Hero.X) : 0f);

    /// <summary>Low enough for the sword: in a dive's end, falling into or lying in the stun.</summary>
    protected override bool IsOpening(BossSight see) =>
        see.BossAt.Y - floor < 1.6f && (see.StunStars || see.Animation is "stun" or "stun_loop" or "stun_hit" or "attack1");
}
