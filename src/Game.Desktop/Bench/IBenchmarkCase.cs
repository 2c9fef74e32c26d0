namespace Game.Desktop;

/// <summary>A named benchmark; each result is one key=value line.</summary>
public interface IBenchmarkCase
{
    string Name { get; }

    IEnumerable<string> Run(CommandLine command);
}
