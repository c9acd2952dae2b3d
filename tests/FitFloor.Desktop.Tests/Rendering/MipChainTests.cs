/*
 * Checks the bytes MipChain.Of produces: all levels packed one after another, largest first, four
 * bytes per pixel in RGBA order. The expected values are worked out by hand from small images.
 */
using FitFloor.Desktop.Rendering;
using RlColor = Raylib_cs.Color;

namespace FitFloor.Desktop.Tests.Rendering;

public class MipChainTests
{
    [Fact]
    public void Each_level_is_the_rounded_2x2_average_of_the_one_above_down_to_one_pixel()
    {
        RlColor White = new(255, 255, 255, 255), Clear = new(0, 0, 0, 0), Red = new(255, 0, 0, 255);
        // 4x2: a white and a clear column pair on the left, red on the right.
        RlColor[] pixels = [White, Clear, Red, Red, Clear, Clear, Red, Red];

        var chain = MipChain.Of(pixels, 4, 2);

        Assert.Equal(3, chain.Levels); // 4x2, 2x1, 1x1
        Assert.Equal((8 + 2 + 1) * 4, chain.Bytes.Length);
        // Level 0 fills 8 * 4 = 32 bytes. The left block holds one white and three clear pixels:
        // 255 / 4 = 63.75, rounded to 64.
        Assert.Equal(new byte[] { 64, 64, 64, 64, 255, 0, 0, 255 }, chain.Bytes[32..40]);
        // Averages the rounded level above: (64 + 255) / 2 = 159.5 becomes 160, and 64 / 2 = 32.
        Assert.Equal(new byte[] { 160, 32, 32, 160 }, chain.Bytes[40..44]);
    }

    [Fact]
    public void A_side_of_one_pixel_stays_one_and_only_the_other_side_is_averaged()
    {
        RlColor[] column = [new(0, 0, 0, 255), new(100, 0, 0, 255), new(200, 0, 0, 255), new(250, 0, 0, 255)];

        var chain = MipChain.Of(column, 1, 4);

        Assert.Equal(3, chain.Levels); // 1x4, 1x2, 1x1
        // (0 + 100) / 2 = 50, (200 + 250) / 2 = 225, then 137.5 rounds to 138.
        Assert.Equal(new byte[] { 50, 0, 0, 255, 225, 0, 0, 255, 138, 0, 0, 255 }, chain.Bytes[16..]);
    }

    [Fact]
    public void Pixels_that_do_not_match_the_size_are_refused()
    {
        Assert.Throws<ArgumentException>(() => MipChain.Of(new RlColor[6], 4, 2));
    }
}
