namespace Game.Enemies.Bosses;

/// <summary>Boss 8's landing sensor: the first ground it enters ends the crash; then it hides.</summary>
public sealed class TriggerGroundJump_Boss8 : Component
{
    public Boss_08? boss;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other == null || !other.CompareTag("Ground") || !GameObject.ActiveSelf)
        {
            return;
        }

        boss?.JumpTriggerGround();
        GameObject.SetActive(false);
    }
}
