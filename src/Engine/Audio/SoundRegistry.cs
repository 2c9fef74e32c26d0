namespace Engine;

/// <summary>
/// The effects and music tracks the game can play by name, read from content/audio/sounds.json.
/// A bad entry is reported and left out; the rest load.
/// </summary>
public sealed partial class SoundRegistry
{
    private readonly Dictionary<string, SoundDefinition> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MusicTrack> music = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> SoundNames => sounds.Keys;

    public IReadOnlyCollection<string> MusicNames => music.Keys;

    public void Add(SoundDefinition sound) => sounds[sound.Name] = sound;

    public void Add(MusicTrack track) => music[track.Name] = track;

    public bool TryGetSound(string name, out SoundDefinition sound) => sounds.TryGetValue(name, out sound!);

    public bool TryGetMusic(string name, out MusicTrack track) => music.TryGetValue(name, out track!);

    /// <summary>Reads the registry file; a missing or broken file gives an empty registry and one error.</summary>
    public static SoundRegistry Load(string path, Action<string> error)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error($"{path}: cannot read sounds ({e.Message})");
            return new SoundRegistry();
        }

        return Parse(json, path, Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".", error);
    }
}
