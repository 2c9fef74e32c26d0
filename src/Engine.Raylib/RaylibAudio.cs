namespace Engine.RaylibBackend;

/// <summary>Opens the game's audio on Raylib, or silent audio when the machine has no device.</summary>
public static class RaylibAudio
{
    public static IAudioDevice Open(SoundRegistry registry, Action<string> warn)
    {
        var output = RaylibAudioOutput.TryOpen();
        if (output is null)
        {
            warn("no audio device; the game runs silent");
            return new NullAudioDevice(registry, warn);
        }

        return new AudioMixer(registry, output, warn);
    }
}
