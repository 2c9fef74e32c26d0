namespace Engine;

/// <summary>Marks a non-public field that content files set and copies keep.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute
{
}
