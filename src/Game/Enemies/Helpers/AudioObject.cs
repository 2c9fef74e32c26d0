/*
 * Both ways of sounding meet in PlayAudio and PauseAudio: a positional source is switched through
 * Enabled, any other is played and paused. The pause events, OnEnable and the visibility callbacks
 * all lead there. OnEnable hooks the pause pair and OnDisable unhooks it, so a disabled object
 * misses those events.
 */
namespace Game.Enemies;

/// <summary>An ambient loop that follows the effects switch, the pause and, unless positional, the screen.</summary>
public sealed class AudioObject : Component
{
    public AudioSource? audioSource;
    public bool is3DFX;
    public bool isVisible;

    private PauseListeners? pauseListeners;

    protected override void OnEnable()
    {
        (pauseListeners ??= new PauseListeners(PauseGameListener, ContinueGameListener)).Listen(this);
        // A loop that is not positional waits for OnBecameVisible, since isVisible must be true
        // before PlayAudio starts it.
        if (is3DFX)
        {
            PlayAudio();
        }
    }

    protected override void OnDisable() => pauseListeners?.Unlisten(this);

    public void PauseGameListener(object? sender, object[]? payload) => PauseAudio();

    public void ContinueGameListener(object? sender, object[]? payload) => PlayAudio();

    public void PlayAudio()
    {
        if (audioSource == null)
        {
            return;
        }

        if (is3DFX)
        {
            audioSource.Enabled = EnemyKit.EffectsOn;
        }
        else if (EnemyKit.EffectsOn && isVisible)
        {
            // Stopping first makes the loop start from its beginning instead of where Pause left
            // it.
            audioSource.Stop();
            audioSource.Play();
        }
        else
        {
            audioSource.Pause();
        }
    }

    public void PauseAudio()
    {
        if (audioSource == null)
        {
            return;
        }

        if (is3DFX)
        {
            audioSource.Enabled = false;
        }
        else
        {
            audioSource.Pause();
        }
    }

    protected override void OnBecameVisible()
    {
        if (!is3DFX)
        {
            isVisible = true;
            PlayAudio();
        }
    }

    protected override void OnBecameInvisible()
    {
        if (!is3DFX && audioSource != null)
        {
            // With the flag cleared, a later continue event does not start the loop off screen.
            isVisible = false;
            audioSource.Pause();
        }
    }
}
