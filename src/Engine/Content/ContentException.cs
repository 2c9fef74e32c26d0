namespace Engine;

/// <summary>A problem in a content file, naming the file, the object and the field where known.</summary>
public sealed class ContentException(string file, string? objectPath, string? field, string problem)
    : Exception(Format(file, objectPath, field, problem))
{
    public string File { get; } = file;

    public string? ObjectPath { get; } = objectPath;

    public string? Field { get; } = field;

    public string Problem { get; } = problem;

    public static string Format(string file, string? objectPath, string? field, string problem)
    {
        var where = file;
        if (objectPath is not null)
        {
            where += $": object '{objectPath}'";
        }

        if (field is not null)
        {
            where += $", field '{field}'";
        }

        return $"{where}: {problem}";
    }
}
