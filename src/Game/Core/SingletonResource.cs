/*
 * Hands out one cached T, searching the loaded scenes before building from a template; Awake runs
 * the same lookup, so a copy that is not the one found drops itself.
 */
using Engine;

namespace Vexlar;

/// <summary>Like <see cref="SingletonBehaviour{T}"/>, but a missing instance is made from a stored template and kept across loads.</summary>
public abstract class SingletonResource<T> : Component
    where T : SingletonResource<T>
{
    protected static T? instance;

    /// <summary>
    /// Joined to the type's full name with no separator, so "ui/" gives "ui/Vexlar.Shop"; each T
    /// has its own value.
    /// </summary>
    public static string path = string.Empty;

    static SingletonResource() => Game.Core.StaticState.Register(() => instance = null);

    public static T? Instance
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

            var template = EngineHost.Current.Resources.LoadTemplate(path + typeof(T).FullName);
            if (template is null)
            {
                // Nothing is cached here, so the next read searches and loads again; callers must
                // handle null.
                return null;
            }

            var made = Instantiate(template);
            DontDestroyOnLoad(made);
            instance = made.GetComponent<T>();
            return instance;
        }
    }

    protected override void Awake() => CheckInstance();

    protected bool CheckInstance()
    {
        if (ReferenceEquals(Instance, this))
        {
            return true;
        }

        // Removes the component only, not its game object.
        Destroy(this);
        return false;
    }
}
