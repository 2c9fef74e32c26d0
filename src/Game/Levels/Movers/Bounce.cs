/*
 * Contact start and contact end work as a pair: the first passes jumpHeight to the hero's
 * JumpWithSpring and plays sound and animation, the second clears the hero's isJumpWithSpring
 * flag.
 */
using System.Collections;
using Quenlit;
using Vexlar;

namespace Game.Levels.Movers;

/// <summary>A spring pad: launches the hero once per landing; the launch re-arms when the hero leaves.</summary>
public sealed class Bounce : Component
{
    public float jumpHeight = 30f;
    public string bounceSfx = string.Empty;
    public Animator? myAnim;
    public bool boingBuzz;
    public AudioSource? audioSource;

    protected override void Awake() => myAnim = GetComponent<Animator>();

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        // The substring match lets "PlayerIce" through as well as "Player".
        if (!collision.GameObject.Tag.Contains("Player", StringComparison.Ordinal) || collision.GameObject.GetComponent<FireController>() is not { } hero)
        {
            return;
        }

        hero.JumpWithSpring(jumpHeight);
        var audio = AudioManager.TryGetInstance();
        audio?.Shot("jump");
        // Needs a volume of exactly 1: at 0.5, or with no audio manager (null), the pad's own clip
        // is skipped.
        if (audio?.sfxVolume == 1f && audioSource != null && bounceSfx.Length > 0)
        {
            audioSource.PlayOneShot(bounceSfx);
        }

        myAnim?.SetTrigger("Bounce");
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        // The flag is cleared through the singleton, so the leaving object needs only the tag, not
        // a FireController.
        if (collision.GameObject.Tag.Contains("Player", StringComparison.Ordinal) && FireController.TryGetInstance() is { } hero)
        {
            hero.isJumpWithSpring = false;
        }
    }

    public IEnumerator BoingVibration()
    {
        // Stopping the coroutine during the wait would leave this true.
        boingBuzz = true;
        yield return new WaitForSeconds(0.2f);
        boingBuzz = false;
    }
}
