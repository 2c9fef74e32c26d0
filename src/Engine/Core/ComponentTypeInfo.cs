/*
 * Reflects over a component class to find which life-cycle methods it overrides; Component.Attach
 * fetches the result through a cache shared by all threads, keyed by type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which life-cycle methods a component type overrides, looked up once per type.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    private ComponentTypeInfo(Type type)
    {
        HasUpdate = Overrides(type, "Update");
        HasFixedUpdate = Overrides(type, "FixedUpdate");
        HasLateUpdate = Overrides(type, "LateUpdate");
        HasStart = Overrides(type, "Start");
        HasPauseOrFocus = Overrides(type, "OnApplicationPause") || Overrides(type, "OnApplicationFocus");
    }

    public bool HasUpdate { get; }

    public bool HasFixedUpdate { get; }

    public bool HasLateUpdate { get; }

    public bool HasStart { get; }

    public bool HasPauseOrFocus { get; }

    public static ComponentTypeInfo Of(Type type) => Cache.GetOrAdd(type, t => new ComponentTypeInfo(t));

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [.. ParameterTypes(method)]);
        // An override inherited from an intermediate class counts, but a method that hides
        // Component's with 'new' does not, because its base definition is then declared elsewhere.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }

    /// <summary>
    /// The lookup matches parameters exactly, so an overload such as Update(int) is ignored; a
    /// life-cycle method missing its parameters here would read as not overridden.
    /// </summary>
    private static Type[] ParameterTypes(string method) =>
        method is "OnApplicationPause" or "OnApplicationFocus" ? [typeof(bool)] : [];
}
