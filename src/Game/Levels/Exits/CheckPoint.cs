using Game.Core;
using Quenlit;

namespace Game.Levels.Exits;

/// <summary>A respawn point: touched once by the hero, it lights its flame and becomes the level's revive point.</summary>
public sealed class CheckPoint : Component
{
    public GameObject? fireVFX;
    public Animator? displayTextAnimator;

    [NonSerialized]
    public BoxCollider2D? boxCollider;

    protected override void Awake()
    {
        boxCollider = GetComponent<BoxCollider2D>();
        if (fireVFX != null)
        {
            fireVFX.SetActive(false);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D collision)
    {
        if (!collision.GameObject.CompareTag("Player"))
        {
            return;
        }

        SetCheckPoint();
        AudioManager.TryGetInstance()?.Shot("CheckPoint");
        LevelManager.TryGetInstance()?.SetCheckPoint(this);
    }

    /// <summary>Marks the checkpoint as reached: its trigger goes off, so it fires once.</summary>
    public void SetCheckPoint()
    {
        if (boxCollider != null)
        {
            boxCollider.Enabled = false;
        }

        if (fireVFX != null)
        {
            fireVFX.SetActive(true);
        }

        displayTextAnimator?.Play("DisplayTextMove", 0, 0f);
    }
}
