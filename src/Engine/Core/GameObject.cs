/*
 * Holds an object's name, tag, layer, active flag and component list, and hands work that concerns
 * other objects to the host's registry. Construction attaches the transform, lists it first and
 * then registers the object, unless it is a prototype. ActiveSelf is the object's own switch;
 * changing it goes through the registry's RefreshActive, since the effect depends on parents and
 * reaches children. Later components enter through one internal AddComponent, and lookups scan the
 * list in order, passing over destroyed ones.
 */
namespace Engine;

/// <summary>A named object in a scene: a transform plus components, with a tag and a layer.</summary>
public sealed class GameObject : EngineObject
{
    /// <summary>
    /// Order matters: the transform sits at index 0, and Instantiate for a component finds the copy
    /// by taking the original's index in this list and reading the clone's list at the same index.
    /// </summary>
    internal readonly List<Component> Components = [];
    private string name;
    private bool activeSelf = true;
    private int layer;

    public GameObject(string name = "GameObject")
        : this(EngineHost.Current, name, prototype: false)
    {
    }

    /// <summary>An object whose transform is of a special kind (a UI rectangle, say).</summary>
    public GameObject(string name, Transform transform)
        : this(EngineHost.Current, name, prototype: false, transform)
    {
    }

    internal GameObject(EngineHost host, string name, bool prototype, Transform? transform = null)
    {
        Host = host;
        this.name = name;
        IsPrototype = prototype;
        Transform = transform ?? new Transform();
        Transform.Attach(this);
        Components.Add(Transform);
        // A prototype gets no registry slot, so searches that walk the registry's object list do
        // not meet it.
        if (!prototype)
        {
            host.Objects.Register(this);
        }
    }

    public EngineHost Host { get; }

    public Transform Transform { get; }

    public override string Name
    {
        get => name;
        // Null becomes an empty string, so the name can be compared and joined without null
        // checks.
        set => name = value ?? string.Empty;
    }

    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => layer;
        set
        {
            if (value is not (>= 0 and < 32))
            {
                throw new ArgumentOutOfRangeException(nameof(value), "layers are 0 to 31");
            }

            // Setting the same layer again does nothing, which spares the physics a needless
            // notification.
            if (layer != value)
            {
                layer = value;

                // The colliders here refilter their contacts at the next step.
                Transform?.NotifyPhysics();
            }
        }
    }

    /// <summary>
    /// The object's own switch; it can be true while ActiveInHierarchy is false, for instance under
    /// an inactive parent.
    /// </summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and under active parents, in a loaded scene (templates never are).</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>A template's object: never live, only copied.</summary>
    public bool IsPrototype { get; }

    /// <summary>
    /// DestroyScene reads this on root objects only, so a kept root carries its children with it;
    /// DontDestroyOnLoad therefore sets it on the root.
    /// </summary>
    internal bool KeepAcrossLoads { get; set; }

    /// <summary>Being built by a scene load or a copy: no life cycle until the whole tree is in place.</summary>
    internal bool Constructing { get; set; }

    internal int SceneHandle { get; set; }

    /// <summary>
    /// Slot in the registry's object list, or -1 while it has none. The registry rewrites it when
    /// it compacts the list and resets it on destruction.
    /// </summary>
    internal int RegistryIndex { get; set; } = -1;

    /// <summary>The scene this object belongs to; objects kept across loads report the kept pseudo-scene.</summary>
    public Scene Scene => Host.Scenes.SceneOf(this);

    /// <summary>
    /// Ordinal, so case counts: "Player" does not match "player".
    /// </summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        // The flag changes before the refresh, because the registry works from the new value.
        activeSelf = value;
        Host.Objects.RefreshActive(this);
    }

    /// <summary>
    /// Changes the flag without a refresh or the IsDestroyed check in SetActive; DestroyObject
    /// calls RefreshActive itself right after.
    /// </summary>
    internal void SetActiveInternalForDestroy() => activeSelf = false;

    /// <summary>Sets the flag only; the caller refreshes (used while an object is being built).</summary>
    internal void SetActiveSelfRaw(bool value) => activeSelf = value;

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        // Abstract types are refused here because Activator could not create them. Transform
        // passes this test and is refused by the internal overload instead.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component", nameof(type));
        }

        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>
    /// The shared end of the public overloads. With runLifecycle false the component is attached
    /// and listed but OnComponentAdded is not called, so starting it is left to the caller.
    /// </summary>
    internal Component AddComponent(Component component, bool runLifecycle = true)
    {
        if (component is Transform)
        {
            throw new InvalidOperationException("an object has exactly one transform");
        }

        // Attach and Add come before OnComponentAdded, so code run from there already finds the
        // component on its object.
        component.Attach(this);
        Components.Add(component);
        Host.Objects.StayListenersMayChange(component);
        if (runLifecycle)
        {
            Host.Objects.OnComponentAdded(component);
        }

        return component;
    }

    /// <summary>
    /// Returns the first match in list order; T may be a base class or an interface. The
    /// IsDestroyed test matters because a component is marked destroyed before it leaves the list,
    /// and those of a destroyed object stay listed.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in Components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in Components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>
    /// When this returns false the out value is null, despite its non-nullable type.
    /// </summary>
    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>
    /// Empties the caller's list before filling it, so one list can be reused across calls without
    /// a new allocation.
    /// </summary>
    public void GetComponents<T>(List<T> into)
        where T : class
    {
        into.Clear();
        foreach (var c in Components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                into.Add(t);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Transform.FindInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        Transform.CollectInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        // The walk starts at this object, so its own component wins over a parent's. Active state
        // is not checked.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    public void SendMessage(string methodName, object? argument = null, bool requireReceiver = false) =>
        Messages.Send(this, methodName, argument, requireReceiver);

    /// <summary>First active object with this name, or a path "Root/Child".</summary>
    public static GameObject? Find(string nameOrPath) => EngineHost.Current.Objects.Find(nameOrPath);

    public static GameObject? FindWithTag(string tag) => EngineHost.Current.Objects.FindWithTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => EngineHost.Current.Objects.FindAllWithTag(tag);

    /// <summary>
    /// A live view, not a copy: adding or removing a component while enumerating it makes the
    /// enumerator throw.
    /// </summary>
    public IReadOnlyList<Component> AllComponents => Components;
}
