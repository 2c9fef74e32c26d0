/*
 * Forwards component calls to the static EventDispatcher. Posting passes the component on as the
 * event's sender, while registering and removing ignore it and work by id and callback alone.
 */
using Engine;

namespace Vexlar;

/// <summary>Lets a component register, remove and post in its own name.</summary>
public static class EventDispatcherExtension
{
    public static void RegisterListener(this Component sender, EventID eventID, Action<object?, object[]?> callback) =>
        EventDispatcher.RegisterListener(eventID, callback);

    public static void RemoveListener(this Component sender, EventID eventID, Action<object?, object[]?> callback) =>
        EventDispatcher.RemoveListener(eventID, callback);

    /// <summary>
    /// Clears the id's whole list, including callbacks that other components registered, not just
    /// this sender's.
    /// </summary>
    public static void RemoveListener(this Component sender, EventID eventID) => EventDispatcher.RemoveListener(eventID);

    public static void PostEvent(this Component sender, EventID eventID, object[]? param) =>
        EventDispatcher.PostEvent(eventID, sender, param);

    public static void PostEvent(this Component sender, EventID eventID) => EventDispatcher.PostEvent(eventID, sender, null);
}
