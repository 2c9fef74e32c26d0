namespace Quenlit;

/// <summary>A named effect; only the first of its clips (sound registry names) is played.</summary>
public sealed class Sound
{
    public string name = string.Empty;

    public List<string> clips = [];
}
