/*
 * Checks MipChain, which packs an RGBA image and its successively halved copies into one byte
 * array, largest first. The tests cover the number of levels, the averaged pixel values and the
 * rejected sizes.
 */
using Engine.RaylibBackend;

namespace Engine.Raylib.Tests;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(1, 4, 3)]
    [InlineData(5, 3, 3)]
    [InlineData(2400, 1080, 12)]
    public void Levels_halve_each_side_down_to_one_pixel(int width, int height, int levels)
    {
        // For 5x3 the levels are 5x3, 2x1 and 1x1: odd sides round down, a side stops at 1, and
        // the total is (15 + 2 + 1) * 4 = 72 bytes.
        var chain = MipChain.Of(new byte[width * height * 4], width, height);

        Assert.Equal(levels, chain.Levels);
        var bytes = 0;
        for (int w = width, h = height, i = 0; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            bytes += w * h * 4;
        }

        Assert.Equal(bytes, chain.Pixels.Length);
    }

    [Fact]
    public void Each_level_averages_two_by_two_pixels_of_the_one_above_and_a_side_of_one_averages_along_the_other()
    {
        // 4x2: the left 2x2 block is all 10s, the right block 0, 0, 0, 255 in every channel.
        byte[] Pixel(byte v) => [v, v, v, v];
        byte[] level0 = [.. Pixel(10), .. Pixel(10), .. Pixel(0), .. Pixel(0), .. Pixel(10), .. Pixel(10), .. Pixel(0), .. Pixel(255)];

        var chain = MipChain.Of(new RgbaImage(4, 2, level0));

        Assert.Equal(3, chain.Levels);
        Assert.Equal(level0, chain.Pixels[..32]);
        // Level 1 is 2x1 and follows the 32 bytes of level 0. Its right pixel is 255 / 4 = 63.75,
        // rounded to 64.
        Assert.Equal([.. Pixel(10), .. Pixel(64)], chain.Pixels[32..40]);
        // The last level has only a row of two to average: (10 + 64) / 2 = 37.
        Assert.Equal(Pixel(37), chain.Pixels[40..44]);
    }

    [Fact]
    public void Too_few_pixels_for_the_size_is_an_error()
    {
        // A 2x2 image needs 16 bytes, so 15 is one short.
        Assert.Throws<ArgumentException>(() => MipChain.Of(new byte[15], 2, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => MipChain.Of(new byte[4], 0, 1));
    }
}
