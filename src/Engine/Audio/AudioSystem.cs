namespace Engine;

/// <summary>Runs the audio device's fades once a frame on the real clock, so they go on while the game is paused.</summary>
public sealed class AudioSystem(EngineHost host) : IFrameSystem
{
    public void Run(EngineHost h) => host.Audio.Update(host.Time.UnscaledDeltaTime);
}
