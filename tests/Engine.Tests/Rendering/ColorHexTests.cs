/*
 * Checks hex colour parsing through TryParseHex and FromHex, with the accepted spellings in one
 * theory and rejected input in the other.
 */
namespace Engine.Tests.Rendering;

public class ColorHexTests
{
    [Theory]
    [InlineData("#ff0000", 255, 0, 0, 255)]
    [InlineData("00ff00", 0, 255, 0, 255)]
    [InlineData("  #0000ff80 ", 0, 0, 255, 128)]
    [InlineData("#abc", 0xaa, 0xbb, 0xcc, 255)]
    [InlineData("##2b2f3a", 0x2b, 0x2f, 0x3a, 255)]
    public void A_hex_colour_reads_with_or_without_its_hash_short_or_with_alpha(string hex, int r, int g, int b, int a)
    {
        Assert.True(Color.TryParseHex(hex, out var c));
        // Channels are floats from 0 to 1, so scaling by 255 and rounding recovers the byte: hex
        // 80 is 128/255 and comes back as 128.
        Assert.Equal([r, g, b, a], new[] { c.R, c.G, c.B, c.A }.Select(v => (int)MathF.Round(v * 255f)));
        Assert.Equal(c, Color.FromHex(hex));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("#12345")]
    [InlineData("#ggg")]
    [InlineData("#ff00ff0")]
    public void Anything_else_is_not_a_colour(string? hex)
    {
        Assert.False(Color.TryParseHex(hex, out var c));
        Assert.Equal(default, c);
    }
}
