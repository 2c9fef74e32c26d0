namespace Engine;

/// <summary>How a host starts: where content and data live, the seed, and whether it logs to the console.</summary>
public sealed record HostOptions
{
    /// <summary>The content folder; null looks for it next to the program or up the tree.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>Where game.log and the preferences live; null keeps everything in memory.</summary>
    public string? DataDirectory { get; init; }

    public int Seed { get; init; } = Environment.TickCount;

    public bool LogToConsole { get; init; } = true;

    /// <summary>Launch settings other layers read by name ("remote-config", "ads", ...).</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>No window, no audio: frames advance at a fixed 1/60 s.</summary>
    public bool Headless { get; init; } = true;

    /// <summary>Project constants to use instead of content/project.json (tests).</summary>
    public ProjectSettings? Project { get; init; }
}
