using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Numerics;
using System.Xml;

namespace Engine;

/// <summary>
/// A picture made from bytes at run time (PNG or SVG), such as a downloaded image. Its size is read without
/// drawing anything, so it is known headless; a backend draws it by <see cref="Key"/> like named art.
/// </summary>
public sealed class Texture
{
    /// <summary>Art names that start so are textures made from bytes, never files under the art folder.</summary>
    public const string KeyPrefix = "bytes:";

    /// <summary>Larger pictures are refused: a bad or hostile file must not ask for a huge bitmap.</summary>
    public const int MaxSide = 8192;

    private static readonly ConcurrentDictionary<string, Texture> Live = new(StringComparer.Ordinal);
    private static long next;

    private Texture(byte[] bytes, TextureFormat format, int width, int height)
    {
        Bytes = bytes;
        Format = format;
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        Key = KeyPrefix + Interlocked.Increment(ref next).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Live[Key] = this;
    }

    public string Key { get; }

    public byte[] Bytes { get; }

    public TextureFormat Format { get; }

    /// <summary>Pixels across (the SVG's own units for vector art).</summary>
    public int width { get; }

    public int height { get; }

    public Vector2 Size => new(width, height);

    /// <summary>Whether <see cref="Release"/> has let the backend forget it.</summary>
    public bool IsReleased => !Live.ContainsKey(Key);

    /// <summary>A texture of a PNG or SVG, or null when the bytes are neither or give no usable size.</summary>
    public static Texture? FromBytes(byte[]? bytes)
    {
        if (bytes is null || bytes.Length == 0)
        {
            return null;
        }

        if (TryPngSize(bytes, out var w, out var h))
        {
            return new Texture(bytes, TextureFormat.Png, w, h);
        }

        return TrySvgSize(bytes, out var size) ? new Texture(bytes, TextureFormat.Svg, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y)) : null;
    }

    /// <summary>The live texture of a key, for the backend.</summary>
    public static bool TryFind(string key, out Texture texture) => Live.TryGetValue(key, out texture!);

    /// <summary>Lets the backend free its copy; drawing the key afterwards draws the missing-art checker.</summary>
    public void Release() => Live.TryRemove(Key, out _);

    private static bool TryPngSize(byte[] b, out int w, out int h)
    {
        w = h = 0;
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (b.Length < 24 || !b.AsSpan(0, 8).SequenceEqual(signature) || b[12] != 'I' || b[13] != 'H' || b[14] != 'D' || b[15] != 'R')
        {
            return false;
        }

        var wide = BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(16, 4));
        var tall = BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(20, 4));
        if (wide is 0 or > MaxSide || tall is 0 or > MaxSide)
        {
            return false;
        }

        w = (int)wide;
        h = (int)tall;
        return true;
    }

    private static bool TrySvgSize(byte[] b, out Vector2 size)
    {
        size = default;
        var start = b.AsSpan(0, Math.Min(b.Length, 512));
        if (start.IndexOf("<svg"u8) < 0 && start.IndexOf("<?xml"u8) < 0)
        {
            return false;
        }

        try
        {
            using var stream = new MemoryStream(b, false);
            using var reader = XmlReader.Create(stream, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            var found = ArtCatalog.ReadSize(reader);
            if (found is not { } s || s.X > MaxSide || s.Y > MaxSide)
            {
                return false;
            }

            size = s;
            return true;
        }
        catch (XmlException)
        {
            return false;
        }
    }
}
