/*
 * Reads typed fields out of parsed JSON for the animation formats. The readers that take a field
 * name treat an absent field and an explicit null alike, returning the fallback, null or an empty
 * sequence, and throw when the value has the wrong kind. ReadColor and Floats work on a value
 * already in hand, and Color builds on them. OnlyKnown complements the readers, since a misspelt
 * optional field would otherwise just look absent.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>Small readers for the animation file formats; a wrong value throws a <see cref="FormatException"/> naming what was expected.</summary>
internal static class JsonFields
{
    /// <summary>
    /// The element must be a JSON object, here and in the other readers by name, because
    /// TryGetProperty throws on other kinds.
    /// </summary>
    public static float Float(JsonElement e, string name, float fallback = 0f)
    {
        if (!e.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null)
        {
            return fallback;
        }

        return v.ValueKind == JsonValueKind.Number ? ValueReader.FiniteSingle(v) : throw new FormatException($"'{name}' must be a number");
    }

    public static int Int(JsonElement e, string name, int fallback = 0)
    {
        if (!e.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null)
        {
            return fallback;
        }

        // TryGetInt32 also refuses fractions and numbers beyond 32 bits, so 2.5 and 3000000000
        // both end in this exception.
        return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : throw new FormatException($"'{name}' must be a whole number");
    }

    /// <summary>
    /// Only the JSON literals count: the string "true" and the number 1 throw.
    /// </summary>
    public static bool Bool(JsonElement e, string name, bool fallback = false)
    {
        if (!e.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null)
        {
            return fallback;
        }

        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new FormatException($"'{name}' must be true or false"),
        };
    }

    /// <summary>
    /// Null stands for an absent field, while an empty string is returned as it is, so callers can
    /// tell the two apart.
    /// </summary>
    public static string? String(JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        return v.ValueKind == JsonValueKind.String ? v.GetString() : throw new FormatException($"'{name}' must be a string");
    }

    /// <summary>
    /// The fallback covers absence only; a malformed colour throws from ReadColor.
    /// </summary>
    public static Color Color(JsonElement e, string name, Color fallback)
    {
        if (!e.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null)
        {
            return fallback;
        }

        return ReadColor(v);
    }

    public static Color ReadColor(JsonElement v)
    {
        // The type is qualified because this class's own Color method hides the name here. A
        // string that does not parse drops through to the exception at the end.
        if (v.ValueKind == JsonValueKind.String && Engine.Color.TryParseHex(v.GetString(), out var c))
        {
            return c;
        }

        if (v.ValueKind == JsonValueKind.Array)
        {
            var f = Floats(v, 3, 4);
            // The list's length, not the value of W, decides the alpha, so that a written 0 stays
            // transparent: [1, 0.5, 0] becomes opaque and [1, 0.5, 0, 0] does not.
            return new Color(f.X, f.Y, f.Z, v.GetArrayLength() > 3 ? f.W : 1f);
        }

        throw new FormatException("a colour must be \"#rrggbb\", \"#rrggbbaa\" or [r, g, b(, a)]");
    }

    /// <summary>A number or a list of <paramref name="min"/> to <paramref name="max"/> numbers, as a vector.</summary>
    public static Vector4 Floats(JsonElement v, int min, int max)
    {
        // A bare number stands for a list of one, so it is accepted only where one value is
        // enough; with a minimum of 3 it throws below.
        if (v.ValueKind == JsonValueKind.Number && min <= 1)
        {
            return new Vector4(ValueReader.FiniteSingle(v), 0f, 0f, 0f);
        }

        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() < min || v.GetArrayLength() > max)
        {
            throw new FormatException(min == max ? $"expected {min} numbers" : $"expected {min} to {max} numbers");
        }

        // Room for four values, so max must not be above 4.
        Span<float> f = stackalloc float[4];
        var i = 0;
        foreach (var item in v.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number)
            {
                throw new FormatException("expected numbers");
            }

            f[i++] = ValueReader.FiniteSingle(item);
        }

        return new Vector4(f[0], f[1], f[2], f[3]);
    }

    /// <summary>
    /// The kind is checked during the call, not when the result is first enumerated, so a wrong
    /// value throws here. A name repeated in the file is yielded each time it occurs.
    /// </summary>
    public static IEnumerable<JsonProperty> Object(JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null)
        {
            return [];
        }

        return v.ValueKind == JsonValueKind.Object ? v.EnumerateObject() : throw new FormatException($"'{name}' must be an object");
    }

    /// <summary>
    /// Checks only that the value is a list; the kinds of its items are left to the caller.
    /// </summary>
    public static IEnumerable<JsonElement> Array(JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null)
        {
            return [];
        }

        return v.ValueKind == JsonValueKind.Array ? v.EnumerateArray() : throw new FormatException($"'{name}' must be a list");
    }

    /// <summary>Fails on any member not in <paramref name="known"/>, so a misspelt field is reported rather than ignored.</summary>
    public static void OnlyKnown(JsonElement e, params string[] known)
    {
        foreach (var p in e.EnumerateObject())
        {
            // The comparison is exact and case-sensitive, so "Speed" is unknown where "speed" is
            // listed.
            if (System.Array.IndexOf(known, p.Name) < 0)
            {
                throw new FormatException($"unknown field '{p.Name}' (known: {string.Join(", ", known)})");
            }
        }
    }
}
