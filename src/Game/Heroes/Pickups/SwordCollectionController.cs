using Game.Core;

namespace Vexlar;

/// <summary>Where the hero first finds its sword: it walks over, picks it up, and from then on fights with it.</summary>
public sealed class SwordCollectionController : Component
{
    protected override void Start()
    {
        if (GameConfig.UnlockUseSwordSkill)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other == null || !other.CompareTag("Player"))
        {
            return;
        }

        var trigger = GetComponent<BoxCollider2D>();
        if (trigger != null)
        {
            trigger.Enabled = false;
        }

        FireController.TryGetInstance()?.RunToPickUpSword(Transform.Position.X, this);
    }

    /// <summary>The hero has the sword: the sword on the ground goes first, its glow a little later.</summary>
    public void DisableWithTime()
    {
        Invoke(nameof(HideSword), 0.5f);
        Invoke(nameof(HideEffect), 1f);
    }

    public void HideSword() => HideChild(0);

    public void HideEffect() => HideChild(1);

    private void HideChild(int index)
    {
        if (Transform.Children.Count > index)
        {
            Transform.Children[index].GameObject.SetActive(false);
        }
    }
}
