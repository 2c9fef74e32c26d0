namespace Engine;

/// <summary>How a content file's references become objects: ids and paths in the file, templates and assets by name.</summary>
internal interface IReferenceResolver
{
    GameObject? ResolveObject(string idOrPath);

    /// <summary>The template, or a <see cref="FormatException"/> that says why there is none.</summary>
    GameObject ResolveTemplate(string name);

    object? ResolveAsset(Type type, string name);
}
