namespace VexlarSDK.Runtime.Singleton;

/// <summary>A plain object made once per process on first use.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    private static T? _instance;

    public static T Instance => _instance ??= new T();
}
