using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Component and data types by class name (or full name when two share one), across loaded assemblies.
/// The name index is built once, the first time a name is looked up (or ahead of it, by <see cref="IndexAhead"/>),
/// and takes in assemblies loaded later. Every base type asked for is an engine type, so only the engine and
/// the assemblies that reference it, directly or through another such assembly, are indexed: the framework and
/// the libraries hold no type worth naming, and reading all their types was most of a scene's first load.
/// </summary>
public static class TypeRegistry
{
    private static readonly ConcurrentDictionary<string, Type?> Cache = new(StringComparer.Ordinal);
    private static readonly object Gate = new();
    private static readonly HashSet<Assembly> Seen = [];

    // Simple names of the assemblies on the engine's side (the engine, and those that reference one of them),
    // and the loaded assemblies not known to be, with their references, looked at again as the side grows.
    private static readonly HashSet<string> EngineSide = new(StringComparer.Ordinal) { typeof(Component).Assembly.GetName().Name! };
    private static readonly List<(Assembly Assembly, string Name, string[] References)> Outside = [];

    // Every concrete type under its full name, its plain name and each dotted tail of its full name ("Outer+Inner").
    private static readonly Dictionary<string, List<Type>> ByName = new(StringComparer.Ordinal);
    private static int indexedAssemblyCount;

    public static Type? Find(string name, Type baseType) =>
        Cache.GetOrAdd(baseType.FullName + "|" + name, _ => Search(name, baseType));

    /// <summary>
    /// Builds the index on a worker, with the assemblies of <paramref name="types"/> loaded first, so the first
    /// scene finds it ready; a look-up made meanwhile waits for it.
    /// </summary>
    public static Task IndexAhead(params Type[] types) => Task.Run(() =>
    {
        foreach (var t in types)
        {
            _ = t.Assembly;
        }

        lock (Gate)
        {
            // Reading an assembly's types loads the assemblies they derive from: index until none is new.
            while (IndexNewAssemblies())
            {
            }
        }
    });

    private static Type? Search(string name, Type baseType)
    {
        List<Type>? candidates;
        lock (Gate)
        {
            IndexNewAssemblies();
            if (!ByName.TryGetValue(name, out candidates))
            {
                return null;
            }

            candidates = [.. candidates];
        }

        Type? found = null;
        foreach (var t in candidates)
        {
            if (!baseType.IsAssignableFrom(t))
            {
                continue;
            }

            if (t.FullName == name)
            {
                return t;
            }

            if (found is not null && found != t)
            {
                throw new InvalidOperationException($"type name '{name}' is ambiguous ({found.FullName}, {t.FullName}); use the full name");
            }

            found = t;
        }

        return found;
    }

    /// <summary>True when the loaded assemblies had changed since the last call.</summary>
    private static bool IndexNewAssemblies()
    {
        var assemblies = AppDomain.CurrentDomain.GetAssemblies();
        if (assemblies.Length == indexedAssemblyCount)
        {
            return false;
        }

        indexedAssemblyCount = assemblies.Length;
        foreach (var asm in assemblies)
        {
            if (!asm.IsDynamic && Seen.Add(asm))
            {
                Outside.Add((asm, asm.GetName().Name ?? "", [.. asm.GetReferencedAssemblies().Select(r => r.Name ?? "")]));
            }
        }

        for (var joined = true; joined;)
        {
            joined = false;
            for (var i = Outside.Count - 1; i >= 0; i--)
            {
                var (asm, name, references) = Outside[i];
                if (EngineSide.Contains(name) || references.Any(EngineSide.Contains))
                {
                    Outside.RemoveAt(i);
                    EngineSide.Add(name);
                    AddTypes(asm);
                    joined = true;
                }
            }
        }

        return true;
    }

    private static void AddTypes(Assembly asm)
    {
        Type[] types;
        try
        {
            types = asm.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = [.. e.Types.Where(t => t is not null).Cast<Type>()];
        }

        foreach (var t in types)
        {
            // Compiler-made types ("<>c", display classes) are never named in content.
            if (!t.IsAbstract && !t.Name.StartsWith('<'))
            {
                AddNames(t);
            }
        }
    }

    private static void AddNames(Type t)
    {
        Add(t.Name, t);
        if (t.FullName is not { } full)
        {
            return;
        }

        Add(full, t);
        for (var dot = full.IndexOf('.', StringComparison.Ordinal); dot >= 0; dot = full.IndexOf('.', dot + 1))
        {
            Add(full[(dot + 1)..], t);
        }
    }

    private static void Add(string key, Type t)
    {
        if (!ByName.TryGetValue(key, out var list))
        {
            ByName[key] = list = [];
        }

        if (!list.Contains(t))
        {
            list.Add(t);
        }
    }
}
