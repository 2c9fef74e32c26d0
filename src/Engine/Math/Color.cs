/*
 * Holds an immutable RGBA colour and converts it to and from hex text. FromHex wraps TryParseHex
 * and throws where that returns false; ToHex goes the other way and also serves ToString. The
 * constructor stores components unclamped, so values outside 0..1 survive arithmetic and are
 * limited only when written as hex.
 */
using System.Globalization;

namespace Engine;

/// <summary>Linear RGBA colour with components in 0..1.</summary>
public readonly struct Color(float r, float g, float b, float a = 1f) : IEquatable<Color>
{
    public readonly float R = r;
    public readonly float G = g;
    public readonly float B = b;
    public readonly float A = a;

    public static Color White => new(1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f);

    public static Color Clear => new(0f, 0f, 0f, 0f);

    public static Color Red => new(1f, 0f, 0f);

    public static Color Green => new(0f, 1f, 0f);

    public static Color Blue => new(0f, 0f, 1f);

    public static Color Yellow => new(1f, 0.92f, 0.016f);

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Mathf.Clamp01(t);
        return new Color(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
    }

    /// <summary>
    /// Multiplies alpha too, so tinting by White changes nothing and two half-transparent colours
    /// give alpha 0.25.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Parses "#rgb", "#rrggbb" or "#rrggbbaa" (the '#' is optional).</summary>
    public static Color FromHex(string hex)
    {
        if (!TryParseHex(hex, out var c))
        {
            throw new FormatException($"not a colour: '{hex}'");
        }

        return c;
    }

    public static bool TryParseHex(string? hex, out Color color)
    {
        // On failure the caller gets transparent black, the same value as Clear.
        color = default;
        if (string.IsNullOrWhiteSpace(hex))
        {
            return false;
        }

        // Read in place: colours are parsed while drawing, and a trimmed copy per call would be garbage.
        scoped ReadOnlySpan<char> s = hex.AsSpan().Trim().TrimStart('#');
        // Declared outside the branch because s may point into it until the parse below.
        Span<char> wide = stackalloc char[6];
        if (s.Length == 3)
        {
            // Each short digit is doubled: "f80" becomes "ff8800".
            wide[0] = wide[1] = s[0];
            wide[2] = wide[3] = s[1];
            wide[4] = wide[5] = s[2];
            s = wide;
        }

        // Other lengths are refused before parsing, so four-digit "f80f" fails although it is
        // valid hex.
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            return false;
        }

        if (s.Length == 6)
        {
            // Six digits carry no alpha, so an opaque one is appended: 0xFF8800 becomes
            // 0xFF8800FF, and both lengths then share one layout.
            v = (v << 8) | 0xFF;
        }

        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public string ToHex() =>
        string.Create(CultureInfo.InvariantCulture, $"#{To8(R):x2}{To8(G):x2}{To8(B):x2}{To8(A):x2}");

    /// <summary>
    /// Clamping keeps the result within two hex digits; 0.5 gives 127.5, which rounds to 128, or
    /// "80".
    /// </summary>
    private static int To8(float v) => (int)MathF.Round(Mathf.Clamp01(v) * 255f);

    /// <summary>
    /// Exact float comparison: two colours with the same hex text can still differ.
    /// </summary>
    public bool Equals(Color other) => R == other.R && G == other.G && B == other.B && A == other.A;

    public override bool Equals(object? obj) => obj is Color c && Equals(c);

    public override int GetHashCode() => HashCode.Combine(R, G, B, A);

    public static bool operator ==(Color a, Color b) => a.Equals(b);

    public static bool operator !=(Color a, Color b) => !a.Equals(b);

    public override string ToString() => ToHex();
}
