using System.Numerics;
using Game.Enemies.Bosses;

namespace Game.Tests.Bosses;

/// <summary>
/// Boss 9 flies out of reach but for its dives and its stun. A dive ends beside the hero and its bolt
/// strikes the spot the hero stood on, so the hero leaves that spot at once; a bolt coming down close by
/// (the boss's own or a sweep's) is jumped, its impact passing underneath. The summoned chasers are cut
/// down. The boss is struck in a jump whenever it hangs low enough, above all while it hangs stunned.
/// </summary>
public sealed class Boss09Strategy : BossStrategy
{
    /// <summary>A bolt closer than this comes down on the hero: its impact reaches this far.</summary>
    private const float BoltNear = 0.95f;

    /// <summary>How far the hero gets from the spot a dive's bolt is aimed at.</summary>
    private const float SpotClear = 0.9f;

    /// <summary>A boss centre no higher than this above the floor is in a jump's sword reach.</summary>
    private const float JumpReach = 3.1f;

    /// <summary>Where the hero stands beside the boss to jump and swing: clear of its body.</summary>
    private const float JumpStand = 1.0f;

    /// <summary>A boss centre no higher than this above the floor is in a standing swing's reach.</summary>
    private const float LowReach = 1.5f;

    private float floor = float.NaN;
    private float? spot;
    private string lastAnimation = "";
    private bool summoned;

    public override BossPress Decide(BossSight see)
    {
        if (see.HeroOnGround && float.IsNaN(floor))
        {
            floor = see.Hero.Y;
        }

        // The dive has ended: its bolt will strike where the hero stands now.
        if (see.Animation == "attack1" && lastAnimation != "attack1")
        {
            spot = see.Hero.X;
        }
        else if (see.Animation != "attack1")
        {
            spot = null;
        }

        if (see.Animation == "attack2")
        {
            summoned = true;
        }
        else if (see.Animation == "stun_loop")
        {
            summoned = false;
        }

        lastAnimation = see.Animation;
        if (float.IsNaN(floor))
        {
            return BossPress.Idle;
        }

        if (BoltComing(see) is { } boltX)
        {
            // Jumped, unless the boss hangs overhead, where a jump meets its body: then outrun the strikes.
            var overhead = MathF.Abs(see.Dx) < 2f && see.BossAt.Y - see.Hero.Y < 3.6f;
            return overhead ? new BossPress(see.Hero.X >= boltX ? 1f : -1f) : new BossPress(0f, Jump: see.HeroOnGround);
        }

        if (BodyClear(see) is { } clear)
        {
            return clear;
        }

        // From the summons through both sweeps the hero keeps near the exit door: the first sweep ends short
        // of it at x 2.5 and the second starts there at 4.5, a strike that is jumped and left behind.
        if (summoned && see.Animation is not ("attack2" or "stun_loop"))
        {
            return !see.HeroOnGround ? BossPress.Idle : CutChaser(see, 1.6f) ?? WalkTo(see, see.ArenaRight - 0.8f);
        }

        if (CutChaser(see, 3.5f) is { } cut)
        {
            return cut;
        }

        if (spot is { } s)
        {
            return OffTheSpot(see, s);
        }

        return IsOpening(see) ? JumpStrike(see) : Wait(see);
    }

    /// <summary>
    /// Beside the hovering boss, on the side of its spot, is clear of the strike (a dive ends 2 or more
    /// from the hero) and in sword reach; where that is too near the spot, away from it instead.
    /// </summary>
    private BossPress OffTheSpot(BossSight see, float s)
    {
        var side = see.BossAt.X > s ? -1f : 1f;
        var stand = see.BossAt.X + (side * JumpStand);
        if (MathF.Abs(stand - s) < SpotClear)
        {
            var away = see.Hero.X >= s ? 1f : -1f;
            if ((away < 0f && see.Hero.X < see.ArenaLeft + 0.5f) || (away > 0f && see.Hero.X > see.ArenaRight - 0.5f))
            {
                away = -away;
            }

            return MathF.Abs(see.Hero.X - s) < SpotClear + 0.3f ? new BossPress(away) : BossPress.Idle;
        }

        return IsOpening(see) && MathF.Abs(stand - see.Hero.X) < 0.3f ? JumpStrike(see) : WalkTo(see, stand);
    }

    /// <summary>A chaser close by is cut down first: one swing kills it. The boss flies high, so none is out of bounds.</summary>
    private static BossPress? CutChaser(BossSight see, float within)
    {
        Vector2? near = null;
        foreach (var m in see.Minions)
        {
            if (MathF.Abs(m.X - see.Hero.X) < within && MathF.Abs(m.Y - see.Hero.Y) < 1.5f
                && (near is not { } n || MathF.Abs(m.X - see.Hero.X) < MathF.Abs(n.X - see.Hero.X)))
            {
                near = m;
            }
        }

        if (near is not { } target)
        {
            return null;
        }

        var dx = target.X - see.Hero.X;
        var facing = see.HeroFacesRight ? 1f : -1f;
        var faced = MathF.Sign(dx) == facing;
        return new BossPress(MathF.Abs(dx) > 0.9f || !faced ? MathF.Sign(dx) : 0f, Attack: faced && MathF.Abs(dx) < 1.8f);
    }

    private static BossPress WalkTo(BossSight see, float x) => new(MathF.Abs(x - see.Hero.X) > 0.3f ? MathF.Sign(x - see.Hero.X) : 0f);

    /// <summary>The x of a bolt of the boss's out near the hero: its impact is on its way or already there.</summary>
    private static float? BoltComing(BossSight see)
    {
        foreach (var bolt in EngineObject.FindObjectsOfType<LightningFire>())
        {
            if (bolt.GameObject.ActiveInHierarchy && MathF.Abs(bolt.Transform.Position.X - see.Hero.X) < BoltNear)
            {
                return bolt.Transform.Position.X;
            }
        }

        return null;
    }

    /// <summary>
    /// Away from the boss's body when it hangs low beside the hero, flying in or with the hero rising at
    /// it: the body hurts on touch.
    /// </summary>
    private static BossPress? BodyClear(BossSight see)
    {
        var above = see.BossAt.Y - see.Hero.Y;
        var reach = see.HeroOnGround ? see.Animation == "run" ? 1.5f : 0.9f : 0.8f;
        var near = above < (see.HeroOnGround ? 2f : 2.2f) && MathF.Abs(see.Dx) < reach;
        if (!near)
        {
            return null;
        }

        var away = see.Dx > 0f ? -1f : 1f;
        if ((away < 0f && see.Hero.X < see.ArenaLeft) || (away > 0f && see.Hero.X > see.ArenaRight - 0.5f))
        {
            away = -away;
        }

        return new BossPress(away);
    }

    /// <summary>Beside the boss, then up and swing at the top of the jump.</summary>
    private BossPress JumpStrike(BossSight see)
    {
        var side = see.Hero.X < see.BossAt.X ? -1f : 1f;
        if ((side < 0f && see.BossAt.X - JumpStand < see.ArenaLeft) || (side > 0f && see.BossAt.X + JumpStand > see.ArenaRight))
        {
            side = -side;
        }

        var stand = see.BossAt.X + (side * JumpStand);
        var dx = stand - see.Hero.X;
        var facing = see.HeroFacesRight ? 1f : -1f;
        var toward = MathF.Sign(see.Dx);
        if (!see.HeroOnGround)
        {
            // Turning in the air means drifting toward the boss: only while well clear of its body.
            var turn = facing != toward && MathF.Abs(see.Dx) > 1.2f;
            return new BossPress(turn ? toward : 0f, Attack: facing == toward && see.Hero.Y - floor > 0.8f);
        }

        if (MathF.Abs(dx) > 0.3f)
        {
            return new BossPress(MathF.Sign(dx));
        }

        // Hanging low the boss is struck from the ground; higher up, in a jump.
        return see.BossAt.Y - floor < LowReach
            ? new BossPress(facing == toward ? 0f : toward, Attack: facing == toward)
            : new BossPress(0f, Jump: true);
    }

    /// <summary>Still while the boss flies; else mid-arena, a little off the boss's line, where the stun and the dives come down.</summary>
    private static BossPress Wait(BossSight see)
    {
        // A dive ends 2 or more from where the hero stands as it starts: standing still keeps it so.
        if (see.Animation == "run")
        {
            return BossPress.Idle;
        }

        var mid = (see.ArenaLeft + see.ArenaRight) / 2f;
        var x = MathF.Abs(see.Dx) < 1.2f ? see.Hero.X - (MathF.Sign(see.Dx == 0f ? 1f : see.Dx) * 1.5f) : mid;
        return new(MathF.Abs(x - see.Hero.X) > 0.3f ? MathF.Sign(x - see.Hero.X) : 0f);
    }

    /// <summary>Low enough for a jump's swing, and not flying at the hero.</summary>
    protected override bool IsOpening(BossSight see) =>
        see.BossAt.Y - floor < JumpReach && see.Animation is not ("run" or "");
}
