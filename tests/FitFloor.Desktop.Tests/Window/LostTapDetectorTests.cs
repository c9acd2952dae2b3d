using FitFloor.Desktop.Window;

namespace FitFloor.Desktop.Tests.Window;

public class LostTapDetectorTests
{
    // Frames as "presses the X server counted" + "raylib shows the button held (+) or not (-)"; expected: the frames
    // that report a lost tap (+).
    [Theory]
    [InlineData("1-,0-", "-+")]                         // press and release between two frames: reported one frame later
    [InlineData("2-,0-", "-+")]                         // two taps inside one frame are one tap
    [InlineData("1+,0+,0-", "---")]                     // a normal click seen by both in the same frame
    [InlineData("1-,0+,0-", "---")]                     // the count came a frame before raylib's press
    [InlineData("0+,1+,0-,0-", "----")]                 // raylib's press came a frame before the count
    [InlineData("0+,0-,1-,0-", "----")]                 // ... or two frames before
    [InlineData("0+,0-,0-,0-", "----")]                 // no count at all (no X server): nothing is made up
    [InlineData("0+,0-,0-,0-,1-,0-", "-----+")]         // the credit of an uncounted press runs out
    public void Only_presses_raylib_never_showed_are_reported_once_and_a_normal_click_never_twice(string frames, string expected)
    {
        var detector = new LostTapDetector();
        var reported = frames.Split(',').Select(f => detector.Update(f[0] - '0', f[1] == '+') ? '+' : '-');
        Assert.Equal(expected, new string(reported.ToArray()));
    }
}
