namespace Game.Tests.Bosses;

/// <summary>Boss 1 jumps in runs and throws spikes up: it is open on the ground after a landing, stunned or idle.</summary>
public sealed class Boss01Strategy : BossStrategy
{
    public override BossPress Decide(BossSight see) => Fight(see);

    protected override bool IsOpening(BossSight see) =>
        see.StunStars || (see.BossAt.Y < 0.5f && see.Animation is "jump_down" or "idle" or "stun");
}
