/*
 * Checks that FieldOfViewFor widens a view's vertical angle until the horizontal one reaches the
 * brain's minimum, and returns the view's own angle when there is no minimum or the screen has no
 * size.
 */
using System.Numerics;

namespace FitFloor.Core.Tests.Camera;

public sealed class CameraWidthTests
{
    /// <summary>
    /// The tangent of half the vertical angle times width / height is the tangent of half the
    /// horizontal one. 40 degrees at 1280 x 720 gives about 65.8, below the minimum of 80.
    /// </summary>
    private static float HorizontalOf(float vertical, Vector2 screen) =>
        2f * MathF.Atan(MathF.Tan(vertical * 0.5f * MathF.PI / 180f) * screen.X / screen.Y) * 180f / MathF.PI;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 700)]
    [InlineData(1920, 1080)]
    [InlineData(700, 1000)]
    public void A_narrow_window_widens_the_view_until_the_minimum_width_is_in_sight_and_a_wide_one_keeps_the_views_own(int width, int height)
    {
        using var scene = new CameraRigScene();
        var brain = scene.Brain;
        brain.minimumHorizontalFieldOfView = 80f;
        var screen = new Vector2(width, height);

        float vertical = brain.FieldOfViewFor(40f, screen);

        Assert.True(vertical >= 40f);
        Assert.True(HorizontalOf(vertical, screen) >= 80f - 0.01f);
        if (HorizontalOf(40f, screen) >= 80f) Assert.Equal(40f, vertical);
    }

    [Fact]
    public void Without_a_minimum_or_a_screen_the_views_own_field_of_view_is_drawn()
    {
        using var scene = new CameraRigScene();
        Assert.Equal(40f, scene.Brain.FieldOfViewFor(40f, new Vector2(800, 700)));
        scene.Brain.minimumHorizontalFieldOfView = 80f;
        Assert.Equal(40f, scene.Brain.FieldOfViewFor(40f, Vector2.Zero));
    }
}
