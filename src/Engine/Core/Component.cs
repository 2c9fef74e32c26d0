using System.Collections;

namespace Engine;

/// <summary>
/// A piece of behaviour or data on a game object. The engine calls the life-cycle methods a
/// subclass overrides: Awake once, OnEnable/OnDisable as it turns on and off, Start before its
/// first update, then Update, FixedUpdate and LateUpdate while it is enabled on an active object.
/// </summary>
public abstract partial class Component : EngineObject
{
    private GameObject? owner;
    private bool enabled = true;

    internal ComponentTypeInfo TypeInfo { get; private set; } = null!;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>True while the engine counts this component as on (OnEnable ran, OnDisable not yet).</summary>
    internal bool LiveEnabled { get; set; }

    internal int UpdateSlot { get; set; } = -1;

    internal int FixedSlot { get; set; } = -1;

    internal int LateSlot { get; set; } = -1;

    public GameObject GameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not on an object");

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => owner?.Name ?? GetType().Name;
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (owner is not null && !IsDestroyed)
            {
                owner.Host.Objects.RefreshComponent(this);
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && owner is not null && owner.ActiveInHierarchy && !IsDestroyed;

    internal void SetEnabledRaw(bool value) => enabled = value;

    internal void Attach(GameObject go)
    {
        owner = go;
        TypeInfo = ComponentTypeInfo.Of(GetType());
    }

    // The engine calls the life cycle through these, so subclasses anywhere can override with plain 'protected'.
    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);

    /// <summary>Engine components join and leave their systems here, before OnEnable and after OnDisable, so a
    /// subclass's own OnEnable/OnDisable can never forget to.</summary>
    internal virtual void EngineEnable()
    {
    }

    internal virtual void EngineDisable()
    {
    }

    internal void CallOnApplicationFocus(bool focused) => OnApplicationFocus(focused);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public Component? GetComponent(Type type) => GameObject.GetComponent(type);

    public bool TryGetComponent<T>(out T component)
        where T : class => GameObject.TryGetComponent(out component);

    public List<T> GetComponents<T>()
        where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public void SendMessage(string methodName, object? argument = null, bool requireReceiver = false) =>
        GameObject.SendMessage(methodName, argument, requireReceiver);

    // Routines --------------------------------------------------------------------------------

    /// <summary>Runs the routine at once up to its first wait; it then resumes after each frame's updates.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameObject.Host.Routines.Start(this, routine, null);

    /// <summary>Starts the routine method of this name (optionally with one argument); it can be stopped by name.</summary>
    public Coroutine StartCoroutine(string methodName, object? argument = null)
    {
        var routine = Messages.CreateRoutine(this, methodName, argument);
        if (routine is null)
        {
            Log.ErrorOnce($"routine:{GetType().FullName}.{methodName}", $"{GetType().Name} has no routine '{methodName}'");
            return Coroutine.Finished;
        }

        return GameObject.Host.Routines.Start(this, routine, methodName);
    }

    public void StopCoroutine(Coroutine? routine) => GameObject.Host.Routines.Stop(routine);

    public void StopCoroutine(IEnumerator? routine) => GameObject.Host.Routines.Stop(this, routine);

    /// <summary>Stops every routine of this component that was started by this method name.</summary>
    public void StopCoroutine(string methodName) => GameObject.Host.Routines.Stop(this, methodName);

    public void StopAllCoroutines() => GameObject.Host.Routines.StopAll(this);

    // Delayed calls ---------------------------------------------------------------------------

    /// <summary>Calls the method of this name after <paramref name="delay"/> game seconds; never within this frame.</summary>
    public void Invoke(string methodName, float delay) => GameObject.Host.Invokes.Add(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        GameObject.Host.Invokes.Add(this, methodName, delay, MathF.Max(0f, repeatRate));

    public void CancelInvoke() => GameObject.Host.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => GameObject.Host.Invokes.Cancel(this, methodName);

    public bool IsInvoking() => GameObject.Host.Invokes.IsInvoking(this, null);

    public bool IsInvoking(string methodName) => GameObject.Host.Invokes.IsInvoking(this, methodName);
}
