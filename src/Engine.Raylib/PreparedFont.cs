using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// A TrueType font's glyphs rasterised and packed into a premultiplied atlas, with its mipmaps. It is CPU work only, so it runs
/// on a worker while the window opens; <see cref="RaylibFont.Load(PreparedFont?, string?, Action{string})"/> then uploads it.
/// </summary>
public sealed unsafe class PreparedFont : IDisposable
{
    // The padding Raylib's own font loader leaves around each glyph, so sampling never bleeds between them.
    internal const int Padding = 4;

    private PreparedFont(string path, GlyphInfo* glyphs, Rectangle* recs, int count, Raylib_cs.Image atlas)
    {
        Path = path;
        Glyphs = glyphs;
        Recs = recs;
        Count = count;
        Atlas = atlas;
        Mips = MipChain.Of(new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 4), atlas.Width, atlas.Height);
    }

    public string Path { get; }

    internal GlyphInfo* Glyphs { get; private set; }

    internal Rectangle* Recs { get; private set; }

    /// <summary>Glyphs rasterised.</summary>
    public int Count { get; }

    internal Raylib_cs.Image Atlas { get; private set; }

    /// <summary>The atlas with its mipmaps, ready to upload.</summary>
    public MipChain Mips { get; }

    /// <summary>The atlas's pixel layout: premultiplied RGBA, as every sprite is drawn.</summary>
    public PixelFormat AtlasFormat => Atlas.Format;

    /// <summary>
    /// Finds the font with <paramref name="find"/> and prepares it, both on a worker (asking fontconfig starts a
    /// process); the path is null when none was found, the font null when there is none or it could not be used.
    /// </summary>
    public static Task<(string? Path, PreparedFont? Font)> Begin(Func<string?> find) => Task.Run(() =>
    {
        var path = find();
        return (path, path is null ? null : Prepare(path));
    });

    /// <summary>The font at <paramref name="path"/> prepared, or null when it cannot be read or holds no glyphs.</summary>
    public static PreparedFont? Prepare(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        if (!TablesInside(bytes))
        {
            return null;
        }

        var codepoints = RaylibFont.Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, bytes.Length, RaylibFont.BaseSize, points, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return null;
        }

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, RaylibFont.BaseSize, Padding, 0);
        if (atlas.Data is null || recs is null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib.MemFree(recs);
            return null;
        }

        Raylib.ImageFormat(&atlas, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(&atlas);
        return new PreparedFont(path, glyphs, recs, codepoints.Length, atlas);
    }

    /// <summary>
    /// Whether the file is a single TrueType or OpenType font whose table directory lies inside it, every table
    /// within the file. The native reader trusts that directory, so a truncated or garbled file would have it read
    /// past the end of the buffer.
    /// </summary>
    public static bool TablesInside(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12)
        {
            return false;
        }

        var tag = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(font);
        if (tag is not (0x00010000 or 0x74727565 or 0x4F54544F))
        {
            // Not 1.0, "true" or "OTTO": a collection or not a font at all.
            return false;
        }

        int tables = System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tables == 0 || 12L + (16L * tables) > font.Length)
        {
            return false;
        }

        for (var i = 0; i < tables; i++)
        {
            var record = font.Slice(12 + (16 * i), 16);
            long offset = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > font.Length)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Hands the glyph tables over to a loaded font, which frees them when it is unloaded.</summary>
    internal void HandOver()
    {
        Glyphs = null;
        Recs = null;
        Raylib.UnloadImage(Atlas);
        Atlas = default;
    }

    public void Dispose()
    {
        if (Glyphs is not null)
        {
            Raylib.UnloadFontData(Glyphs, Count);
            Raylib.MemFree(Recs);
            Raylib.UnloadImage(Atlas);
            Glyphs = null;
            Recs = null;
        }
    }
}
