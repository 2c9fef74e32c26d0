namespace Game.Tests.Bosses;

/// <summary>
/// Boss 6 rushes to swing, rushes to strike, pauses, rushes to swing again, flies to the end away from
/// the hero and surfs across the whole arena on its board into a stun with no stars. The hero backs off
/// from each rush before the blow and strikes after it, stands still and jumps the board as it comes,
/// and strikes while the boss lies stunned.
/// </summary>
public sealed class Boss06Strategy : RusherStrategy
{
    /// <summary>The blow has landed this long after "attack1" or "attack2" starts.</summary>
    private const float BlowOver = 0.75f;

    /// <summary>The board is jumped when it is this near (it closes at 4 units a second).</summary>
    private const float JumpAt = 2.5f;

    public override BossPress Decide(BossSight see)
    {
        switch (see.Animation)
        {
            case "idle" when MathF.Abs(see.Dx) > 6f && see.BossVelocity.X == 0f:
                return new BossPress(MathF.Sign(see.Dx));
            case "stun1" or "stun2":
                return Surf(see);
            case "fly" or "fly1" or "fly2":
                return BossPress.Idle;
        }

        return Round(see);
    }

    /// <summary>Stand and jump the board as it comes; once it has passed, wait where the hero lands until it stops.</summary>
    private static BossPress Surf(BossSight see)
    {
        var coming = see.BossVelocity.X * see.Dx < 0f;
        return see.Animation == "stun2" && coming && MathF.Abs(see.Dx) < JumpAt ? new BossPress(0f, Jump: true) : BossPress.Idle;
    }

    protected override bool Threatens(BossSight see) =>
        see.Animation == "run" || (see.Animation is "attack1" or "attack2" && see.AnimationAge < BlowOver);

    protected override bool IsOpening(BossSight see) =>
        see.Animation is "stun3" or "stun_loop" or "stun_hit" or "attack_normal" or "attack1" or "attack2" or "idle";
}
