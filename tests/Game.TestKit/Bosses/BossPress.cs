namespace Game.Tests.Bosses;

/// <summary>What the boss test player holds this frame: the stick and the two buttons, as a person's thumbs would.</summary>
public readonly record struct BossPress(float Horizontal, bool Attack = false, bool Jump = false)
{
    public static readonly BossPress Idle = new(0f);
}
