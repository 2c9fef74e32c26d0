namespace Engine;

/// <summary>Where the game keeps its preferences, log and analytics records.</summary>
public static class DataFolder
{
    public const string GameFolderName = "Emberblade";

    /// <summary>
    /// The game's data folder, created if missing: <paramref name="overrideDir"/> when given (the
    /// <c>--data-dir</c> argument), else <c>$XDG_DATA_HOME/Emberblade</c>, else <c>~/.local/share/Emberblade</c>.
    /// </summary>
    public static string Resolve(string? overrideDir) =>
        Resolve(overrideDir, Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? overrideDir, string? xdgDataHome, string home)
    {
        string folder;
        if (!string.IsNullOrEmpty(overrideDir))
        {
            folder = Path.GetFullPath(overrideDir);
        }
        else if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
        {
            folder = Path.Combine(xdgDataHome, GameFolderName);
        }
        else
        {
            // A relative XDG_DATA_HOME is invalid by the XDG rules and is ignored like an empty one.
            folder = Path.Combine(home, ".local", "share", GameFolderName);
        }

        Directory.CreateDirectory(folder);
        return folder;
    }
}
