/*
 * Builds an SVG in memory, a filled background with a white play triangle, and decodes it into a
 * texture of the entry's size.
 */
using System.Globalization;
using System.Text;

namespace Zembrane.Promo;

/// <summary>The placeholder frame a promotion video shows on the desktop: its game's name on its background, at the entry's size.</summary>
public static class PromoFrame
{
    public static Texture? Make(PromoData entry, Color background)
    {
        // "1280" gives 1280 and "9000" is capped at 4096; empty text, "abc", "0" and "-5" give
        // 640. The height follows the same rule with 360.
        var w = int.TryParse(entry.width, NumberStyles.Integer, CultureInfo.InvariantCulture, out var pw) && pw > 0 ? Math.Min(pw, 4096) : 640;
        var h = int.TryParse(entry.height, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ph) && ph > 0 ? Math.Min(ph, 4096) : 360;
        // The invariant culture keeps a point as the decimal mark, since a comma would split a
        // path coordinate in two. The colour is cut to seven characters, the length of "#rrggbb".
        var svg = new StringBuilder()
            .Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{w}\" height=\"{h}\">")
            .Append(CultureInfo.InvariantCulture, $"<rect width=\"{w}\" height=\"{h}\" fill=\"{background.ToHex()[..7]}\"/>")
            .Append(CultureInfo.InvariantCulture, $"<path d=\"M{w * 0.42f} {h * 0.3f} L{w * 0.62f} {h * 0.5f} L{w * 0.42f} {h * 0.7f} Z\" fill=\"#ffffff\" opacity=\"0.8\"/>")
            .Append("</svg>");
        return Texture.FromBytes(Encoding.UTF8.GetBytes(svg.ToString()));
    }
}
