namespace Engine;

/// <summary>The three value types a preference can hold; the names are the ones stored in the file.</summary>
internal enum PreferenceKind
{
    Int,
    Float,
    String,
}
