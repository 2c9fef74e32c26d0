namespace Engine;

/// <summary>
/// Holds the game while something covers all of it (a full-screen ad). A frame that starts held runs only the
/// input phase (devices are read, so what covers the game sees its own close, but the UI takes no pointer) and
/// the drawing: the game clock stands still, no physics step, update, routine, tween or animation runs, scene
/// loads wait and the audio is paused. The frame in which the hold ends is still held, so the key or click that
/// ended it never reaches the game.
/// </summary>
public sealed class GameHold
{
    private readonly List<(object Owner, bool ScriptWaits)> holders = [];
    private bool pausedAudio;
    private bool audioWasPaused;

    /// <summary>Something holds the game now (the current frame may have started before it began).</summary>
    public bool IsRequested => holders.Count > 0;

    /// <summary>The current frame started held.</summary>
    public bool FrameHeld { get; private set; }

    /// <summary>The input script's clock stands still too (a hold that ends by itself: no script line can end it).</summary>
    public bool ScriptWaits
    {
        get
        {
            foreach (var h in holders)
            {
                if (h.ScriptWaits)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Frames held since start-up.</summary>
    public int HeldFrames { get; private set; }

    /// <summary>Holds the game from the next frame until <see cref="End"/> with the same owner.</summary>
    public void Begin(object owner, bool scriptWaits)
    {
        ArgumentNullException.ThrowIfNull(owner);
        End(owner);
        holders.Add((owner, scriptWaits));
    }

    public void End(object owner) => holders.RemoveAll(h => ReferenceEquals(h.Owner, owner));

    /// <summary>Samples the hold for a frame; pauses the audio as a hold starts and gives it back as it ends.</summary>
    internal bool BeginFrame(EngineHost host)
    {
        FrameHeld = holders.Count > 0;
        if (FrameHeld)
        {
            HeldFrames++;
            if (!pausedAudio)
            {
                audioWasPaused = host.Audio.Paused;
                host.Audio.Paused = true;
                pausedAudio = true;
            }
        }
        else if (pausedAudio)
        {
            pausedAudio = false;
            host.Audio.Paused = audioWasPaused;
        }

        return FrameHeld;
    }
}
