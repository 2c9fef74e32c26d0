namespace Engine;

/// <summary>
/// The rule for names that become paths under content/ (templates, art, skeletons, animators, data assets):
/// relative, forward-slash subfolders allowed, never a ".." step out of the folder.
/// </summary>
public static class ContentName
{
    /// <summary>Why the name cannot be used, or null when it can.</summary>
    public static string? Problem(string name)
    {
        if (name.Length == 0)
        {
            return "the name is empty";
        }

        if (name.Contains('\0', StringComparison.Ordinal))
        {
            return "the name holds a NUL character";
        }

        if (Path.IsPathRooted(name) || name[0] is '/' or '\\' || name.Contains(':', StringComparison.Ordinal))
        {
            return "an absolute path is not a content name";
        }

        foreach (var part in name.Split('/', '\\'))
        {
            if (part == "..")
            {
                return "'..' would leave the content folder";
            }
        }

        return null;
    }
}
