/*
 * Checks that TextLayout.Wrap breaks text at spaces and newlines, using a measuring function
 * passed in so that no font is needed.
 */
using FitFloor.Desktop.Rendering;

namespace FitFloor.Desktop.Tests.Rendering;

public class TextLayoutTests
{
    // One unit per character keeps the widths obvious.
    private static float Width(string s) => s.Length;

    /// <summary>
    /// "Buy the" is 7 wide and adding " treadmill" would make 17. A word wider than the limit stays
    /// whole, and empty text gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("Buy the treadmill now", 10f, new[] { "Buy the", "treadmill", "now" })]
    [InlineData("short", 10f, new[] { "short" })]
    [InlineData("averyveryverylongword fits", 5f, new[] { "averyveryverylongword", "fits" })]
    [InlineData("two\nlines", 50f, new[] { "two", "lines" })]
    [InlineData("", 10f, new[] { "" })]
    public void Wraps_at_spaces_and_keeps_line_breaks(string text, float width, string[] expected) =>
        Assert.Equal(expected, TextLayout.Wrap(text, width, Width));
}
