/*
 * Uses reflection to turn a component type into a set of flags for the contact callbacks it
 * overrides. Component.ContactHandlers asks through Of, which caches the result by type, so later
 * instances of that type skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Looks up, once per type, which contact callbacks it overrides.</summary>
internal static class ContactHandlerLookup
{
    private static readonly ConcurrentDictionary<Type, ContactHandlers> Cache = new();

    public static ContactHandlers Of(Type type) => Cache.GetOrAdd(type, static t => Find(t));

    private static ContactHandlers Find(Type type)
    {
        // Known keeps the result nonzero even with no overrides; Component reads None as not
        // looked up yet.
        var found = ContactHandlers.Known;
        found |= Overrides(type, "OnCollisionEnter2D", typeof(Collision2D)) ? ContactHandlers.CollisionEnter : 0;
        found |= Overrides(type, "OnCollisionStay2D", typeof(Collision2D)) ? ContactHandlers.CollisionStay : 0;
        found |= Overrides(type, "OnCollisionExit2D", typeof(Collision2D)) ? ContactHandlers.CollisionExit : 0;
        found |= Overrides(type, "OnTriggerEnter2D", typeof(Collider2D)) ? ContactHandlers.TriggerEnter : 0;
        found |= Overrides(type, "OnTriggerStay2D", typeof(Collider2D)) ? ContactHandlers.TriggerStay : 0;
        found |= Overrides(type, "OnTriggerExit2D", typeof(Collider2D)) ? ContactHandlers.TriggerExit : 0;
        return found;
    }

    private static bool Overrides(Type type, string method, Type argument)
    {
        // Without an override this finds Component's own empty virtual, hence the declaring type
        // test.
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [argument]);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
