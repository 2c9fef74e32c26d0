namespace Vexlar;

/// <summary>A hint shown the first time the hero comes near, hidden again when it walks off.</summary>
public sealed class HintOfItem : Component
{
    public GameObject? hint;
    public bool active;

    // The hint is first shown in play: its tweens are made with the level.
    protected override void Awake()
    {
        if (hint != null)
        {
            TweenAnimation.PrepareAll(hint);
        }
    }

    protected override void OnEnable() => hint?.SetActive(false);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (active || !PickupFeel.IsHero(other))
        {
            return;
        }

        active = true;
        hint?.SetActive(true);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (PickupFeel.IsHero(other))
        {
            hint?.SetActive(false);
        }
    }
}
