using System.Globalization;

namespace Platform.Android;

/// <summary>Values crossing the bridge: handles in, simulated objects out.</summary>
internal static class JavaValues
{
    private static readonly object True = true;
    private static readonly object False = false;

    /// <summary>A boolean answer without a new box each time.</summary>
    public static object Box(bool value) => value ? True : False;

    /// <summary>What the Android side receives for an argument.</summary>
    public static object? In(object? value) => value switch
    {
        JavaObject o => o.Instance,
        JavaClass c => c.Statics,
        _ => value,
    };

    public static T To<T>(object? value)
    {
        if (value is null)
        {
            return default!;
        }

        if (value is JavaInstance instance && typeof(T) == typeof(JavaObject))
        {
            return (T)(object)new JavaObject(instance);
        }

        if (value is T t)
        {
            return t;
        }

        return (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);
    }

    /// <summary>How a call's arguments are written in the call record.</summary>
    public static string Describe(object? value) => value switch
    {
        null => "null",
        string s => "\"" + s + "\"",
        bool b => b ? "true" : "false",
        JavaInstance i => i.ClassName,
        JavaProxy p => "proxy " + p.InterfaceName,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "?",
    };
}
