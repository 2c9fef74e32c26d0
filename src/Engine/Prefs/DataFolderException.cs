namespace Engine;

/// <summary>The data folder cannot hold the game's files; the message is one line that names the folder and why.</summary>
public sealed class DataFolderException(string folder, string reason)
    : IOException($"cannot use the data folder {folder}: {reason}")
{
    public string Folder { get; } = folder;

    public string Reason { get; } = reason;
}
