namespace Engine;

/// <summary>Where the game keeps its preferences, log and analytics records.</summary>
public static class DataFolder
{
    public const string GameFolderName = "Emberblade";

    /// <summary>
    /// The game's data folder, created if missing and checked to be writable: <paramref name="overrideDir"/> when given (the
    /// <c>--data-dir</c> argument), else <c>$XDG_DATA_HOME/Emberblade</c>, else <c>~/.local/share/Emberblade</c>.
    /// Throws <see cref="DataFolderException"/> when it is a file, cannot be made or cannot be written.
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

        if (File.Exists(folder))
        {
            throw new DataFolderException(folder, "it is a file, not a folder");
        }

        if (FileAbove(folder) is { } file)
        {
            throw new DataFolderException(folder, $"{file} is a file, not a folder");
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(folder, $"it cannot be made ({OneLine(e.Message)})");
        }

        try
        {
            // The store and the log fail later and quieter; a folder that takes no file is refused here.
            var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(folder, $"no file can be written in it ({OneLine(e.Message)})");
        }

        return folder;
    }

    /// <summary>The nearest existing path above the folder when it is a file, which no folder can be made under.</summary>
    private static string? FileAbove(string folder)
    {
        for (var dir = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            if (File.Exists(dir))
            {
                return dir;
            }

            if (Directory.Exists(dir))
            {
                return null;
            }
        }

        return null;
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();
}
