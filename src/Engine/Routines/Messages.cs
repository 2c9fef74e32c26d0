/*
 * Finds a component's method by name and calls it through reflection. FindMethod does the cached
 * look-up, and Pick chooses between the one-parameter and the parameterless form by the argument
 * given. Send invokes the choice on each live component of an object, while CreateRoutine calls it
 * once to get the enumerator of a routine. Exceptions thrown by the called methods are logged here
 * and do not reach the caller.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Calls by method name (messages, delayed calls, routines by name); look-ups cached per type.</summary>
public static class Messages
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// A miss is stored as null too, so a name that a type lacks is not searched for again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> Cache = new();
    private static readonly ConcurrentDictionary<MethodInfo, Call> Calls = new();

    /// <summary>A method of this name taking exactly <paramref name="parameterCount"/> parameters, searching base types.</summary>
    public static MethodInfo? FindMethod(Type type, string name, int parameterCount) =>
        Cache.GetOrAdd((type, name, parameterCount), static key =>
        {
            // Goes from the most derived type up, one level at a time, because reflection does not
            // list a base type's private methods on a derived type. The nearest match wins;
            // object's own methods are left out.
            for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
            {
                foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                {
                    // A method with open type parameters cannot be invoked, so it is passed over.
                    if (m.Name == key.Item2 && m.GetParameters().Length == key.Item3 && !m.ContainsGenericParameters)
                    {
                        return m;
                    }
                }
            }

            return null;
        });

    /// <summary>
    /// Calls the named method on every component of an active object that has it. With an argument,
    /// a one-parameter method that accepts it is preferred, else a parameterless one.
    /// </summary>
    public static bool Send(GameObject target, string methodName, object? argument, bool requireReceiver)
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return false;
        }

        var received = false;
        // Works on a copy, since a called method may add or remove components; one destroyed by an
        // earlier receiver is skipped below.
        foreach (var c in target.Components.ToArray())
        {
            if (c.IsDestroyed)
            {
                continue;
            }

            var m = Pick(c.GetType(), methodName, argument);
            if (m is null)
            {
                continue;
            }

            // Set before the call, so a receiver that throws still counts as one.
            received = true;
            if (AllocationProbe.On)
            {
                AllocationProbe.Enter(c, methodName);
            }

            try
            {
                m.Invoke(c, m.GetParameters().Length == 1 ? [argument] : null);
            }
            catch (TargetInvocationException e)
            {
                Log.Exception(e.InnerException ?? e, $"message {methodName} to {c.GetType().Name} on '{target.Name}'");
            }
            catch (ArgumentException e)
            {
                Log.Error($"message {methodName} to {c.GetType().Name} on '{target.Name}': {e.Message}");
            }
            finally
            {
                if (AllocationProbe.On)
                {
                    AllocationProbe.Exit();
                }
            }
        }

        if (!received && requireReceiver)
        {
            Log.Error($"message {methodName} to '{target.Name}' has no receiver");
        }

        return received;
    }

    internal static IEnumerator? CreateRoutine(Component owner, string methodName, object? argument)
    {
        var m = Pick(owner.GetType(), methodName, argument);
        // The declared return type decides: a method declared to return object is refused even if
        // it would hand back an enumerator.
        if (m is null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
        {
            return null;
        }

        try
        {
            return (IEnumerator?)CallOf(m).Invoke(owner, argument);
        }
        catch (Exception e)
        {
            Log.Exception(e is TargetInvocationException { InnerException: { } inner } ? inner : e, $"routine {methodName} of {owner.GetType().Name}");
            return null;
        }
    }

    /// <summary>A method's invoker and parameter count, made once, so calls by name allocate no argument arrays.</summary>
    private static Call CallOf(MethodInfo m) =>
        Calls.TryGetValue(m, out var call) ? call : Calls.GetOrAdd(m, static x => new Call(MethodInvoker.Create(x), x.GetParameters().Length));

    private sealed class Call(MethodInvoker invoker, int parameters)
    {
        public int Parameters { get; } = parameters;

        public object? Invoke(object target, object? argument) => Parameters == 1 ? invoker.Invoke(target, argument) : invoker.Invoke(target);
    }

    private static readonly ConcurrentDictionary<MethodInfo, Type> FirstParameter = new();

    private static Type ParameterType(MethodInfo m) =>
        FirstParameter.TryGetValue(m, out var t) ? t : FirstParameter.GetOrAdd(m, static x => x.GetParameters()[0].ParameterType);

    /// <summary>
    /// With a non-null argument, the nearest one-parameter method is tried; if its type does not
    /// fit, the parameterless one is used, and other one-parameter overloads are not looked at.
    /// With null, the parameterless form wins. Example: for null and only Hit(int), the result is
    /// null, as an int cannot take it; for null and only Hit(string), it is that method.
    /// </summary>
    private static MethodInfo? Pick(Type type, string name, object? argument)
    {
        if (argument is not null)
        {
            var one = FindMethod(type, name, 1);
            if (one is not null && ParameterType(one).IsInstanceOfType(argument))
            {
                return one;
            }
        }
        else
        {
            var one = FindMethod(type, name, 1);
            var none = FindMethod(type, name, 0);
            if (none is null && one is not null && !ParameterType(one).IsValueType)
            {
                return one;
            }

            return none;
        }

        return FindMethod(type, name, 0);
    }
}
