using Vexlar;

namespace Game.Enemies;

/// <summary>An ambient loop that follows the effects switch, the pause and, unless positional, the screen.</summary>
public sealed class AudioObject : Component
{
    public AudioSource? audioSource;
    public bool is3DFX;
    public bool isVisible;

    private Action<object?, object[]?>? onPause;
    private Action<object?, object[]?>? onContinue;

    protected override void OnEnable()
    {
        onPause ??= PauseGameListener;
        onContinue ??= ContinueGameListener;
        this.RegisterListener(EventID.PauseGame, onPause);
        this.RegisterListener(EventID.ContinueGame, onContinue);
        if (is3DFX)
        {
            PlayAudio();
        }
    }

    protected override void OnDisable()
    {
        this.RemoveListener(EventID.PauseGame, onPause!);
        this.RemoveListener(EventID.ContinueGame, onContinue!);
    }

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
            isVisible = false;
            audioSource.Pause();
        }
    }
}
