using FitFloor.Desktop.Ui;

namespace FitFloor.Desktop.Tests.Ui;

public class LegibleTextTests
{
    [Theory]
    [InlineData(17f, 1f, 1f, 17f)]            // full size: as laid out
    [InlineData(17f, 0.75f, 0.75f, 16f)]      // the smallest chosen UI scale: raised to the floor
    [InlineData(40f, 0.625f, 0.625f, 25f)]    // large text in a small window scales as it always did
    [InlineData(12f, 0.5f, 0.5f, 12f)]        // never past the text's own size
    [InlineData(17f, 0.75f, 0.375f, 8f)]      // a card half popped in: the animation still scales it
    [InlineData(17f, 0f, 0f, 0f)]
    public void Screen_text_is_drawn_at_no_less_than_the_floor_in_a_scaled_down_canvas(float fontSize, float canvasScale, float elementScale, float pixels) =>
        Assert.Equal(pixels, UiRenderer.LegibleSize(fontSize, canvasScale, elementScale), 3);
}
