/*
 * Turns a parsed scene or template document into GameObjects in ordered passes. Build makes each
 * object, with its nested children and empty components, through MakeObject; then it applies the
 * "parent" references, then fills component fields through ValueReader, and for non-prototypes
 * lastly drops components that refuse their data. Work that may depend on a later object waits in
 * the pending lists, and references are answered from the id and path tables once the objects
 * exist. Content mistakes mostly go to Errors while the build continues, whereas unreadable JSON
 * or a missing "objects" list throws. Those tables and lists are not emptied, so an instance
 * serves one document.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Builds objects from the scene-file format, shared by scenes and templates. Objects are made
/// first and their fields set once every object exists, so references may point forward.
/// Problems are collected with the file, the object and the field; the build goes on without them.
/// </summary>
internal sealed class SceneBuilder : IReferenceResolver
{
    /// <summary>
    /// Keys accepted on an object entry. An unlisted key only adds an error and the object is still
    /// made, so a key newly read in MakeObject or its helpers must be listed here too.
    /// </summary>
    private static readonly HashSet<string> ObjectKeys =
    [
        "id", "name", "tag", "layer", "active", "position", "rotation", "scale", "parent",
        "components", "children", "template", "overrides", "transform", "static",
    ];

    /// <summary>
    /// Keys of a component entry that belong to the format, not to the component. The first Fill in
    /// Build skips them, so a member that shares one of these names can be set only from inside the
    /// nested "fields" object.
    /// </summary>
    private static readonly HashSet<string> ComponentKeys = ["type", "enabled", "fields"];
    private static readonly JsonDocumentOptions ParseOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly EngineHost host;
    private readonly string file;
    /// <summary>
    /// Passed on to each object made or cloned; when true, Build also leaves out the scene-data
    /// check.
    /// </summary>
    private readonly bool prototype;
    /// <summary>
    /// Objects by their "id"; the first holder of a repeated id keeps it.
    /// </summary>
    private readonly Dictionary<string, GameObject> ids = new(StringComparer.Ordinal);
    // Every object made, by its path in the file; the first of a repeated path wins.
    private readonly Dictionary<string, GameObject> byPath = new(StringComparer.Ordinal);
    /// <summary>
    /// Component entries waiting for their values. The elements read from their JsonDocument, which
    /// must therefore stay undisposed until Build returns.
    /// </summary>
    private readonly List<(Component Target, JsonElement Fields, string Path)> pendingFields = [];
    private readonly List<(GameObject Go, string ParentRef, string Path)> pendingParents = [];
    /// <summary>
    /// Top-level objects. One with a "parent" reference is listed here at first and leaves once
    /// SetPendingParents has moved it.
    /// </summary>
    private readonly List<GameObject> roots = [];
    private readonly HashSet<string> seenKeys = new(StringComparer.Ordinal);

    public SceneBuilder(EngineHost host, string file, bool prototype)
    {
        this.host = host;
        this.file = file;
        this.prototype = prototype;
    }

    public List<string> Errors { get; } = [];

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>
    /// Both overloads hand their parse call to Parsed as a delegate, so a JsonException becomes the
    /// same ContentException in either case.
    /// </summary>
    public static JsonDocument Parse(string file, string json) => Parsed(file, () => JsonDocument.Parse(json, ParseOptions));

    /// <summary>Parses a file's bytes as they are (UTF-8, an optional byte-order mark): a big scene skips two transcodings.</summary>
    public static JsonDocument Parse(string file, byte[] utf8)
    {
        ReadOnlyMemory<byte> bytes = utf8;
        // The JSON parser rejects a byte-order mark, so it is cut off first. Slicing copies
        // nothing: the document goes on reading from the caller's array, which must not change
        // while the document is in use.
        if (utf8.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            bytes = bytes[3..];
        }

        return Parsed(file, () => JsonDocument.Parse(bytes, ParseOptions));
    }

    private static JsonDocument Parsed(string file, Func<JsonDocument> parse)
    {
        try
        {
            return parse();
        }
        catch (JsonException e)
        {
            throw new ContentException(file, null, null, $"not valid JSON (line {(e.LineNumber ?? 0) + 1}): {e.Message}");
        }
    }

    /// <summary>Builds every object of the document; the caller ends construction.</summary>
    public void Build(JsonElement root)
    {
        // The kind is tested first because TryGetProperty throws on anything but an object.
        // Without an "objects" list there is nothing to build, so this throws instead of
        // collecting an error.
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("objects", out var objects) || objects.ValueKind != JsonValueKind.Array)
        {
            throw new ContentException(file, null, null, "expected an object with an \"objects\" list");
        }

        var index = 0;
        foreach (var entry in objects.EnumerateArray())
        {
            // The fallback path is the entry's place in the list, "#2" for the third. The index
            // advances for refused entries too, so the number matches the file.
            var go = MakeObject(entry, null, null, $"#{index}");
            if (go is not null && go.Transform.Parent is null)
            {
                roots.Add(go);
            }

            index++;
        }

        SetPendingParents();

        foreach (var (target, fields, path) in pendingFields)
        {
            // Members written directly on the component entry are set first and those in its
            // nested "fields" object second, so a member given in both places ends with the nested
            // value.
            ValueReader.Fill(target, fields, this, (field, problem) => Error(path, $"{target.GetType().Name}.{field}", problem), ComponentKeys);
            if (fields.TryGetProperty("fields", out var escaped))
            {
                ValueReader.Fill(target, escaped, this, (field, problem) => Error(path, $"{target.GetType().Name}.{field}", problem));
            }
        }

        if (!prototype)
        {
            // Starts from the roots left after parenting, so each tree is walked with its final
            // shape, template copies included.
            foreach (var go in roots)
            {
                RefuseBadData(go.Transform, PathOf(go.Transform));
            }
        }
    }

    /// <summary>Removes, with an error, every component whose scene data cannot work (templates' copies included).</summary>
    private void RefuseBadData(Transform t, string path)
    {
        var components = t.GameObject.Components;
        // Goes backwards, so that removing a component does not shift those still to be checked.
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is ISceneDataCheck check && check.CheckSceneData() is { } bad)
            {
                Error(path, $"{components[i].GetType().Name}.{bad.Field}", bad.Problem + "; left out");
                host.Objects.DestroyNow(components[i]);
            }
        }

        foreach (var child in t.Children)
        {
            // The path grows by name on the way down because children that came with a template
            // have no entry in byPath; without this their errors would show only the bare name.
            RefuseBadData(child, path + "/" + child.Name);
        }
    }

    /// <summary>
    /// Applies the "parent" references. Objects whose references go round in a circle are reported together
    /// and stay at the root; everything else is parented as written.
    /// </summary>
    private void SetPendingParents()
    {
        // All references are resolved before any object moves, so the result does not depend on
        // the order of the entries and cycles can be found before SetParent is called.
        var wanted = new Dictionary<GameObject, GameObject>();
        foreach (var (go, parentRef, path) in pendingParents)
        {
            if (ResolveObject(parentRef) is { } parent)
            {
                wanted[go] = parent;
            }
            else
            {
                Error(path, "parent", $"no object '{parentRef}'");
            }
        }

        var inCycle = new HashSet<GameObject>();
        foreach (var (go, _, path) in pendingParents)
        {
            // Members of a cycle already found are passed over, so each cycle is reported once,
            // under the first of its members in file order.
            if (!wanted.ContainsKey(go) || inCycle.Contains(go) || CycleFrom(go, wanted) is not { } cycle)
            {
                continue;
            }

            inCycle.UnionWith(cycle);
            // The first label is repeated at the end to close the ring: a under b and b under a
            // reads "a -> b -> a".
            var names = string.Join(" -> ", cycle.Select(Label).Append(Label(cycle[0])));
            Error(path, "parent", $"parent cycle {names}; these objects are placed at the root");
        }

        foreach (var (go, _, path) in pendingParents)
        {
            // Objects with an unresolved reference or in a cycle keep the place they were made in.
            if (!wanted.TryGetValue(go, out var parent) || inCycle.Contains(go))
            {
                continue;
            }

            try
            {
                go.Transform.SetParent(parent.Transform, false);
                // Only after SetParent has succeeded, so an object that could not be moved is
                // still a root. For a nested object, which was not in the list, this does nothing.
                roots.Remove(go);
            }
            catch (InvalidOperationException ex)
            {
                // A reference under one's own "children" nesting: not a cycle of references, still not placeable.
                Error(path, "parent", ex.Message);
            }
        }
    }

    /// <summary>The objects of the reference cycle that <paramref name="start"/> lies on, or null when it lies on none.</summary>
    private static List<GameObject>? CycleFrom(GameObject start, Dictionary<GameObject, GameObject> wanted)
    {
        var chain = new List<GameObject> { start };
        // Climbs until the start comes round again, some other object repeats, or there is no
        // parent. With c under a, a under b and b under a, starting at a gives [a, b]; starting at
        // c meets a a second time and gives null.
        for (var at = start; Up(at, wanted) is { } next; at = next)
        {
            if (ReferenceEquals(next, start))
            {
                return chain;
            }

            if (chain.Contains(next))
            {
                // A cycle that this object only leads into; its members report it themselves.
                return null;
            }

            chain.Add(next);
        }

        return null;
    }

    /// <summary>
    /// The parent an object will have: a resolved reference outranks the nesting it was made in,
    /// since nothing has been moved yet. Using both links also catches an object whose reference
    /// names its own nested child.
    /// </summary>
    private static GameObject? Up(GameObject go, Dictionary<GameObject, GameObject> wanted) =>
        wanted.TryGetValue(go, out var parent) ? parent : go.Transform.Parent?.GameObject;

    /// <summary>The object's id when it has one, else its path in the file.</summary>
    private string Label(GameObject go)
    {
        // Searches all ids, which is acceptable because only the text of a cycle error asks.
        foreach (var (id, made) in ids)
        {
            if (ReferenceEquals(made, go))
            {
                return id;
            }
        }

        return PathOf(go.Transform);
    }

    /// <summary>
    /// Makes one object and, by recursion, its children. It returns null after recording an error
    /// when the entry is no object or its template cannot be loaded; the entry's children are then
    /// not made either.
    /// </summary>
    private GameObject? MakeObject(JsonElement e, Transform? parent, string? parentPath, string fallbackPath)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            Error(fallbackPath, null, "an object entry must be a JSON object");
            return null;
        }

        var name = e.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : null;
        // The path uses only what the entry says: an unnamed second child of "Tank" is "Tank/#1",
        // even though the object itself is called "GameObject" or takes its template's name.
        var path = parent is null ? name ?? fallbackPath : $"{parentPath ?? PathOf(parent)}/{name ?? fallbackPath}";
        // JSON lets a key stand twice and keeps the last; in hand-edited content that is always a mistake.
        // One set serves every object: the check ends before the children are made.
        seenKeys.Clear();
        foreach (var p in e.EnumerateObject())
        {
            if (!ObjectKeys.Contains(p.Name))
            {
                Error(path, p.Name, "unknown key");
            }
            else if (!seenKeys.Add(p.Name))
            {
                Error(path, p.Name, "given twice");
            }
        }

        GameObject go;
        if (e.TryGetProperty("template", out var templateName))
        {
            var template = host.Resources.LoadTemplate(templateName.GetString() ?? string.Empty, out var problem);
            if (template is null)
            {
                Error(path, "template", problem ?? $"no template '{templateName.GetString()}'");
                return null;
            }

            go = ObjectCloner.Clone(host, template, prototype);
            go.Name = name ?? template.Name;
        }
        else
        {
            // A null from MakeTransform, for no "transform" key or an unknown type, is passed on
            // and the object is still made.
            go = new GameObject(host, name ?? "GameObject", prototype, MakeTransform(e, path));
        }

        byPath.TryAdd(path, go);
        if (parent is not null)
        {
            go.Transform.SetParent(parent, false);
        }

        if (e.TryGetProperty("id", out var id))
        {
            // The later object is kept and only loses the id; references by that id go to the
            // first.
            if (!ids.TryAdd(id.GetString() ?? string.Empty, go))
            {
                Error(path, "id", $"id '{id.GetString()}' is used twice");
            }
        }

        ReadObjectFields(go, e, path);
        if (e.TryGetProperty("parent", out var parentRef))
        {
            // Only noted here, since the object named may stand later in the file.
            pendingParents.Add((go, parentRef.GetString() ?? string.Empty, path));
        }

        // Comes after cloning, so that an entry can address a component the template brought.
        if (e.TryGetProperty("components", out var comps))
        {
            ReadComponents(go, comps, path);
        }

        // Runs before the entry's own children are made, so Find sees only children that came from
        // the template.
        if (e.TryGetProperty("overrides", out var overrides))
        {
            ReadOverrides(go, overrides, path);
        }

        if (e.TryGetProperty("children", out var children))
        {
            var i = 0;
            foreach (var c in children.EnumerateArray())
            {
                // The result can be dropped: the child has attached itself to this transform, or
                // its error is already recorded.
                MakeObject(c, go.Transform, path, $"#{i++}");
            }
        }

        return go;
    }

    private Transform? MakeTransform(JsonElement e, string path)
    {
        if (!e.TryGetProperty("transform", out var t))
        {
            return null;
        }

        var type = TypeRegistry.Find(t.GetString() ?? string.Empty, typeof(Transform));
        if (type is null)
        {
            Error(path, "transform", $"no transform type '{t.GetString()}'");
            return null;
        }

        return (Transform)Activator.CreateInstance(type)!;
    }

    /// <summary>
    /// Serves new objects and overridden template children alike: an absent key leaves the present
    /// value alone. Each field has its own Try, so one bad value does not keep the others from
    /// being set.
    /// </summary>
    private void ReadObjectFields(GameObject go, JsonElement e, string path)
    {
        Try(path, "tag", () =>
        {
            if (e.TryGetProperty("tag", out var tag))
            {
                // JSON null gives "Untagged". The tag is assigned before it is checked, so an
                // unlisted one is reported but stays on the object.
                go.Tag = tag.GetString() ?? "Untagged";
                if (!host.Project.IsKnownTag(go.Tag))
                {
                    throw new FormatException($"tag '{go.Tag}' is not in the project's tag list");
                }
            }
        });
        Try(path, "layer", () =>
        {
            if (e.TryGetProperty("layer", out var layer))
            {
                // A layer may be a number or a project layer name; both must end up in 0 to 31, or
                // the object keeps the layer it had.
                var l = layer.ValueKind == JsonValueKind.Number ? layer.GetInt32() : host.Project.LayerOf(layer.GetString() ?? string.Empty);
                if (l is < 0 or > 31)
                {
                    throw new FormatException($"unknown layer {layer.GetRawText()}");
                }

                go.Layer = l;
            }
        });
        Try(path, "position", () =>
        {
            if (e.TryGetProperty("position", out var pos))
            {
                go.Transform.LocalPosition = (Vector3)ValueReader.Read(typeof(Vector3), pos, this)!;
            }
        });
        Try(path, "rotation", () =>
        {
            if (e.TryGetProperty("rotation", out var rot))
            {
                go.Transform.LocalRotation = ValueReader.FiniteSingle(rot);
            }
        });
        Try(path, "scale", () =>
        {
            if (e.TryGetProperty("scale", out var sc))
            {
                var s = (Vector3)ValueReader.Read(typeof(Vector3), sc, this)!;
                // Two numbers read as a Vector3 get z = 0, which would flatten the object, so a
                // two-item list takes z = 1: [2, 3] becomes (2, 3, 1). A single number 2 is
                // already (2, 2, 2).
                go.Transform.LocalScale = sc.ValueKind == JsonValueKind.Array && sc.GetArrayLength() == 2 ? new Vector3(s.X, s.Y, 1f) : s;
            }
        });
        Try(path, "active", () =>
        {
            if (e.TryGetProperty("active", out var active))
            {
                go.SetActiveSelfRaw(active.GetBoolean());
            }
        });
    }

    /// <summary>
    /// Finds or adds the component for each entry and queues the entry for Build to fill. A bad
    /// entry is reported and skipped, and the rest are still read.
    /// </summary>
    private void ReadComponents(GameObject go, JsonElement comps, string path)
    {
        if (comps.ValueKind != JsonValueKind.Array)
        {
            Error(path, "components", "expected a list");
            return;
        }

        foreach (var c in comps.EnumerateArray())
        {
            if (!c.TryGetProperty("type", out var typeName) || typeName.ValueKind != JsonValueKind.String)
            {
                Error(path, "components", "a component needs a \"type\"");
                continue;
            }

            Type? type;
            try
            {
                // Find returns null for an unknown name but throws when a short name fits several
                // types; both end as an error on this entry.
                type = TypeRegistry.Find(typeName.GetString()!, typeof(Component));
            }
            catch (InvalidOperationException ex)
            {
                Error(path, typeName.GetString(), ex.Message);
                continue;
            }

            if (type is null)
            {
                Error(path, typeName.GetString(), "no component of this type");
                continue;
            }

            // An entry for a type the object already has (its transform, a template's component) sets that one.
            var component = go.GetComponent(type);
            // The type must match exactly: when the component found is of a derived type, an entry
            // naming the base type adds a component of its own.
            if (component is null || component.GetType() != type)
            {
                try
                {
                    // Lifecycle is held back because the fields are filled only later, when every
                    // object exists.
                    component = go.AddComponent((Component)Activator.CreateInstance(type)!, runLifecycle: false);
                }
                catch (Exception ex) when (ex is InvalidOperationException or MissingMethodException or System.Reflection.TargetInvocationException)
                {
                    // An exception thrown in the constructor arrives wrapped, and the inner
                    // message is the one that tells what went wrong.
                    Error(path, type.Name, ex.InnerException?.Message ?? ex.Message);
                    continue;
                }
            }

            if (c.TryGetProperty("enabled", out var enabled))
            {
                // Only a literal false disables; any other value enables.
                component.SetEnabledRaw(enabled.ValueKind != JsonValueKind.False);
            }

            // The whole entry is queued, not just its "fields", because members may also stand
            // directly on it.
            pendingFields.Add((component, c, path));
        }
    }

    private void ReadOverrides(GameObject go, JsonElement overrides, string path)
    {
        foreach (var p in overrides.EnumerateObject())
        {
            // The key is a path relative to the instance, and its value takes the object fields
            // plus "components", which may set existing components or add new ones.
            var target = go.Transform.Find(p.Name);
            if (target is null)
            {
                Error(path, $"overrides.{p.Name}", "no such child in the template");
                continue;
            }

            var childPath = $"{path}/{p.Name}";
            ReadObjectFields(target.GameObject, p.Value, childPath);
            if (p.Value.TryGetProperty("components", out var comps))
            {
                ReadComponents(target.GameObject, comps, childPath);
            }
        }
    }

    /// <summary>
    /// Tries an id, then a path as written in the file, then a walk through the hierarchy, so an id
    /// wins over a path of the same text.
    /// </summary>
    public GameObject? ResolveObject(string idOrPath)
    {
        if (ids.TryGetValue(idOrPath, out var go))
        {
            return go;
        }

        if (byPath.TryGetValue(idOrPath, out var made))
        {
            return made;
        }

        // A path into a template instance's children.
        var slash = idOrPath.IndexOf('/', StringComparison.Ordinal);
        // "Tank/Turret/Gun" splits at the first slash: "Tank" is resolved as an id or path, then
        // "Turret/Gun" is looked up below it. The head holds no slash, so the recursion ends after
        // one step; a leading slash gives no head and so null.
        if (slash > 0 && ResolveObject(idOrPath[..slash]) is { } head)
        {
            return head.Transform.Find(idOrPath[(slash + 1)..])?.GameObject;
        }

        return null;
    }

    public GameObject ResolveTemplate(string name) => host.Resources.TemplateOrThrow(name);

    /// <summary>
    /// May return null, which ValueReader turns into an error naming the asset.
    /// </summary>
    public object? ResolveAsset(Type type, string name) => host.Resources.Load(type, name);

    // Only roots and error texts ask, so a search serves.
    private string PathOf(Transform t)
    {
        foreach (var (path, go) in byPath)
        {
            if (ReferenceEquals(go.Transform, t))
            {
                return path;
            }
        }

        // Reached for children that came with a template and for later objects of a repeated path.
        return t.Name;
    }

    /// <summary>
    /// Runs one field's setter and records the exceptions that wrong content causes, such as a JSON
    /// getter called on the wrong kind of value. Other exceptions pass through and end the build.
    /// </summary>
    private void Try(string path, string field, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex) when (ex is FormatException or InvalidOperationException or ArgumentException or KeyNotFoundException)
        {
            Error(path, field, ex.Message);
        }
    }

    private void Error(string path, string? field, string problem) =>
        Errors.Add(ContentException.Format(file, path, field, problem));
}
