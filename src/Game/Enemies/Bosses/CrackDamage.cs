namespace Game.Enemies.Bosses;

/// <summary>The ground crack of a boss's strike: hurts the hero it touches while fresh, then lingers as art and goes back to its pool.</summary>
public sealed class CrackDamage : Component
{
    public int dameAttack = 2;

    /// <summary>Seconds after it appears during which it hurts.</summary>
    public float harmTime = 0.25f;

    /// <summary>Seconds until it hides.</summary>
    public float lifetime = 1f;

    private float age;

    public bool IsHarmful => age < harmTime;

    protected override void OnEnable() => age = 0f;

    protected override void Update()
    {
        age += Time.DeltaTime;
        if (age >= lifetime)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Hurt(other);

    protected override void OnTriggerStay2D(Collider2D other) => Hurt(other);

    private void Hurt(Collider2D other)
    {
        if (IsHarmful && other != null && other.CompareTag("Player"))
        {
            BossLinks.Hero?.TakeTheHit(dameAttack, Transform);
        }
    }
}
