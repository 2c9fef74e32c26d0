/*
 * Works out by reflection which members of a type content may set, once per type, and keeps the
 * result for the life of the process. For hands out the cached table; ValueReader.Fill then looks
 * up each JSON key with TryGet and writes through the Member it gets.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// The members content files may set on a type, by name: public fields and [SerializeField] fields
/// (these are what a copy keeps), plus public settable properties of the type itself for convenience.
/// Members of the engine's own object bases are left out.
/// </summary>
public sealed class SerializedMembers
{
    private static readonly ConcurrentDictionary<Type, SerializedMembers> Cache = new();
    private readonly Dictionary<string, Member> byName = new(StringComparer.Ordinal);

    private SerializedMembers(Type type)
    {
        var fields = new List<FieldInfo>();
        // Goes from the type up to its bases, so with TryAdd a derived member hides a base member
        // of the same name. The walk stops at the engine's own bases.
        for (var t = type; t is not null && t != typeof(object) && t != typeof(Component) && t != typeof(EngineObject) && t != typeof(Asset); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
#pragma warning disable SYSLIB0050 // [NonSerialized] is only a marker: such fields stay out of content and copies.
                var skipped = f.IsNotSerialized;
#pragma warning restore SYSLIB0050
                // A '<' marks generated names such as an auto-property's backing field; the
                // property itself may be taken below.
                if (f.IsInitOnly || f.IsLiteral || skipped || f.Name.Contains('<', StringComparison.Ordinal))
                {
                    continue;
                }

                if (f.IsPublic || f.GetCustomAttribute<SerializeFieldAttribute>() is not null)
                {
                    if (byName.TryAdd(f.Name, new Member(f, null)))
                    {
                        fields.Add(f);
                    }
                }
            }

            foreach (var p in t.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                // Properties can be set by name but do not enter Fields, so a copy does not carry
                // them. Indexers are left out because they need arguments.
                if (p.CanRead && p.CanWrite && p.SetMethod!.IsPublic && p.GetIndexParameters().Length == 0)
                {
                    byName.TryAdd(p.Name, new Member(null, p));
                }
            }
        }

        Fields = [.. fields];
    }

    /// <summary>The fields a copy carries over.</summary>
    public FieldInfo[] Fields { get; }

    public IEnumerable<string> Names => byName.Keys;

    public static SerializedMembers For(Type type) => Cache.GetOrAdd(type, static t => new SerializedMembers(t));

    public bool TryGet(string name, out Member member) => byName.TryGetValue(name, out member);

    /// <summary>
    /// One of the two is set. After a failed TryGet both are null, so use the member only when it
    /// returned true.
    /// </summary>
    public readonly record struct Member(FieldInfo? Field, PropertyInfo? Property)
    {
        public Type Type => Field?.FieldType ?? Property!.PropertyType;

        public void Set(object target, object? value)
        {
            if (Field is not null)
            {
                Field.SetValue(target, value);
            }
            else
            {
                Property!.SetValue(target, value);
            }
        }

        public object? Get(object target) => Field is not null ? Field.GetValue(target) : Property!.GetValue(target);
    }
}
