using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Premultiplied RGBA pixels followed by each halved level down to 1x1, laid out as GL takes a texture with its
/// mipmaps. Made on a worker, so uploading is all the GL thread does: a software GL takes about 0.1 s to make the
/// mipmaps of a screen-sized texture itself.
/// </summary>
public sealed class MipChain
{
    private MipChain(int width, int height, int levels, byte[] pixels)
    {
        Width = width;
        Height = height;
        Levels = levels;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public int Levels { get; }

    /// <summary>Every level, largest first, each row by row.</summary>
    public byte[] Pixels { get; }

    public static MipChain Of(RgbaImage image) => Of(image.Pixels, image.Width, image.Height);

    /// <summary>
    /// The chain of an image of <paramref name="width"/> x <paramref name="height"/> pixels: each level averages
    /// 2x2 pixels of the one above (a side of 1 stays 1; the last row or column of an odd side is left out).
    /// </summary>
    public static MipChain Of(ReadOnlySpan<byte> level0, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (level0.Length < width * height * 4)
        {
            throw new ArgumentException($"{level0.Length} bytes are too few for {width}x{height} RGBA pixels", nameof(level0));
        }

        var levels = 1;
        var total = width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * 4;
        }

        var pixels = new byte[total];
        level0[..(width * height * 4)].CopyTo(pixels);
        var from = 0;
        for (int w = width, h = height, level = 1; level < levels; level++)
        {
            var to = from + (w * h * 4);
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            Halve(pixels.AsSpan(from, w * h * 4), w, h, pixels.AsSpan(to, nw * nh * 4), nw, nh);
            from = to;
            w = nw;
            h = nh;
        }

        return new MipChain(width, height, levels, pixels);
    }

    /// <summary>Uploads the chain as a trilinear texture with the given wrap; needs the window's GL context.</summary>
    public unsafe Texture2D Upload(TextureWrap wrap)
    {
        Texture2D texture;
        fixed (byte* data = Pixels)
        {
            var raw = new Raylib_cs.Image { Data = data, Width = Width, Height = Height, Mipmaps = Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(raw);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, wrap);
        return texture;
    }

    private static void Halve(ReadOnlySpan<byte> src, int w, int h, Span<byte> dst, int nw, int nh)
    {
        // A side of 1 is not halved: the same pixel is read twice.
        var dx = w > 1 ? 4 : 0;
        var dy = h > 1 ? w * 4 : 0;
        for (var y = 0; y < nh; y++)
        {
            var row = (h > 1 ? 2 * y : y) * w * 4;
            var outRow = y * nw * 4;
            for (var x = 0; x < nw; x++)
            {
                var p = row + ((w > 1 ? 2 * x : x) * 4);
                var o = outRow + (x * 4);
                for (var c = 0; c < 4; c++)
                {
                    dst[o + c] = (byte)((src[p + c] + src[p + dx + c] + src[p + dy + c] + src[p + dy + dx + c] + 2) >> 2);
                }
            }
        }
    }
}
