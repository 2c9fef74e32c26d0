namespace Engine;

public sealed partial class EngineHost
{
    private IAudioDevice? audio;

    public InputSystem Input { get; private set; } = null!;

    public RenderSystem Rendering { get; private set; } = null!;

    /// <summary>The sounds the game can play by name (content/audio/sounds.json).</summary>
    public SoundRegistry Sounds { get; private set; } = null!;

    /// <summary>The audio device: silent and recording headless, the speakers in a window.</summary>
    public IAudioDevice Audio => audio ??= new NullAudioDevice(Sounds, Log.Warning);

    /// <summary>Replaces the audio device (the window backend does this once at start-up).</summary>
    public void SetAudioDevice(IAudioDevice device)
    {
        if (!ReferenceEquals(audio, device))
        {
            audio?.Dispose();
        }

        audio = device;
    }

    private void InitializeDevices()
    {
        var soundsPath = Resources.PathOf(Path.Combine("audio", "sounds.json"));
        Sounds = soundsPath is not null && File.Exists(soundsPath) ? SoundRegistry.Load(soundsPath, Log.Error) : new SoundRegistry();
        Input = new InputSystem(this);
        AddSystem(FramePhase.Input, Input);
        Rendering = new RenderSystem(this);
        AddSystem(FramePhase.Draw, Rendering);
        AddSystem(FramePhase.Draw, new AudioSystem(this));
        // A material is made on first mention of its name and then shared by everything that names it
        // (registered before the sprites so that a loader asked for a broader kind tries sprites first).
        Resources.RegisterLoader(static name => new Material { Name = name });
        Resources.RegisterLoader(Rendering.LoadSprite);
    }

    private void DisposeDevices()
    {
        audio?.Dispose();
        audio = null;
    }
}
