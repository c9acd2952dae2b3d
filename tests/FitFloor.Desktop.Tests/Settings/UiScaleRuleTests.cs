using FitFloor.Desktop.Settings;

namespace FitFloor.Desktop.Tests.Settings;

public class UiScaleRuleTests
{
    [Theory]
    // Automatic at DPI 1 is the plain fit the canvases always used.
    [InlineData(1280, 720, null, 1f, 1f)]
    [InlineData(800, 700, null, 1f, 0.625f)]
    [InlineData(2560, 1440, null, 1f, 2f)]
    // A DPI scale enlarges the automatic scale, up to what still fits.
    [InlineData(2560, 1440, null, 1.5f, 2.1176f)]
    // A chosen size is absolute ...
    [InlineData(2560, 1440, 150, 1f, 1.5f)]
    [InlineData(2560, 1440, 75, 1f, 0.75f)]
    // ... and clamped where it would not fit the window.
    [InlineData(1280, 720, 200, 1f, 1.0588f)]
    [InlineData(800, 700, 100, 1f, 0.7407f)]
    // Out-of-range choices are brought into 75-200 % first.
    [InlineData(3840, 2160, 500, 1f, 2f)]
    [InlineData(3840, 2160, 10, 1f, 0.75f)]
    public void The_scale_fits_the_window(int width, int height, int? percent, float dpi, float expected) =>
        Assert.Equal(expected, UiScaleRule.Effective(width, height, percent, dpi), 3);

    [Fact]
    public void The_layout_keeps_its_minimum_area_at_any_clamped_scale()
    {
        foreach (var (w, h) in new[] { (480, 270), (800, 700), (1280, 720), (1920, 1080) })
        {
            float scale = UiScaleRule.Effective(w, h, UiScaleRule.MaxPercent, 2f);
            Assert.True(w / scale >= UiScaleRule.MinLayoutWidth - 0.5f && h / scale >= UiScaleRule.MinLayoutHeight - 0.5f, $"{w}x{h} at {scale}");
        }
    }
}
