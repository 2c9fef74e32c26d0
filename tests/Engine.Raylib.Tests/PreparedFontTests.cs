/*
 * Checks how a font file becomes a PreparedFont. TablesInside inspects the font's table directory
 * before the native reader sees the file, Prepare gives null for a file it cannot use, and Begin
 * does the work in a task that yields the path with the result. The last test needs a font
 * installed on the machine.
 */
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
        // The first four bytes are a valid TrueType version; what follows is no usable directory.
        File.WriteAllBytes(broken, [0, 1, 0, 0, 9, 9, 9, 9]);

        Assert.Null(PreparedFont.Prepare(Path.Combine(temp, "Gone.ttf")));
        Assert.Null(PreparedFont.Prepare(broken));
    }

    [Theory]
    [InlineData("short", false)]
    [InlineData("collection", false)]
    [InlineData("directory past the end", false)]
    [InlineData("table past the end", false)]
    [InlineData("tables inside", true)]
    public void Only_a_font_whose_tables_lie_inside_the_file_reaches_the_native_reader(string shape, bool inside)
    {
        // A directory of two tables; the second one's place and length are what the cases bend.
        var font = new byte[12 + 32 + 64];
        font[1] = 1;
        // The table count is a big-endian 16-bit number at bytes 4 and 5, so this sets it to 2.
        font[5] = 2;
        // Writes the offset and length of record i, which sit 8 and 12 bytes into it, after the
        // tag and checksum.
        void Table(int i, int offset, int length)
        {
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(12 + (16 * i) + 8), (uint)offset);
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(12 + (16 * i) + 12), (uint)length);
        }

        // The tables fill 44 to 76 and 76 to 108, so the second ends exactly at the end of the
        // file, which is still inside.
        Table(0, 44, 32);
        Table(1, 76, 32);
        switch (shape)
        {
            case "short":
                font = font[..10];
                break;
            case "collection":
                "ttcf"u8.CopyTo(font);
                break;
            case "directory past the end":
                // A directory of 200 records would need 12 + 200 * 16 = 3212 bytes, far more than
                // the 108 present.
                font[5] = 200;
                break;
            case "table past the end":
                // One byte more puts the end at 76 + 33 = 109, just past the file.
                Table(1, 76, 33);
                break;
        }

        Assert.Equal(inside, PreparedFont.TablesInside(font));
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
        // More than one level shows that the atlas comes with smaller copies as well.
        Assert.True(font.Mips.Levels > 1);
    }
}
