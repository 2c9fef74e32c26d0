using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Vexlar.FirebaseService;

/// <summary>
/// The records' JSON form: public fields by exact name, in declaration order, compact. Reading ignores
/// unknown members and leaves missing ones at their zero value; an explicit null becomes the zero value
/// too, so readers never meet a null text or list.
/// </summary>
public static class RemoteJson
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static string Serialize(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>A new record of the type; throws <see cref="JsonException"/> for malformed text or a value of the wrong shape.</summary>
    public static object Parse(string text, Type type)
    {
        var record = JsonSerializer.Deserialize(text, type, Options) ?? throw new JsonException($"null is not a {type.Name}");
        ZeroNulls(record);
        return record;
    }

    private static void ZeroNulls(object record)
    {
        foreach (var field in Fields.GetOrAdd(record.GetType(), static t => t.GetFields(BindingFlags.Instance | BindingFlags.Public)))
        {
            var type = field.FieldType;
            var value = field.GetValue(record);
            if (type == typeof(string) && value is null)
            {
                field.SetValue(record, string.Empty);
            }
            else if (type.IsArray && value is null)
            {
                field.SetValue(record, Array.CreateInstance(type.GetElementType()!, 0));
            }
            else if (value is string?[] texts)
            {
                for (var i = 0; i < texts.Length; i++)
                {
                    texts[i] ??= string.Empty;
                }
            }
        }
    }
}
