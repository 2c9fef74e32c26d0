using System.Reflection;

namespace Engine;

/// <summary>Delivers clip events by method name to the components of the animated object.</summary>
internal static class ClipEvents
{
    public static void Fire(GameObject go, ClipEvent e)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        var received = false;
        var components = go.AllComponents;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            var type = c.GetType();
            var one = Messages.FindMethod(type, e.FunctionName, 1);
            object?[]? args = null;
            MethodInfo? method = null;
            if (one is not null)
            {
                var p = one.GetParameters()[0].ParameterType;
                object? arg = p == typeof(string) ? e.StringParameter
                    : p == typeof(int) ? e.IntParameter
                    : p == typeof(float) ? e.FloatParameter
                    : p.IsInstanceOfType(e) ? e
                    : null;
                if (arg is not null)
                {
                    method = one;
                    args = [arg];
                }
            }

            method ??= Messages.FindMethod(type, e.FunctionName, 0);
            if (method is null)
            {
                continue;
            }

            received = true;
            try
            {
                method.Invoke(c, args);
            }
            catch (TargetInvocationException ex)
            {
                Log.Exception(ex.InnerException ?? ex, $"clip event {e.FunctionName} on '{go.Name}'");
            }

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
}
