namespace Game.Tests.Bosses;

/// <summary>
/// Boss 5 screams and rushes to swing, twice, then jumps to the next end of the arena and sweeps its
/// head lamp's beam across the arena twice before it collapses stunned. The hero backs off from a rush
/// before its swing and strikes after it; through the jump and the sweeps it stands close in front of
/// where the boss lands, under the beam (which meets the floor only farther out), and strikes from there;
/// in the stun it strikes.
/// </summary>
public sealed class Boss05Strategy : RusherStrategy
{
    /// <summary>The swing has landed this long after "attack2" starts.</summary>
    private const float SwingOver = 0.75f;

    /// <summary>The jump ends lie this far inside the doors.</summary>
    private const float EndInset = 2.5f;

    /// <summary>Where the hero waits in front of a landed boss: under the beam, in sword reach.</summary>
    private const float UnderBeam = 1.5f;

    private float landing = float.NaN;

    public override BossPress Decide(BossSight see)
    {
        switch (see.Animation)
        {
            case "idle" when MathF.Abs(see.Dx) > 6f:
                return new BossPress(MathF.Sign(see.Dx));
            case "jump_up" or "jump_down" or "attack1" or "attack1_loop" or "attack1_end" or "attack1_2":
                return Sweep(see);
        }

        landing = float.NaN;
        return Round(see);
    }

    /// <summary>The end the boss leaps to lies the way it faces; once there it turns back into the arena.</summary>
    private BossPress Sweep(BossSight see)
    {
        if (see.Animation == "jump_up" && see.AnimationAge < 0.1f || float.IsNaN(landing))
        {
            landing = see.BossFacesLeft ? see.ArenaLeft + EndInset : see.ArenaRight - EndInset;
        }

        // Not through the boss while it crouches to leap: its body hurts.
        if (see.Animation == "jump_up" && see.BossAt.Y < see.Hero.Y + 1f && MathF.Abs(see.Dx) < BlowClear)
        {
            return BackOff(see) ?? BossPress.Idle;
        }

        var inward = landing < (see.ArenaLeft + see.ArenaRight) / 2f ? 1f : -1f;
        var stand = landing + (inward * UnderBeam);
        var landed = MathF.Abs(see.BossAt.X - landing) < 0.3f && see.Animation != "jump_up";
        if (landed && MathF.Abs(see.Hero.X - stand) < 0.4f)
        {
            return StrikeFacing(see);
        }

        return WalkTo(see, stand);
    }

    protected override bool Threatens(BossSight see) =>
        see.Animation == "run" || (see.Animation == "attack2" && see.AnimationAge < SwingOver);

    protected override bool IsOpening(BossSight see) =>
        see.StunStars || see.Animation is "stun" or "stun_loop" or "stun_hit" or "scream" or "attack2";
}
