using System.Buffers;
using Engine;

namespace Vexlar;

/// <summary>
/// The process-wide event bus: every callback registered for an id runs at once on the poster's call,
/// in registration order. It outlives scenes; components remove what they registered.
/// </summary>
public static class EventDispatcher
{
    private static readonly Dictionary<EventID, List<Action<object?, object[]?>>> _listenersDict = [];

    // Rises with every removal, so a running post knows when to check that a listener is still registered.
    private static int removals;

    static EventDispatcher() => Game.Core.StaticState.Register(ClearAllListener);

    /// <summary>Ids that currently have listeners.</summary>
    public static int ListenedIds => _listenersDict.Values.Count(l => l.Count > 0);

    public static int ListenerCount(EventID eventID) => _listenersDict.TryGetValue(eventID, out var list) ? list.Count : 0;

    public static void RegisterListener(EventID eventID, Action<object?, object[]?> callback)
    {
        if (!_listenersDict.TryGetValue(eventID, out var list))
        {
            _listenersDict[eventID] = list = [];
        }

        list.Add(callback);
    }

    public static void RemoveListener(EventID eventID, Action<object?, object[]?> callback)
    {
        if (!_listenersDict.TryGetValue(eventID, out var list) || list.Count == 0)
        {
            Log.Warning($"RemoveListener, event : {eventID}, no listener found");
            return;
        }

        // An emptied list stays for the id's next listener: panels register and remove theirs at every show and hide.
        if (list.Remove(callback))
        {
            removals++;
        }
    }

    public static void RemoveListener(EventID eventID)
    {
        removals++;
        if (!_listenersDict.Remove(eventID, out var list) || list.Count == 0)
        {
            Log.Warning($"RemoveListener, event : {eventID}, no listener found");
            return;
        }

        // A post of this id may be running over this list: emptying it keeps the rest of that post silent.
        list.Clear();
    }

    /// <summary>
    /// Calls the listeners registered before the post, in order. A listener that throws is logged and
    /// dropped and the rest still run; listeners added during the post wait for the next one, and a
    /// listener removed during the post is not called by it.
    /// </summary>
    public static void PostEvent(EventID eventID, object? sender, object[]? param = null)
    {
        if (!_listenersDict.TryGetValue(eventID, out var list))
        {
            return;
        }

        var count = list.Count;
        if (count < 1)
        {
            return;
        }

        // A rented snapshot keeps the post stable while listeners change the live list, without allocating.
        var snapshot = ArrayPool<Action<object?, object[]?>>.Shared.Rent(count);
        list.CopyTo(0, snapshot, 0, count);
        var seen = removals;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var callback = snapshot[i];
                if (removals != seen && !list.Contains(callback))
                {
                    continue;
                }

                try
                {
                    callback(sender, param);
                }
                catch (Exception e)
                {
                    Log.Error($"Error when PostEvent : {eventID}, message : {e.Message}");
                    list.Remove(callback);
                    removals++;
                    seen++;
                    if (list.Count == 0 && _listenersDict.TryGetValue(eventID, out var same) && ReferenceEquals(same, list))
                    {
                        _listenersDict.Remove(eventID);
                    }
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, snapshot.Length);
            ArrayPool<Action<object?, object[]?>>.Shared.Return(snapshot);
        }
    }

    /// <summary>Drops listeners whose component has been destroyed.</summary>
    public static void RemoveRedundancies()
    {
        foreach (var id in _listenersDict.Keys.ToArray())
        {
            var list = _listenersDict[id];
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (list[i] is null || (list[i].Target is EngineObject o && o == null))
                {
                    list.RemoveAt(i);
                }
            }

            if (list.Count == 0)
            {
                _listenersDict.Remove(id);
            }
        }
    }

    public static void ClearAllListener()
    {
        foreach (var list in _listenersDict.Values)
        {
            list.Clear();
        }

        _listenersDict.Clear();
        removals++;
    }
}
