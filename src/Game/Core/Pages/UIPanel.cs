using System.Collections;

namespace Game.Core;

/// <summary>
/// One screen window of a page switcher. Showing and hiding play the panel's clips by hand on real time,
/// so panels animate while the game clock is stopped; a hidden panel switches its object off when its
/// clip ends. Starting a clip stops the one running, and showing a panel that is still hiding takes it
/// back, so a quick hide and show never leaves it switched off.
/// </summary>
public sealed class UIPanel : Component
{
    /// <summary>Page changes leave a frozen panel as it is; enabling the object clears it.</summary>
    public bool freez;

    public bool isPlaying;

    public string hide = string.Empty;

    public string show = string.Empty;

    public string currentClip = string.Empty;

    [NonSerialized]
    public ClipPlayer? anim;

    private Coroutine? running;

    protected override void Awake() => anim = GetComponent<ClipPlayer>();

    protected override void OnEnable() => freez = false;

    public void SetVisible(bool visible, bool immediate)
    {
        var active = GameObject.ActiveSelf;
        if (visible && active)
        {
            if (!IsHiding)
            {
                return;
            }

            TakeBackHide();
        }
        else if (!visible && !active)
        {
            return;
        }

        currentClip = string.Empty;
        if (visible)
        {
            GameObject.SetActive(true);
            if (show.Length == 0)
            {
                return;
            }

            currentClip = show;
        }
        else
        {
            if (hide.Length == 0)
            {
                StopClip();
                GameObject.SetActive(false);
                return;
            }

            currentClip = hide;
        }

        if (immediate)
        {
            StopClip();
            Pose(currentClip, atEnd: true);
            if (!visible)
            {
                GameObject.SetActive(false);
            }

            return;
        }

        Play(currentClip);
    }

    /// <summary>Starts a clip from its beginning, stopping the one running.</summary>
    public void Play(string clip)
    {
        StopClip();
        running = StartCoroutine(ClipRoutine(clip));
    }

    /// <summary>Starts a clip only when none of this panel's clips runs.</summary>
    public void PlayClip(string clip)
    {
        if (!isPlaying)
        {
            Play(clip);
        }
    }

    /// <summary>Switches the panel off (for clip events at the end of a clip).</summary>
    public void DeActive() => GameObject.SetActive(false);

    private bool IsHiding => isPlaying && hide.Length > 0 && currentClip == hide;

    private IEnumerator ClipRoutine(string clip)
    {
        isPlaying = true;
        var state = StateOf(clip);
        if (state is not null)
        {
            anim!.Play(clip);
            state.Enabled = false;
            state.Time = 0f;
        }

        while (state is not null && state.Time < state.Length)
        {
            state.Enabled = true;
            state.Time += Time.UnscaledDeltaTime;
            anim!.Sample();
            state.Enabled = false;
            yield return null;
        }

        isPlaying = false;
        running = null;
        if (clip == hide)
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>A hide cut short: back to its first pose, which is the shown panel.</summary>
    private void TakeBackHide()
    {
        StopClip();
        Pose(hide, atEnd: false);
    }

    private void StopClip()
    {
        if (running is not null)
        {
            StopCoroutine(running);
            running = null;
        }

        isPlaying = false;
    }

    private void Pose(string clip, bool atEnd)
    {
        if (StateOf(clip) is not { } state)
        {
            return;
        }

        state.Time = atEnd ? state.Length : 0f;
        state.Enabled = true;
        anim!.Sample();
        state.Enabled = false;
    }

    private ClipState? StateOf(string clip)
    {
        if (clip.Length == 0)
        {
            return null;
        }

        if (anim?[clip] is { } state)
        {
            return state;
        }

        Log.WarningOnce($"uipanel:{Name}:{clip}", $"panel '{Name}' has no clip '{clip}'; it changes at once");
        return null;
    }
}
