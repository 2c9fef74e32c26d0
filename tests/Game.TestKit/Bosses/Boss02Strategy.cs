namespace Game.Tests.Bosses;

/// <summary>
/// Boss 2 slashes, roars and charges to the spot the hero stood on when the roar began, then summons
/// when a minion is missing and falls stunned. It never charges into the corners beyond its posts, so
/// the hero keeps either room behind it to walk off the marked spot while the boss roars, or a corner.
/// The boss is open while it summons, while stunned and when it stands with its back to the hero.
/// </summary>
public sealed class Boss02Strategy : BossStrategy
{
    /// <summary>How far past the marked spot the hero waits: the charge runs on a little past it, then slashes.</summary>
    private const float ClearOfMark = 4f;

    private string lastAnimation = "";
    private float? mark;
    private float markSide;

    /// <summary>Its hit box hurts on every step the hero stays inside, so the hero swings from farther off.</summary>
    protected override float StrikeStand => 1.8f;

    public override BossPress Decide(BossSight see)
    {
        if (lastAnimation == "attack3" && see.Animation == "scream")
        {
            mark = see.Hero.X;
            markSide = MathF.Sign(see.Dx);
        }
        else if (see.Animation is not ("scream" or "run"))
        {
            mark = null;
        }

        lastAnimation = see.Animation;
        if (CutMinion(see) is { } cut)
        {
            return cut;
        }

        if (mark is { } spot)
        {
            return AvoidCharge(see, spot);
        }

        return IsOpening(see) ? Strike(see.Dx) : KeepToRoomOrCorner(see);
    }

    /// <summary>The corners the charge never reaches, left and right.</summary>
    private static (float Left, float Right) Corners(BossSight see) => (see.ArenaLeft - 1f, see.ArenaRight - 1.3f);

    private static bool InCorner(BossSight see)
    {
        var (left, right) = Corners(see);
        return see.Hero.X < left + 0.5f || see.Hero.X > right - 0.7f;
    }

    private static BossPress WalkTo(BossSight see, float x) => new(MathF.Abs(x - see.Hero.X) > 0.2f ? MathF.Sign(x - see.Hero.X) : 0f);

    private BossPress AvoidCharge(BossSight see, float spot)
    {
        if (InCorner(see))
        {
            return BossPress.Idle;
        }

        var wait = spot - (markSide * ClearOfMark);
        var (left, right) = Corners(see);
        if (wait > left + 1f && wait < right)
        {
            return MathF.Sign(wait - see.Hero.X) == markSide ? BossPress.Idle : WalkTo(see, wait);
        }

        // No room: into the corner, jumping the charge toward the boss if it comes first.
        var coming = see.Animation == "run" && see.BossVelocity.X * see.Dx < 0f && MathF.Abs(see.Dx) < 3.9f;
        return coming ? new BossPress(0f, Jump: see.BossAt.Y < 1f) : WalkTo(see, markSide > 0f ? left : right);
    }

    /// <summary>Keeps clear; where backing off leaves too little room behind, goes on into the corner.</summary>
    private BossPress KeepToRoomOrCorner(BossSight see)
    {
        // Still patrolling: walk in to start the fight.
        if (see.Animation == "walk")
        {
            return KeepClear(see);
        }

        if (InCorner(see) && MathF.Abs(see.Dx) > 2.5f)
        {
            return BossPress.Idle;
        }

        var away = -MathF.Sign(see.Dx);
        var (left, right) = Corners(see);
        var room = away < 0f ? see.Hero.X - left : right - see.Hero.X;
        return room < ClearOfMark + 1f ? WalkTo(see, away < 0f ? left : right) : KeepClear(see);
    }

    protected override bool IsOpening(BossSight see)
    {
        if (see.Animation is "walk" or "run" or "")
        {
            return false;
        }

        var backTurned = MathF.Abs(see.BossVelocity.X) < 0.5f && see.BossFacesLeft == see.Dx < 0f;
        return see.StunStars || see.Animation is "attack1" or "stun" or "stun_loop" || backTurned;
    }
}
