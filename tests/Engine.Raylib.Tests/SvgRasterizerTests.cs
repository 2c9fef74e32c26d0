/*
 * Checks SvgRasterizer against the program's own art and against small SVG files written to a temp
 * folder. A success gives an image whose size is the drawing's size times the scale; a failure
 * gives null and a reason in the out parameter.
 */
using Engine.RaylibBackend;

namespace Engine.Raylib.Tests;

public sealed class SvgRasterizerTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("svg-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    private static string ArtRoot() => Path.Combine(ContentLocator.FindOrThrow(), "art");

    [Fact]
    public void Every_art_file_rasterises_at_its_size_and_is_not_empty()
    {
        var catalog = new ArtCatalog(ArtRoot());
        var names = catalog.Names().ToList();
        // Without this an empty catalog would pass, as the loop would check nothing.
        Assert.NotEmpty(names);
        foreach (var name in names)
        {
            var image = SvgRasterizer.Rasterize(catalog.PathOf(name), 1f, out var problem);
            Assert.True(image is not null, $"{name}: {problem}");
            Assert.True(catalog.TryGetSize(name, out var size), name);
            // The catalog may give fractional sizes; the image rounds them up so that no edge is
            // cut off.
            Assert.Equal(((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y)), (image.Width, image.Height));
            // More than a tenth of the pixels must be opaque, which catches art that parses but
            // draws almost nothing.
            Assert.True(image.CountOpaque() > image.Width * image.Height / 10, $"{name} is nearly empty");
        }
    }

    [Fact]
    public void Scale_multiplies_the_pixel_size_and_pixels_are_premultiplied()
    {
        var path = Path.Combine(temp, "half.svg");
        File.WriteAllText(path, """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="4"><rect width="10" height="4" fill="#ff0000" fill-opacity="0.5"/></svg>""");

        var image = SvgRasterizer.Rasterize(path, 2.5f, out _)!;

        Assert.Equal((25, 10), (image.Width, image.Height));
        // Takes the pixel at column 12, row 5 of the 25 pixel wide image, in the middle and away
        // from the edges; four bytes per pixel.
        var px = image.Pixels.AsSpan(((5 * 25) + 12) * 4, 4).ToArray();
        Assert.InRange(px[3], 126, 129);
        // Premultiplied red is 255 * 0.5, about 128 and equal to alpha; straight alpha would leave
        // it at 255.
        Assert.Equal(px[3], px[0]);
        Assert.Equal(0, px[1]);
    }

    [Theory]
    [InlineData("missing.svg", null, "file not found")]
    [InlineData("garbage.svg", "this is not xml at all <<<", null)]
    [InlineData("empty.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"0\" height=\"0\"/>", null)]
    public void Missing_or_broken_art_gives_no_image_and_a_reason(string file, string? text, string? reason)
    {
        var path = Path.Combine(temp, file);
        // A null text means the file is never written, which is the missing-file case.
        if (text is not null)
        {
            File.WriteAllText(path, text);
        }

        Assert.Null(SvgRasterizer.Rasterize(path, 1f, out var problem));
        Assert.False(string.IsNullOrEmpty(problem));
        // Only the missing file has a fixed message; for the others any non-empty reason will do.
        if (reason is not null)
        {
            Assert.Equal(reason, problem);
        }
    }
}
