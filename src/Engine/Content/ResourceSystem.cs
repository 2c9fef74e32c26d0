/*
 * Loads templates and assets by name and remembers the outcome, failures included. Assets go
 * through Load, which checks the name, tries the registered loaders and then a data file, and
 * caches the result. Templates take their own path: LoadTemplate looks for a cycle, then in the
 * cache, then at the name itself, and at last has BuildTemplate run a SceneBuilder. Building can
 * ask for further templates and so re-enter this class, which is why loadingTemplates acts as a
 * stack. Register loaders before their kind is first requested, since a cached null is not
 * retried.
 */
using System.Text.Json;

namespace Engine;

/// <summary>
/// Content by bare name: templates (content/templates), data assets (content/data) and any asset
/// kind a subsystem registers a loader for. Loaded once per host; a missing one is null and logged once.
/// </summary>
public sealed class ResourceSystem
{
    private readonly EngineHost host;
    /// <summary>
    /// A null value means the load was tried and failed; templateProblems holds the reason.
    /// </summary>
    private readonly Dictionary<string, GameObject?> templates = new(StringComparer.Ordinal);
    /// <summary>
    /// The requested type is part of the key, so one name can stand for assets of different kinds.
    /// </summary>
    private readonly Dictionary<(Type, string), object?> assets = [];
    private readonly List<(Type Type, Func<string, object?> Load)> loaders = [];
    private readonly Dictionary<string, string> templateSources = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> templateProblems = new(StringComparer.Ordinal);
    /// <summary>
    /// Names being built, outermost first; a name requested again while it is here closes a cycle.
    /// </summary>
    private readonly List<string> loadingTemplates = [];
    private readonly HashSet<string> refusedTemplates = new(StringComparer.Ordinal);

    internal ResourceSystem(EngineHost host, string? contentRoot)
    {
        this.host = host;
        ContentRoot = contentRoot;
    }

    /// <summary>The content folder, or null for a host that runs on code-made content only.</summary>
    public string? ContentRoot { get; }

    public string? PathOf(string relative) => ContentRoot is null ? null : Path.Combine(ContentRoot, relative);

    /// <summary>Registers a loader for an asset kind (sprites, clips, skeletons...), most specific first.</summary>
    public void RegisterLoader<T>(Func<string, T?> load)
        where T : class => loaders.Insert(0, (typeof(T), name => load(name)));

    /// <summary>Adds a template made in code or a test, as the JSON of a template file.</summary>
    public void AddTemplate(string name, string json)
    {
        // The earlier result is forgotten, even a failure, so the next load builds from this JSON.
        templateSources[name] = json;
        templates.Remove(name);
        templateProblems.Remove(name);
    }

    public T? Load<T>(string name)
        where T : class => Load(typeof(T), name) as T;

    public object? Load(Type type, string name)
    {
        if (type == typeof(GameObject))
        {
            return LoadTemplate(name);
        }

        // A stored null counts as a hit, so a missing asset is not searched for again.
        if (assets.TryGetValue((type, name), out var cached))
        {
            return cached;
        }

        // Checked before a loader sees the name, since it may become part of a path.
        if (ContentName.Problem(name) is { } refused)
        {
            host.Log.Error($"refused {type.Name} name '{name}': {refused}");
            assets[(type, name)] = null;
            return null;
        }

        object? result = null;
        try
        {
            // A content problem becomes a logged error and a cached null; other exceptions pass
            // through and leave the cache untouched.
            result = LoadUncached(type, name);
        }
        catch (ContentException e)
        {
            host.Log.Error(e.Message);
        }

        if (result is null)
        {
            host.Log.Once($"missing:{type.Name}:{name}", LogLevel.Warning, $"no {type.Name} named '{name}'");
        }
        else if (result is Asset a && string.IsNullOrEmpty(a.Name))
        {
            a.Name = name;
        }

        assets[(type, name)] = result;
        return result;
    }

    private object? LoadUncached(Type type, string name)
    {
        foreach (var (t, load) in loaders)
        {
            // Matches in both directions, because a request may name a base or a derived type of
            // what the loader makes; the result is then checked against the requested type.
            if (type.IsAssignableFrom(t) || t.IsAssignableFrom(type))
            {
                var r = load(name);
                if (r is not null && type.IsInstanceOfType(r))
                {
                    return r;
                }
            }
        }

        if (typeof(DataAsset).IsAssignableFrom(type))
        {
            return LoadDataAsset(type, name);
        }

        return null;
    }

    private object? LoadDataAsset(Type type, string name)
    {
        var path = PathOf(Path.Combine("data", name + ".json"));
        if (path is null || !File.Exists(path))
        {
            return null;
        }

        var file = Path.GetRelativePath(ContentRoot!, path);
        using var doc = SceneBuilder.Parse(file, File.ReadAllBytes(path));
        var concrete = type;
        if (doc.RootElement.TryGetProperty("type", out var t) && t.ValueKind == JsonValueKind.String)
        {
            // The file's own "type" overrides the requested class, which lets a request for an
            // abstract base succeed.
            concrete = TypeRegistry.Find(t.GetString()!, typeof(DataAsset)) ?? throw new ContentException(file, null, "type", $"no data type '{t.GetString()}'");
        }

        if (concrete.IsAbstract)
        {
            throw new ContentException(file, null, "type", $"{concrete.Name} is abstract; name the concrete type in \"type\"");
        }

        var asset = (DataAsset)Activator.CreateInstance(concrete)!;
        asset.Name = name;
        var resolver = new AssetOnlyResolver(this);
        // The "type" key picked the class and is not a field, so it is passed separately. A bad
        // field is logged and the asset is still returned.
        ValueReader.Fill(asset, doc.RootElement, resolver, (field, problem) => host.Log.Error(ContentException.Format(file, null, field, problem)), new HashSet<string> { "type" });
        return asset;
    }

    /// <summary>The template's object tree (never live); copy it with Instantiate.</summary>
    public GameObject? LoadTemplate(string name)
    {
        var root = LoadTemplate(name, out var problem);
        // Missing and unbuildable templates were logged by BuildTemplate; a refused name was not,
        // so it is reported here.
        if (root is null && refusedTemplates.Contains(name))
        {
            host.Log.Once("refused:template:" + name, LogLevel.Error, problem!);
        }

        return root;
    }

    /// <summary>As <see cref="LoadTemplate(string)"/>; when there is none, <paramref name="problem"/> says why.</summary>
    internal GameObject? LoadTemplate(string name, out string? problem)
    {
        problem = null;
        // Comes before the cache, where a template still being built has no entry yet.
        if (loadingTemplates.Contains(name))
        {
            // A template that uses itself, directly or through others: the outer load goes on without this part.
            var at = loadingTemplates.IndexOf(name);
            // The chain starts at the first use of the name: while X, A and B are loading, a
            // request for A gives A -> B -> A.
            problem = $"template cycle {string.Join(" -> ", loadingTemplates.Skip(at).Append(name))}";
            return null;
        }

        if (templates.TryGetValue(name, out var cached))
        {
            problem = cached is null ? templateProblems.GetValueOrDefault(name) ?? $"no template '{name}'" : null;
            return cached;
        }

        if (ContentName.Problem(name) is { } refused)
        {
            problem = $"refused template name '{name}': {refused}";
            // Reported by whoever asked: the scene builder with its file and object, a direct load here.
            templateProblems[name] = problem;
            templates[name] = null;
            refusedTemplates.Add(name);
            return null;
        }

        loadingTemplates.Add(name);
        try
        {
            var root = BuildTemplate(name);
            templates[name] = root;
            problem = root is null ? templateProblems.GetValueOrDefault(name) ?? $"no template '{name}'" : null;
            return root;
        }
        finally
        {
            // Loads nest, so the last entry is this call's own. It is removed even when the build
            // throws, or a later load would report a false cycle.
            loadingTemplates.RemoveAt(loadingTemplates.Count - 1);
        }
    }

    /// <summary>
    /// Turns an absent template into the FormatException that IReferenceResolver.ResolveTemplate
    /// promises.
    /// </summary>
    internal GameObject TemplateOrThrow(string name) =>
        LoadTemplate(name, out var problem) ?? throw new FormatException(problem ?? $"no template '{name}'");

    private GameObject? BuildTemplate(string name)
    {
        GameObject? root = null;
        string? json = null;
        var file = $"templates/{name}.json";
        // A template added by code wins over a file of the same name.
        if (templateSources.TryGetValue(name, out var source))
        {
            json = source;
        }
        else if (PathOf(file) is { } path && File.Exists(path))
        {
            json = File.ReadAllText(path);
        }

        if (json is null)
        {
            host.Log.Once($"missing:template:{name}", LogLevel.Warning, $"no template named '{name}'");
            templateProblems[name] = $"no template '{name}'";
            return null;
        }

        try
        {
            using var doc = SceneBuilder.Parse(file, json);
            var builder = new SceneBuilder(host, file, prototype: true);
            builder.Build(doc.RootElement);
            // Errors collected by the builder are logged but do not fail the template by
            // themselves.
            foreach (var error in builder.Errors)
            {
                host.Log.Error(error);
            }

            if (builder.Roots.Count != 1)
            {
                host.Log.Error(ContentException.Format(file, null, null, $"a template holds exactly one root object, found {builder.Roots.Count}"));
            }

            // With several roots the first is used despite the error above; with none the template
            // fails.
            root = builder.Roots.Count > 0 ? builder.Roots[0] : null;
        }
        catch (ContentException e)
        {
            host.Log.Error(e.Message);
        }

        if (root is null)
        {
            // Stored so that later requests, answered from the cache, give the same reason.
            templateProblems[name] = $"template '{name}' could not be built";
        }

        return root;
    }

    /// <summary>Reads a text file under the content folder, or null.</summary>
    public string? ReadText(string relativePath)
    {
        var path = PathOf(relativePath);
        return path is not null && File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>
    /// A data asset belongs to no scene, so object references resolve to null, while templates and
    /// assets go through the same caches as direct loads.
    /// </summary>
    private sealed class AssetOnlyResolver(ResourceSystem resources) : IReferenceResolver
    {
        public GameObject? ResolveObject(string idOrPath) => null;

        public GameObject ResolveTemplate(string name) => resources.TemplateOrThrow(name);

        public object? ResolveAsset(Type type, string name) => resources.Load(type, name);
    }
}
