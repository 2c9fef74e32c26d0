using System.Collections;
using Game.Core;

namespace Game.Levels.Hazards;

/// <summary>
/// A rock over the path: woken by its trigger it shakes for <see cref="timeDelayFalling"/> seconds,
/// then drops with its hitbox live until it lands on the box layer.
/// </summary>
public sealed class FallingRock : Component
{
    public const string ShakePreset = "SmallExplosion 1";

    public Rigidbody2D? rb2;
    public GameObject? boxTrigger;
    public Animator? animator;
    public float timeDelayFalling = 3f;
    public Camera? shakePro;
    public bool canSFX;

    protected override void Start()
    {
        animator?.Play("FallingRock_Idle", -1, 0f);
        boxTrigger?.SetActive(false);
    }

    public void StartFalling() => StartCoroutine(nameof(Falling));

    public IEnumerator Falling()
    {
        animator?.Play("FallingRock_Vibra", -1, 0f);
        yield return WaitForSeconds.Of(timeDelayFalling);
        if (animator != null)
        {
            animator.Play("FallingRock_Falling", -1, 0f);
            animator.Enabled = false;
        }

        boxTrigger?.SetActive(true);
        if (rb2 != null)
        {
            rb2.BodyType = RigidbodyType2D.Dynamic;
        }

        yield return WaitForSeconds.Of(0.2f);
        canSFX = true;
    }

    /// <summary>Shakes the level camera (the one set, else the main one).</summary>
    public void ShakeCam() => (shakePro != null ? shakePro : Camera.Main)?.Shake(ShakePreset);
}
