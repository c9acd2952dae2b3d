/*
 * Checks pictures and figures produced by real windowed runs. The demo test loads the saved PNG
 * and compares it with positions computed by the engine's own camera in a second copy of the demo
 * world, which catches mirrored or wrongly culled drawing. The game test only checks that a PNG
 * and a summary with the expected entries were written. Each test writes into a temporary folder
 * that is deleted afterwards.
 */
using System.Numerics;
using FitFloor.Desktop.Demo;
using FitFloor.Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace FitFloor.Desktop.Tests.Window;

public sealed class ScreenshotTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("ff-window-");

    public void Dispose() => _dir.Delete(recursive: true);

    /// <summary>
    /// A projected point can round to just outside the picture, so it is clamped to the nearest
    /// edge pixel.
    /// </summary>
    private static RlColor PixelAt(Image image, Vector2 p) =>
        Raylib.GetImageColor(image, Math.Clamp((int)p.X, 0, image.Width - 1), Math.Clamp((int)p.Y, 0, image.Height - 1));

    /// <summary>
    /// Red must clearly dominate: (130, 60, 60) passes, while (200, 110, 40) fails because 200 is
    /// not more than twice 110.
    /// </summary>
    private static bool IsRed(RlColor c) => c.R > 120 && c.R > c.G * 2 && c.R > c.B * 2;

    [DisplayFact]
    public void The_demo_screenshot_is_a_real_picture_with_plus_x_on_the_right()
    {
        // The "shots" folder does not exist yet, so the run has to create it.
        var png = Path.Combine(_dir.FullName, "shots", "demo.png");
        var (code, output) = DesktopProcess.Run("--demo", "--frames", "30", "--screenshot", png);

        Assert.True(code == 0, output);
        Assert.True(File.Exists(png), output);
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.True(image.Width > 0 && image.Height > 0);
            // Sampling every 16th pixel is enough to tell a drawn scene from a blank or nearly
            // uniform window; alpha is left out of the packed colour.
            var distinct = new HashSet<uint>();
            for (int y = 0; y < image.Height; y += 16)
            for (int x = 0; x < image.Width; x += 16)
            {
                var c = Raylib.GetImageColor(image, x, y);
                distinct.Add((uint)(c.R << 16 | c.G << 8 | c.B));
            }
            Assert.True(distinct.Count > 20, $"the screenshot has only {distinct.Count} colours");

            // Where the engine's camera says the red cube is, the picture must be red, and not mirrored.
            var world = DemoScene.CreateWorld();
            // The projection depends on the screen size, so it must match the picture before any
            // point is converted.
            world.Input.ScreenSize = new Vector2(image.Width, image.Height);
            var camera = RenderRegistry.For(world).MainCamera!;
            var red = camera.WorldToScreenPoint(DemoScene.RedCube);
            var blue = camera.WorldToScreenPoint(DemoScene.BlueCube);
            Assert.True(red.X > image.Width / 2f);
            Assert.True(IsRed(PixelAt(image, new Vector2(red.X, red.Y))), $"no red at the red cube's projection {red}");
            Assert.False(IsRed(PixelAt(image, new Vector2(blue.X, blue.Y))), "red where the blue cube should be: the picture is mirrored");

            // The lit top face shows, not the dark inside of the bottom face (which wrong culling would show).
            var top = camera.WorldToScreenPoint(DemoScene.RedCube + new Vector3(0, 0.5f, 0.05f));
            // The middle of the face at -Z, half a unit from the cube's centre, serves as the
            // darker reference for the top face.
            var front = camera.WorldToScreenPoint(DemoScene.RedCube + new Vector3(0, 0, -0.5f));
            var topColor = PixelAt(image, new Vector2(top.X, top.Y));
            var frontColor = PixelAt(image, new Vector2(front.X, front.Y));
            Assert.True(topColor.R > 150 && topColor.R > frontColor.R + 20, $"top face {topColor} should be lit brighter than the front face {frontColor}");
        }
        finally
        {
            // Raylib's image lives in unmanaged memory, so it is released even when an assertion
            // fails.
            Raylib.UnloadImage(image);
        }
    }

    [DisplayFact]
    public void The_game_draws_frames_saves_a_png_and_writes_a_summary_with_drawing_figures()
    {
        var png = Path.Combine(_dir.FullName, "game.png");
        var summary = Path.Combine(_dir.FullName, "summary.json");
        var (code, output) = DesktopProcess.Run("--frames", "10", "--screenshot", png, "--fresh", "--data-dir", _dir.FullName, "--summary", summary);

        Assert.True(code == 0, output);
        Assert.True(new FileInfo(png).Length > 0, output);
        var json = File.ReadAllText(summary);
        Assert.Contains("\"frames\":10", json);
        Assert.Contains("\"drawCalls\":", json);
        Assert.Contains("\"medianFrameMs\":", json);
    }
}
