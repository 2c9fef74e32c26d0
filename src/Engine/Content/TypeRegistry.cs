using System.Collections.Concurrent;

namespace Engine;

/// <summary>Component and data types by class name (or full name when two share one), across loaded assemblies.</summary>
public static class TypeRegistry
{
    private static readonly ConcurrentDictionary<string, Type?> Cache = new(StringComparer.Ordinal);

    public static Type? Find(string name, Type baseType) =>
        Cache.GetOrAdd(baseType.FullName + "|" + name, _ => Search(name, baseType));

    private static Type? Search(string name, Type baseType)
    {
        Type? found = null;
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (asm.IsDynamic)
            {
                continue;
            }

            Type[] types;
            try
            {
                types = asm.GetTypes();
            }
            catch (System.Reflection.ReflectionTypeLoadException e)
            {
                types = [.. e.Types.Where(t => t is not null).Cast<Type>()];
            }

            foreach (var t in types)
            {
                if (t.IsAbstract || !baseType.IsAssignableFrom(t))
                {
                    continue;
                }

                if (t.FullName == name)
                {
                    return t;
                }

                // A nested type may be named with its outer class: "Outer+Inner".
                if (t.Name == name || (t.FullName is { } full && full.EndsWith("." + name, StringComparison.Ordinal)))
                {
                    if (found is not null && found != t)
                    {
                        throw new InvalidOperationException($"type name '{name}' is ambiguous ({found.FullName}, {t.FullName}); use the full name");
                    }

                    found = t;
                }
            }
        }

        return found;
    }
}
