using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The one font text is drawn with: a TrueType file rasterised at a large base size, or Raylib's built-in font.
/// Its atlas is premultiplied so text blends like every other sprite.
/// </summary>
public sealed class RaylibFont : IDisposable, ITextMeasure
{
    public const int BaseSize = 64;

    private readonly bool ownsFont;
    private readonly Texture2D ownTexture;

    private RaylibFont(Font font, bool ownsFont, Texture2D texture)
    {
        this.ownsFont = ownsFont;
        ownTexture = texture;
        font.Texture = ownTexture;
        Font = font;
    }

    public Font Font { get; }

    public bool IsBuiltIn => !ownsFont;

    /// <summary>Gap between letters, as a fraction of the font size.</summary>
    public float Spacing => ownsFont ? 0f : 0.1f;

    /// <summary>
    /// Uploads the font prepared from <paramref name="path"/>, or takes the built-in one when there is no path or
    /// it could not be prepared (said once through <paramref name="info"/>). Needs the window.
    /// </summary>
    public static unsafe RaylibFont Load(PreparedFont? prepared, string? path, Action<string> info)
    {
        if (prepared is null)
        {
            if (path is not null)
            {
                info($"font '{path}' could not be loaded; using the built-in font");
            }

            var builtIn = Raylib.GetFontDefault();
            return new RaylibFont(builtIn, ownsFont: false, Premultiplied(builtIn.Texture));
        }

        var texture = prepared.Mips.Upload(TextureWrap.Repeat);
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = prepared.Count,
            GlyphPadding = PreparedFont.Padding,
            Recs = prepared.Recs,
            Glyphs = prepared.Glyphs,
        };
        prepared.HandOver();
        return new RaylibFont(font, ownsFont: true, texture);
    }

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(Font, text, size, size * Spacing);

    public float Width(string text, float fontSize) => text.Length == 0 ? 0f : Measure(text, fontSize).X;

    public void Dispose()
    {
        if (ownsFont)
        {
            Raylib.UnloadFont(Font);
        }
        else
        {
            Raylib.UnloadTexture(ownTexture);
        }
    }

    /// <summary>The glyphs loaded: printable ASCII, Latin-1 and Latin Extended-A, plus typographic punctuation.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++)
        {
            list.Add(c);
        }

        for (var c = 0xA0; c <= 0x17F; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        return [.. list];
    }

    private static Texture2D Premultiplied(Texture2D source)
    {
        var image = Raylib.LoadImageFromTexture(source);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
