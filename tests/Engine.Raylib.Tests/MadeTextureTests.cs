/*
 * Checks textures made from bytes in memory: the format is recognised from the content, the size
 * is known at once, and unusable input gives null instead of an exception. Pixels come from
 * SvgRasterizer, which is handed the bytes the texture kept.
 */
using Engine.RaylibBackend;
using SkiaSharp;

namespace Engine.Raylib.Tests;

public class MadeTextureTests
{
    /// <summary>
    /// Encodes a real PNG filled with one colour, so the tests need no picture file.
    /// </summary>
    private static byte[] Png(int w, int h, SKColor color)
    {
        using var bitmap = new SKBitmap(w, h);
        bitmap.Erase(color);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    [Fact]
    public void A_png_and_an_svg_from_bytes_know_their_size_and_decode_to_pixels()
    {
        var png = Texture.FromBytes(Png(6, 4, SKColors.Red))!;
        Assert.Equal((TextureFormat.Png, 6, 4), (png.Format, png.width, png.height));
        var pixels = SvgRasterizer.DecodePng(png.Bytes, out var problem)!;
        Assert.Null(problem);
        // Pixels are RGBA bytes, so the first two are the red and green of the top left pixel: 255
        // and 0.
        Assert.Equal((6, 4, 255, 0), (pixels.Width, pixels.Height, (int)pixels.Pixels[0], (int)pixels.Pixels[1]));

        // With no width or height attribute, the size comes from the viewBox: 30 by 20.
        var svg = Texture.FromBytes("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 30 20\"><rect width=\"30\" height=\"20\" fill=\"#0f0\"/></svg>"u8.ToArray())!;
        Assert.Equal((TextureFormat.Svg, 30, 20), (svg.Format, svg.width, svg.height));
        Assert.Equal(30, SvgRasterizer.Rasterize(svg.Bytes, 1f, out _)!.Width);
        // A made texture can be found by its key until Release, which removes the entry.
        Assert.True(Texture.TryFind(svg.Key, out _));
        svg.Release();
        Assert.False(Texture.TryFind(svg.Key, out _));
    }

    [Theory]
    [InlineData("")]
    [InlineData("plain text")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\">no size</svg>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"90000\" height=\"10\"/>")]
    public void Bytes_that_are_no_usable_picture_make_no_texture(string text) =>
        Assert.Null(Texture.FromBytes(System.Text.Encoding.UTF8.GetBytes(text)));

    [Fact]
    public void A_png_header_that_claims_a_huge_size_makes_no_texture()
    {
        var png = Png(2, 2, SKColors.Blue);
        // Byte 16 is the high byte of the big-endian width in the PNG header, so the width of 2
        // becomes 0x7F000002, over two billion pixels.
        png[16] = 0x7F;
        Assert.Null(Texture.FromBytes(png));
    }
}
