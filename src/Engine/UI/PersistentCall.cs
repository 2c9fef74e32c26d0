/*
 * Calls a method by name, through reflection, on behalf of a UI event. Invoke walks the target's
 * components in order and passes each one that fits the type filter to TryCall, which picks a
 * method by parameter count, converts the argument and runs it. The first component with a fitting
 * method ends the walk; if none has one, an error is logged.
 */
using System.Globalization;
using System.Reflection;

namespace Engine;

/// <summary>
/// A handler bound in a scene file: a method by name on a component of an object, with an optional fixed argument.
/// Without a fixed argument, a one-parameter method receives the event's value (a slider's value, say).
/// </summary>
[Serializable]
public sealed class PersistentCall
{
    public GameObject? target;

    /// <summary>The component type by class name; empty: the first component of the target that has the method.</summary>
    public string component = string.Empty;

    public string method = string.Empty;

    /// <summary>
    /// Null means there is no fixed argument, so a fixed null cannot be expressed.
    /// </summary>
    public object? argument;

    internal void Invoke(object? eventValue, bool hasValue)
    {
        if (target is null || target.IsDestroyed)
        {
            Log.WarningOnce($"uievent:{method}", $"UI event call '{method}' has no target");
            return;
        }

        var components = target.AllComponents;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || (component.Length > 0 && !Matches(c.GetType(), component)))
            {
                continue;
            }

            if (TryCall(c, eventValue, hasValue))
            {
                return;
            }
        }

        Log.ErrorOnce($"uievent:{target.Name}.{component}.{method}", $"UI event: '{target.Name}' has no {(component.Length > 0 ? component + "." : string.Empty)}{method} to call");
    }

    /// <summary>
    /// False means only that no fitting method was found. A method that ran and threw still gives
    /// true, so Invoke does not go on to another component.
    /// </summary>
    private bool TryCall(Component c, object? eventValue, bool hasValue)
    {
        MethodInfo? m;
        object?[]? args;
        if (argument is not null)
        {
            // A fixed argument wins over the event's value and needs a one-parameter method; it
            // never falls back to a parameterless one.
            m = Messages.FindMethod(c.GetType(), method, 1);
            args = m is null ? null : [Convert(argument, m.GetParameters()[0].ParameterType)];
        }
        else if (hasValue && Messages.FindMethod(c.GetType(), method, 1) is { } withValue)
        {
            m = withValue;
            args = [Convert(eventValue, m.GetParameters()[0].ParameterType)];
        }
        else
        {
            // Also reached when the event has a value but the component has no one-parameter
            // method for it.
            m = Messages.FindMethod(c.GetType(), method, 0);
            args = null;
        }

        if (m is null)
        {
            return false;
        }

        try
        {
            m.Invoke(c, args);
        }
        catch (TargetInvocationException e)
        {
            Log.Exception(e.InnerException ?? e, $"UI event {c.GetType().Name}.{method} on '{target!.Name}'");
        }
        catch (ArgumentException e)
        {
            Log.Error($"UI event {c.GetType().Name}.{method} on '{target!.Name}': {e.Message}");
        }

        return true;
    }

    /// <summary>
    /// Walks up the base classes, stopping before Component, so the name of a base class also
    /// selects its subclasses.
    /// </summary>
    private static bool Matches(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            if (t.Name == name || t.FullName == name)
            {
                return true;
            }
        }

        return false;
    }

    private static object? Convert(object? value, Type to)
    {
        if (value is null || to.IsInstanceOfType(value))
        {
            return value;
        }

        // Names parse in any case; numbers go through a long, which rounds halves to even (2.5
        // becomes 2).
        if (to.IsEnum)
        {
            return value is string s ? Enum.Parse(to, s, true) : Enum.ToObject(to, System.Convert.ToInt64(value, CultureInfo.InvariantCulture));
        }

        if (to == typeof(string))
        {
            return System.Convert.ToString(value, CultureInfo.InvariantCulture);
        }

        return System.Convert.ChangeType(value, to, CultureInfo.InvariantCulture);
    }
}
