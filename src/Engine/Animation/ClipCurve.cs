using System.Numerics;

namespace Engine;

/// <summary>Keys of one property of one object below the animated root (path "" is the root itself).</summary>
public sealed class ClipCurve
{
    public ClipCurve(string path, ClipProperty property, string? componentType, float[] times, Vector4[] values, string?[]? strings, int dimensions, bool stepped)
    {
        Path = path;
        Property = property;
        ComponentType = componentType;
        Times = times;
        Values = values;
        Strings = strings;
        Dimensions = dimensions;
        Stepped = stepped || property is ClipProperty.Sprite or ClipProperty.Active or ClipProperty.Enabled;
    }

    public string Path { get; }

    public ClipProperty Property { get; }

    /// <summary>The component type name an <see cref="ClipProperty.Enabled"/> curve switches.</summary>
    public string? ComponentType { get; }

    public float[] Times { get; }

    public Vector4[] Values { get; }

    public string?[]? Strings { get; }

    /// <summary>How many of the vector's components the keys gave (1 to 4).</summary>
    public int Dimensions { get; }

    /// <summary>Holds each key until the next instead of blending.</summary>
    public bool Stepped { get; }

    /// <summary>The key at or before <paramref name="time"/> (0 before the first key).</summary>
    public int KeyAt(float time)
    {
        var i = Array.BinarySearch(Times, time);
        if (i < 0)
        {
            i = ~i - 1;
        }

        return Math.Clamp(i, 0, Times.Length - 1);
    }

    public Vector4 Sample(float time)
    {
        var i = KeyAt(time);
        if (Stepped || i >= Times.Length - 1 || time <= Times[i])
        {
            return Values[i];
        }

        var span = Times[i + 1] - Times[i];
        var f = span > 0f ? (time - Times[i]) / span : 1f;
        return Vector4.Lerp(Values[i], Values[i + 1], f);
    }
}
