namespace VexlarSDK.Runtime.Singleton;

/// <summary>A scene's own singleton: found or made again after a scene change, each time initialised.</summary>
public abstract class CustomSingleton<T> : Component
    where T : CustomSingleton<T>
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            if (SingletonCache.IsAlive(_instance))
            {
                return _instance!;
            }

            _instance = FindObjectOfType<T>() ?? (T)new GameObject(typeof(T).Name).AddComponent(typeof(T));
            _instance.Init();
            return _instance;
        }
    }

    protected abstract void Init();
}
