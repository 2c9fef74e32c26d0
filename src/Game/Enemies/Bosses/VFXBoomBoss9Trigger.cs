namespace Game.Enemies.Bosses;

/// <summary>A bolt's impact: its circle hurts the hero by 2 once, and only in its first 0.2 s.</summary>
public sealed class VFXBoomBoss9Trigger : Component
{
    public Collider2D? coll2D;

    // Kept: a sweep sets off impact after impact.
    private DelayedCall? hide;

    protected override void OnEnable()
    {
        if (coll2D == null)
        {
            return;
        }

        coll2D.Enabled = true;
        (hide ??= new DelayedCall(this, nameof(DelayHideTrigger), DelayHideTrigger)).Start(0.2f);
    }

    public void DelayHideTrigger()
    {
        if (coll2D != null)
        {
            coll2D.Enabled = false;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (coll2D == null || !coll2D.Enabled || other == null || !other.CompareTag("Player"))
        {
            return;
        }

        coll2D.Enabled = false;
        BossLinks.Hero?.TakeTheHit(2, Transform);
    }
}
