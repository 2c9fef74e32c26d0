namespace Engine;

/// <summary>Finds the content folder: next to the built program, or up the tree at the repository root.</summary>
public static class ContentLocator
{
    public const string MarkerFile = "project.json";

    public static string? Find(string? startDirectory = null)
    {
        var dir = new DirectoryInfo(startDirectory ?? AppContext.BaseDirectory);
        while (dir is not null)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, MarkerFile)))
            {
                return candidate;
            }

            dir = dir.Parent;
        }

        return null;
    }

    public static string FindOrThrow(string? startDirectory = null) =>
        Find(startDirectory) ?? throw new DirectoryNotFoundException(
            $"no content/{MarkerFile} found next to {startDirectory ?? AppContext.BaseDirectory} or above it");
}
