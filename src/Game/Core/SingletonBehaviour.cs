using Engine;

namespace Vexlar;

/// <summary>
/// One reachable manager of type T per scene: the cached one while it exists, else the first active
/// one in the loaded scenes, else a bare one made on the spot (logged). A second one removes itself.
/// </summary>
public abstract class SingletonBehaviour<T> : Component
    where T : SingletonBehaviour<T>
{
    protected static T? instance;

    static SingletonBehaviour() => Game.Core.StaticState.Register(() => instance = null);

    public static T Instance
    {
        get
        {
            if (instance != null)
            {
                return instance;
            }

            instance = FindObjectOfType<T>();
            if (instance != null)
            {
                return instance;
            }

            Log.Error($"{typeof(T).FullName} is nothing");
            instance = (T)new GameObject(typeof(T).FullName ?? typeof(T).Name).AddComponent(typeof(T));
            return instance;
        }
    }

    /// <summary>Whether an instance is cached (without looking for one).</summary>
    public static bool Exists() => instance != null;

    /// <summary>The cached or first active instance, without making one: for callers that tolerate absence.</summary>
    public static T? TryGetInstance() => instance != null ? instance : instance = FindObjectOfType<T>();

    protected override void Awake() => CheckInstance();

    /// <summary>True when this is the reachable instance; otherwise this component removes itself.</summary>
    protected bool CheckInstance()
    {
        if (ReferenceEquals(Instance, this))
        {
            return true;
        }

        Destroy(this);
        return false;
    }
}
