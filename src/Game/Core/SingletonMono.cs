using Engine;

namespace Zembrane;

/// <summary>The older framework's singleton: found or made on first use, with no duplicate check.</summary>
public abstract class SingletonMono<T> : Component
    where T : SingletonMono<T>, new()
{
    protected static T? instance;

    static SingletonMono() => Game.Core.StaticState.Register(() => instance = null);

    public static T I
    {
        get
        {
            if (instance != null)
            {
                return instance;
            }

            instance = FindObjectOfType<T>() ?? new GameObject("[@" + typeof(T).Name + "]").AddComponent<T>();
            return instance;
        }
    }
}
