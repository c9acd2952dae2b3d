/*
 * Checks the two in-place pixel passes of SpriteBleed. Bleed spreads colour into empty pixels
 * without making them visible, and Straighten turns colours multiplied by alpha back into plain
 * ones.
 */
using FitFloor.Desktop.Rendering;
using RlColor = Raylib_cs.Color;

namespace FitFloor.Desktop.Tests.Rendering;

public class SpriteBleedTests
{
    [Fact]
    public void Empty_pixels_within_reach_take_the_colour_of_the_shape_and_stay_transparent()
    {
        const int size = 9, reach = 2, centre = 4;
        var pixels = new RlColor[size * size];
        var orange = new RlColor(240, 120, 30, 255);
        pixels[centre * size + centre] = orange;

        SpriteBleed.Bleed(pixels, size, size, reach);

        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            var p = pixels[y * size + x];
            // Reach counts horizontal and vertical steps, not diagonals: (5, 5) is 2 steps from
            // the centre and takes the colour, (6, 5) is 3 steps away and stays empty.
            int steps = Math.Abs(x - centre) + Math.Abs(y - centre);
            if (steps == 0) Assert.Equal(orange, p);
            else if (steps <= reach) Assert.Equal(new RlColor(240, 120, 30, 0), p);
            else Assert.Equal(new RlColor(0, 0, 0, 0), p);
        }
    }

    [Fact]
    public void A_ring_pixel_between_two_shapes_takes_the_mean_of_its_coloured_neighbours()
    {
        RlColor[] row = [new(200, 0, 0, 255), default, new(0, 0, 100, 255)];

        SpriteBleed.Bleed(row, 3, 1, 1);

        // Red is (200 + 0) / 2 = 100 and blue (0 + 100) / 2 = 50, while alpha stays 0.
        Assert.Equal(new RlColor(100, 0, 50, 0), row[1]);
    }

    [Fact]
    public void Straightening_divides_the_coverage_back_out_and_leaves_empty_and_solid_pixels_alone()
    {
        RlColor[] pixels = [new(64, 32, 0, 128), new(10, 20, 30, 255), new(0, 0, 0, 0)];

        SpriteBleed.Straighten(pixels);

        // 64 * 255 / 128 = 127.5 rounds to 128, and 32 gives 63.75, so 64. Alpha 0 must not lead
        // to a division by zero.
        Assert.Equal([new RlColor(128, 64, 0, 128), new RlColor(10, 20, 30, 255), new RlColor(0, 0, 0, 0)], pixels);
    }
}
