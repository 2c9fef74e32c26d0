namespace Game.Tests.Bosses;

/// <summary>
/// How the boss test player fights one boss: each frame it looks at the <see cref="BossSight"/> and says
/// what to hold. The shared moves below are what a careful person does in any arena: cut down a minion
/// close by, strike at an opening, otherwise keep a few units away on the side with more room.
/// </summary>
public abstract class BossStrategy
{
    /// <summary>Closer than this the hero backs off while the boss is dangerous.</summary>
    protected virtual float KeepAway => 4.5f;

    /// <summary>Farther than this the hero closes in again.</summary>
    protected virtual float KeepWithin => 6.5f;

    /// <summary>Where the hero stops to swing: near enough for the sword, clear of the boss's body.</summary>
    protected virtual float StrikeStand => 1.3f;

    /// <summary>The sword's reach from the hero's centre.</summary>
    protected virtual float SwordReach => 2.2f;

    public abstract BossPress Decide(BossSight see);

    /// <summary>Whether the boss can be struck safely now (stunned, landed, turned away...).</summary>
    protected abstract bool IsOpening(BossSight see);

    /// <summary>The common fight: minions first, out from under what falls, strike at an opening, keep clear otherwise.</summary>
    protected BossPress Fight(BossSight see) =>
        CutMinion(see) ?? DodgeShots(see) ?? (IsOpening(see) ? Strike(see.Dx) : KeepClear(see));

    /// <summary>
    /// Steps out from under a projectile whose arc (as its motion shows, falling as everything falls)
    /// comes down on the hero within the next second.
    /// </summary>
    protected static BossPress? DodgeShots(BossSight see)
    {
        const float Gravity = 9.81f;
        const float HeroTop = 1.2f;
        foreach (var (at, v) in see.Shots)
        {
            // When the arc next comes down through the hero's head height.
            var h = at.Y - (see.Hero.Y + HeroTop);
            var disc = (v.Y * v.Y) + (2f * Gravity * h);
            if (disc < 0f)
            {
                continue;
            }

            var t = (v.Y + MathF.Sqrt(disc)) / Gravity;
            var landX = at.X + (v.X * t);
            if (t > 0f && t < 1f && MathF.Abs(landX - see.Hero.X) < 0.8f)
            {
                var away = see.Hero.X >= landX ? 1f : -1f;
                var x = see.Hero.X;
                if ((away < 0f && x < see.ArenaLeft) || (away > 0f && x > see.ArenaRight - 1f))
                {
                    away = -away;
                }

                return new BossPress(away);
            }
        }

        return null;
    }

    /// <summary>
    /// A minion close by is cut down first (one swing kills it), unless it stands by the boss or beyond it:
    /// the boss's body hurts on touch.
    /// </summary>
    protected static BossPress? CutMinion(BossSight see)
    {
        System.Numerics.Vector2? near = null;
        foreach (var m in see.Minions)
        {
            var mx = m.X - see.Hero.X;
            var bossBetween = MathF.Sign(mx) == MathF.Sign(see.Dx) && MathF.Abs(see.Dx) < MathF.Abs(mx);
            if (MathF.Abs(mx) < 4f && MathF.Abs(m.Y - see.Hero.Y) < 2.5f && !bossBetween && MathF.Abs(m.X - see.BossAt.X) > 2.5f
                && (near is not { } n || MathF.Abs(mx) < MathF.Abs(n.X - see.Hero.X)))
            {
                near = m;
            }
        }

        if (near is not { } target)
        {
            return null;
        }

        var dx = target.X - see.Hero.X;
        return new BossPress(MathF.Abs(dx) > 1.1f ? MathF.Sign(dx) : 0f, Attack: MathF.Abs(dx) < 2f);
    }

    /// <summary>Walks to sword reach of a target <paramref name="dx"/> away and swings.</summary>
    protected BossPress Strike(float dx)
    {
        var attack = MathF.Abs(dx) < SwordReach;
        var axis = MathF.Abs(dx) > StrikeStand ? MathF.Sign(dx) : 0f;
        return new BossPress(axis == 0f && !attack ? MathF.Sign(dx) : axis, Attack: attack);
    }

    /// <summary>As <see cref="Strike"/>, but first turns to a target the hero has its back to (a close one is not walked to).</summary>
    protected BossPress StrikeFacing(BossSight see)
    {
        var press = Strike(see.Dx);
        var facing = see.HeroFacesRight ? 1f : -1f;
        return press.Horizontal == 0f && see.Dx != 0f && MathF.Sign(see.Dx) != facing ? press with { Horizontal = MathF.Sign(see.Dx), Attack = false } : press;
    }

    /// <summary>Stays between <see cref="KeepAway"/> and <see cref="KeepWithin"/> of the boss, turning at the walls (and over it in a jump).</summary>
    protected BossPress KeepClear(BossSight see)
    {
        var dx = see.Dx;
        var away = -MathF.Sign(dx == 0f ? 1f : dx);
        var x = see.Hero.X;
        if ((away < 0f && x < see.ArenaLeft) || (away > 0f && x > see.ArenaRight - 1f) || see.JumpHeld)
        {
            away = -away;
        }

        var d = MathF.Abs(dx);
        return new BossPress(d < KeepAway ? away : d > KeepWithin ? MathF.Sign(dx) : 0f);
    }
}
