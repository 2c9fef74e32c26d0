namespace Game.Tests.Bosses;

/// <summary>
/// Boss 10 keeps its distance and fires its visor laser at the spot where the hero stood, twice; then it runs
/// in to strike, runs to the far end and dashes across the arena three times, untouchable, before it falls
/// stunned. When the laser is readied the hero leaves its spot for the boss's feet, where the beam passes
/// overhead as it swings back, and strikes from there standing; it backs off the strike, waits for the dash in
/// the middle of the arena and jumps each leg as it comes, and strikes in the stun and whenever the boss stands.
/// </summary>
public sealed class Boss10Strategy : RusherStrategy
{
    /// <summary>The strike has landed this long after "attack2" starts.</summary>
    private const float StrikeOver = 0.75f;

    /// <summary>Under the laser: this near the boss the swinging beam passes over a standing hero.</summary>
    private const float UnderLaser = 1.2f;

    /// <summary>Aimed at from nearer than this, there is no room under the beam.</summary>
    private const float TooNear = 2.2f;

    /// <summary>Aimed at from at least this far, there is room under the beam to get to.</summary>
    private const float RoomUnder = 3.2f;

    /// <summary>How far the hero stood from the boss when the laser was readied.</summary>
    private float aimedFrom;

    /// <summary>A dash leg is jumped when the boss is this near (it closes at 7.5 units a second).</summary>
    private const float JumpAt = 3.4f;

    /// <summary>The strike has come in this cycle: the next run goes to the far end for the dash.</summary>
    private bool struck;

    /// <summary>From the run to the far end until the boss lands from its dash.</summary>
    private bool dashing;

    public override BossPress Decide(BossSight see)
    {
        switch (see.Animation)
        {
            case "idle" when MathF.Abs(see.Dx) > 6f && see.BossVelocity.X == 0f:
                return new BossPress(MathF.Sign(see.Dx));
            case "attack1":
                return Laser(see);
            case "attack_normal" when !struck && !dashing && NearAnEnd(see) && MathF.Abs(see.Dx) < RoomUnder:
                // At an end the boss cannot back away before it fires: make the room under the beam now.
                return new BossPress(-MathF.Sign(see.Dx));
            case "attack2":
                struck = true;
                break;
            case "run" when struck:
                struck = false;
                dashing = true;
                break;
            case "stun2" or "stun_loop" or "stun_hit":
                dashing = false;
                break;
        }

        return dashing ? Dash(see) : Round(see);
    }

    /// <summary>
    /// Into the boss's feet, under the beam, and strike from there; aimed at from so near that there is no room
    /// under it, over the boss into the pocket behind it, which the beam never reaches.
    /// </summary>
    private BossPress Laser(BossSight see)
    {
        if (see.AnimationAge == 0f)
        {
            aimedFrom = MathF.Abs(see.Dx);
        }

        var inFront = see.BossFacesLeft == (see.Dx > 0f);
        if (!inFront)
        {
            return see.HeroOnGround ? StrikeFacing(see) : new BossPress(MathF.Sign(-see.Dx));
        }

        var behind = see.BossFacesLeft ? see.ArenaRight - see.BossAt.X : see.BossAt.X - see.ArenaLeft;
        if (aimedFrom < TooNear && behind > 1f)
        {
            return new BossPress(MathF.Sign(see.Dx), Jump: true);
        }

        var stand = see.BossAt.X - (MathF.Sign(see.Dx) * UnderLaser);
        return MathF.Abs(see.Hero.X - stand) > 0.2f && MathF.Abs(see.Dx) > UnderLaser ? WalkTo(see, stand) : StrikeFacing(see);
    }

    /// <summary>The boss stands where its keep-distance run has no room to go (it fires from where it is).</summary>
    private static bool NearAnEnd(BossSight see) =>
        MathF.Min(see.BossAt.X - see.ArenaLeft, see.ArenaRight - see.BossAt.X) < 3f;

    /// <summary>Wait in the middle of the arena; jump a dash leg as it comes.</summary>
    private static BossPress Dash(BossSight see)
    {
        if (see.Animation == "stun1")
        {
            var coming = see.BossVelocity.X * see.Dx < 0f;
            return coming && MathF.Abs(see.Dx) < JumpAt ? new BossPress(0f, Jump: true) : BossPress.Idle;
        }

        return WalkTo(see, (see.ArenaLeft + see.ArenaRight) / 2f);
    }

    protected override bool Threatens(BossSight see) =>
        see.Animation == "run" || (see.Animation == "attack2" && see.AnimationAge < StrikeOver);

    protected override bool IsOpening(BossSight see) =>
        see.Animation is "stun2" or "stun_loop" or "stun_hit" or "attack_normal" or "attack2";
}
