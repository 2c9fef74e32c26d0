/*
 * Joins key and value pairs into one line in the order given, writing numbers in the invariant
 * culture so that the machine's locale can't change them.
 */
using System.Globalization;
using System.Text;

namespace Game.Desktop;

/// <summary>One benchmark result as space-separated key=value pairs, numbers with one decimal.</summary>
public static class BenchLine
{
    public static string Format(params (string Key, object Value)[] pairs)
    {
        var sb = new StringBuilder();
        foreach (var (key, value) in pairs)
        {
            if (sb.Length > 0)
            {
                sb.Append(' ');
            }

            // Doubles and floats keep at most three decimals, without trailing zeros: 0.12345
            // gives 0.123 and 2.0 gives 2.
            sb.Append(key).Append('=').Append(value switch
            {
                double d => d.ToString("0.###", CultureInfo.InvariantCulture),
                float f => f.ToString("0.###", CultureInfo.InvariantCulture),
                IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
                _ => value.ToString(),
            });
        }

        return sb.ToString();
    }
}
