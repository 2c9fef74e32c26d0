namespace Game.Core;

/// <summary>A scene reference to a component that is meant to implement <typeparamref name="T"/>.</summary>
public sealed class InterF<T>
    where T : class
{
    [SerializeField]
    private Component? component;

    public T? Interface
    {
        get
        {
            if (component is T t && component != null)
            {
                return t;
            }

            Log.Error("Component is not " + typeof(T).Name);
            return null;
        }
    }

    /// <summary>The reference; a component that does not implement <typeparamref name="T"/> is refused (logged) and the old one kept.</summary>
    public Component? Component
    {
        get => component;
        set
        {
            if (value is not null && value is not T)
            {
                Log.Error("Component is not " + typeof(T).Name);
                return;
            }

            component = value;
        }
    }
}
