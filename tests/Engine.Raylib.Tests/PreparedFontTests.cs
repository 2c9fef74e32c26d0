using Engine.RaylibBackend;

namespace Engine.Raylib.Tests;

public sealed class PreparedFontTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("prepared-font-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [Fact]
    public void A_missing_or_broken_font_file_prepares_nothing()
    {
        var broken = Path.Combine(temp, "Broken.ttf");
        File.WriteAllBytes(broken, [0, 1, 0, 0, 9, 9, 9, 9]);

        Assert.Null(PreparedFont.Prepare(Path.Combine(temp, "Gone.ttf")));
        Assert.Null(PreparedFont.Prepare(broken));
    }

    [Fact]
    public async Task A_system_font_prepares_every_glyph_off_the_main_thread()
    {
        // Machines without any font have nothing to rasterise; the window then draws with the built-in font.
        if (FontLocator.Find(null) is not { } path)
        {
            return;
        }

        var (found, prepared) = await PreparedFont.Begin(() => path);
        using var font = prepared;

        Assert.Equal(path, found);
        Assert.NotNull(font);
        Assert.Equal(RaylibFont.Codepoints().Length, font.Count);
        Assert.Equal(Raylib_cs.PixelFormat.UncompressedR8G8B8A8, font.AtlasFormat);
        Assert.True(font.Mips.Levels > 1);
    }
}
