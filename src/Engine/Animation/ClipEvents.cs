/*
 * Calls the method a clip event names on the components of an object. Fire walks the components
 * and asks ReceiverOf for a cached Receiver, which Find builds by reflection the first time a type
 * and name meet. The Receiver remembers which of the event's values to pass. Exceptions are logged
 * for each component, so one failing receiver does not keep the event from the next.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Delivers clip events by method name to the components of the animated object. Which method of a type
/// takes an event, and with which argument, is worked out once per type and name; a call allocates nothing.
/// </summary>
internal static class ClipEvents
{
    /// <summary>
    /// A null value is stored as well: it records that the type has no fitting method, so the
    /// reflection search is not repeated for it.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Receiver?> Receivers = new();

    private enum Argument
    {
        None,
        String,
        Int,
        Float,
        Event,
    }

    public static void Fire(GameObject go, ClipEvent e)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        // Set before the call, so a receiver that throws still counts as found and the warning
        // below stays for events that reach nobody.
        var received = false;
        var components = go.AllComponents;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || ReceiverOf(c.GetType(), e.FunctionName) is not { } receiver)
            {
                continue;
            }

            received = true;
            if (AllocationProbe.On)
            {
                AllocationProbe.Enter(c, e.FunctionName);
            }

            try
            {
                receiver.Invoke(c, e);
            }
            catch (Exception ex)
            {
                // The invoker hands on what the receiver threw, unwrapped.
                Log.Exception(ex is TargetInvocationException { InnerException: { } inner } ? inner : ex, $"clip event {e.FunctionName} on '{go.Name}'");
            }
            finally
            {
                // Runs after a throw too, so the probe's Enter is not left open.
                if (AllocationProbe.On)
                {
                    AllocationProbe.Exit();
                }
            }

            // The receiver may have destroyed the object. The remaining components are then left
            // out, and no warning follows.
            if (go.IsDestroyed)
            {
                return;
            }
        }

        if (!received)
        {
            Log.WarningOnce($"clip-event:{go.Name}:{e.FunctionName}", $"clip event '{e.FunctionName}' on '{go.Name}' has no receiver");
        }
    }

    private static Receiver? ReceiverOf(Type type, string name) =>
        Receivers.TryGetValue((type, name), out var known) ? known : Receivers.GetOrAdd((type, name), static key => Find(key.Item1, key.Item2));

    /// <summary>A one-parameter method whose parameter the event can fill wins; else a parameterless one.</summary>
    private static Receiver? Find(Type type, string name)
    {
        if (Messages.FindMethod(type, name, 1) is { } one)
        {
            var p = one.GetParameters()[0].ParameterType;
            // Number and string types must match exactly, while any type a ClipEvent can be
            // assigned to, such as object, receives the event itself. A method taking a double
            // fits none of these, so the search falls back to a parameterless method of that name.
            Argument? kind = p == typeof(string) ? Argument.String
                : p == typeof(int) ? Argument.Int
                : p == typeof(float) ? Argument.Float
                : p.IsAssignableFrom(typeof(ClipEvent)) ? Argument.Event
                : null;
            if (kind is { } k)
            {
                return new Receiver(MethodInvoker.Create(one), k);
            }
        }

        return Messages.FindMethod(type, name, 0) is { } none ? new Receiver(MethodInvoker.Create(none), Argument.None) : null;
    }

    /// <summary>
    /// Pairs an invoker with the argument choice made in Find, so firing needs no look at the
    /// method's signature.
    /// </summary>
    private sealed class Receiver(MethodInvoker invoker, Argument argument)
    {
        public void Invoke(Component target, ClipEvent e)
        {
            switch (argument)
            {
                case Argument.None:
                    invoker.Invoke(target);
                    break;
                case Argument.String:
                    invoker.Invoke(target, e.StringParameter);
                    break;
                case Argument.Int:
                    // The invoker takes its arguments as objects, so the event's cached box is
                    // passed instead of boxing the number on each call.
                    invoker.Invoke(target, e.BoxedInt);
                    break;
                case Argument.Float:
                    invoker.Invoke(target, e.BoxedFloat);
                    break;
                // Covers Argument.Event, the one kind without a case of its own.
                default:
                    invoker.Invoke(target, e);
                    break;
            }
        }
    }
}
