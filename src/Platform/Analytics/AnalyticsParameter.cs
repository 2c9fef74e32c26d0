using System.Globalization;

namespace Platform;

/// <summary>One named value of an analytics record: text, a whole number or a floating-point number.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, object? value)
    {
        Name = name;
        Value = value switch
        {
            null => string.Empty,
            string or long or double => value,
            int or short or byte or sbyte or ushort or uint => Boxes.Of(Convert.ToInt64(value, CultureInfo.InvariantCulture)),
            float f => (double)f,
            decimal d => (double)d,
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? string.Empty,
        };
    }

    public string Name { get; }

    /// <summary>A string, a long or a double.</summary>
    public object Value { get; }

    public string Text => Value switch
    {
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => Value.ToString() ?? string.Empty,
    };
}
