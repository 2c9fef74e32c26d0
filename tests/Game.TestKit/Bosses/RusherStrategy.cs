namespace Game.Tests.Bosses;

/// <summary>
/// What the rushing bosses (5 and 6) share: a rush stops 1.3 short of where the hero stood and ends in a
/// blow, so the hero keeps out of reach while the boss runs at it or winds up, and strikes once the blow
/// has passed.
/// </summary>
public abstract class RusherStrategy : BossStrategy
{
    /// <summary>Farther than a blow reaches from the boss's centre, with a margin.</summary>
    protected const float BlowClear = 2.8f;

    /// <summary>The boss is running at the hero or winding up a blow that has not landed yet.</summary>
    protected abstract bool Threatens(BossSight see);

    /// <summary>Backs off from a rush or a blow; null when the hero is already out of reach.</summary>
    protected static BossPress? BackOff(BossSight see)
    {
        if (MathF.Abs(see.Dx) > BlowClear)
        {
            return null;
        }

        var away = see.Dx > 0f ? -1f : 1f;
        var x = see.Hero.X;
        var cornered = (away < 0f && x < see.ArenaLeft - 0.8f) || (away > 0f && x > see.ArenaRight + 0.8f);

        // With its back to a wall the hero jumps over the boss instead.
        return cornered ? new BossPress(-away, Jump: MathF.Abs(see.Dx) < 2.2f) : new BossPress(away);
    }

    protected static BossPress WalkTo(BossSight see, float x) => new(MathF.Abs(x - see.Hero.X) > 0.25f ? MathF.Sign(x - see.Hero.X) : 0f);

    /// <summary>The common round: out of a blow's way, in at an opening, otherwise a few units off.</summary>
    protected BossPress Round(BossSight see) =>
        Threatens(see) ? BackOff(see) ?? BossPress.Idle : IsOpening(see) ? StrikeFacing(see) : KeepClear(see);
}
