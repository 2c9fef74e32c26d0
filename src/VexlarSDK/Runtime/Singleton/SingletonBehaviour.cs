namespace VexlarSDK.Runtime.Singleton;

/// <summary>
/// The SDK's component singleton: found in the loaded scenes or made on first use, and kept across scene
/// loads. A copy that a later scene brings removes its own object.
/// </summary>
public abstract class SingletonBehaviour<T> : Component
    where T : SingletonBehaviour<T>
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            if (IsInstanceValid())
            {
                return _instance!;
            }

            _instance = FindOrCreate();
            return _instance;
        }
    }

    public static T I => Instance;

    public static bool IsInstanceValid() => SingletonCache.IsAlive(_instance);

    public void EnsureInstance()
    {
    }

    protected override void Awake()
    {
        if (IsInstanceValid() && !ReferenceEquals(_instance, this))
        {
            Destroy(GameObject);
        }
        else
        {
            _instance = (T)this;
        }

        DontDestroyOnLoad(GameObject);
    }

    internal static T FindOrCreate() =>
        FindObjectOfType<T>() ?? (T)new GameObject(typeof(T).Name).AddComponent(typeof(T));
}
