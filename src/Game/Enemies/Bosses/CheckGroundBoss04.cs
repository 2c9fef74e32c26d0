namespace Game.Enemies.Bosses;

/// <summary>The ground sensor of boss 4's charge: reports the ground once, and hurts the hero by one while touched.</summary>
public sealed class CheckGroundBoss04 : Component
{
    public Boss_04? boss;
    public int m_WhatIsGround;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other == null)
        {
            return;
        }

        if ((m_WhatIsGround & (1 << other.GameObject.Layer)) != 0)
        {
            boss?.CheckAttackGround();
            GameObject.SetActive(false);
        }

        HurtHero(other);
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other != null)
        {
            HurtHero(other);
        }
    }

    private void HurtHero(Collider2D other)
    {
        if (other.CompareTag("Player"))
        {
            BossLinks.Hero?.TakeTheHit(1, Transform);
        }
    }
}
