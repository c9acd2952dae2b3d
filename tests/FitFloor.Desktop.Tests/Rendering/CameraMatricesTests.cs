/*
 * Checks that the matrices used for drawing agree with the engine camera, and that the culling
 * volume built from them keeps and drops the right shapes. Each test makes a fresh world and
 * camera, takes the view-projection matrix for the same screen size, and pushes points through it.
 * The engine's own WorldToScreenPoint is the reference for pixel positions; axis directions, depth
 * and visibility are checked against hand-picked points.
 */
using System.Numerics;
using FitFloor.Desktop.Rendering;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace FitFloor.Desktop.Tests.Rendering;

public class CameraMatricesTests
{
    private static Camera MakeCamera(World world, Vector3 position, Quaternion rotation, float fov, Vector2 screen)
    {
        // The world must hold the same screen size that the test hands to ViewProjection, or the
        // two projections would be compared for different screens.
        world.Input.ScreenSize = screen;
        var o = world.CreateObject("Camera");
        o.Transform.Position = position;
        o.Transform.Rotation = rotation;
        return o.AddComponent<Camera>(c => c.FieldOfView = fov);
    }

    /// <summary>
    /// Columns are position, Euler angles, field of view and screen size. The 800 by 1000 row
    /// covers a screen taller than wide, and the last row turns about all three axes.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector2> Poses => new()
    {
        { new Vector3(0, 0, 0), new Vector3(0, 0, 0), 60f, new Vector2(1280, 720) },
        { new Vector3(0, 9.5f, -10.5f), new Vector3(38, 0, 0), 45f, new Vector2(1280, 720) },
        { new Vector3(3, 4, 5), new Vector3(20, 135, 0), 35f, new Vector2(800, 1000) },
        { new Vector3(-2, 12, 1), new Vector3(70, -40, 10), 50f, new Vector2(1920, 1080) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Drawn_points_land_exactly_where_the_engine_camera_projects_them(Vector3 position, Vector3 euler, float fov, Vector2 screen)
    {
        var world = new World();
        var camera = MakeCamera(world, position, Quat.Euler(euler), fov, screen);
        var viewProjection = CameraMatrices.ViewProjection(camera, screen);
        // The fixed seed gives the same points on every run, so a failure can be repeated.
        var random = new Random(4);
        int checkedPoints = 0;
        for (int i = 0; i < 200; i++)
        {
            // Points start 1 to 31 units ahead, then shift by up to 6 units along each world axis.
            // A near one can therefore end up beside or behind the camera, which the filter below
            // drops.
            var p = position + camera.Transform.Forward * (1f + (float)random.NextDouble() * 30f)
                    + new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * 12f;
            var expected = camera.WorldToScreenPoint(p);
            // Points at the edge of the view plane fly off to huge coordinates where float noise is pixels wide.
            if (expected.Z <= 0.5f || MathF.Abs(expected.X) > screen.X * 3 || MathF.Abs(expected.Y) > screen.Y * 3) continue;
            var drawn = CameraMatrices.ToScreen(p, viewProjection, screen);
            Assert.Equal(expected.X, drawn.X, 0.05f);
            Assert.Equal(expected.Y, drawn.Y, 0.05f);
            checkedPoints++;
        }
        // Guards against an empty pass: if the filter skipped nearly all 200 points, the loop
        // would prove nothing.
        Assert.True(checkedPoints > 50);
    }

    [Fact]
    public void Looking_along_plus_z_puts_plus_x_on_the_right_and_plus_y_at_the_top()
    {
        var world = new World();
        var screen = new Vector2(1280, 720);
        var camera = MakeCamera(world, Vector3.Zero, Quaternion.Identity, 60f, screen);
        var vp = CameraMatrices.ViewProjection(camera, screen);

        // The screen centre is (640, 360) and y grows downwards, so a point above the view axis
        // must land below 360 in value.
        Assert.True(CameraMatrices.ToScreen(new Vector3(2, 0, 10), vp, screen).X > 640f);
        Assert.True(CameraMatrices.ToScreen(new Vector3(0, 2, 10), vp, screen).Y < 360f);
    }

    [Fact]
    public void Points_in_front_of_the_camera_fall_inside_the_depth_range_and_behind_it_outside()
    {
        var world = new World();
        var screen = new Vector2(1280, 720);
        var camera = MakeCamera(world, Vector3.Zero, Quaternion.Identity, 60f, screen);
        var vp = CameraMatrices.ViewProjection(camera, screen);

        // Depth is read after the perspective divide, where the visible range is -1 to 1. Behind
        // the camera W turns negative and the divide would flip the signs, so that case is judged
        // by W itself.
        float DepthOf(Vector3 p) { var c = Vector4.Transform(new Vector4(p, 1), vp); return c.Z / c.W; }
        float WOf(Vector3 p) => Vector4.Transform(new Vector4(p, 1), vp).W;

        Assert.InRange(DepthOf(new Vector3(0, 0, 1)), -1f, 1f);
        Assert.InRange(DepthOf(new Vector3(0, 0, camera.FarClip * 0.9f)), -1f, 1f);
        Assert.True(DepthOf(new Vector3(0, 0, 2)) < DepthOf(new Vector3(0, 0, 20)), "nearer points must have smaller depth");
        Assert.True(WOf(new Vector3(0, 0, -5)) < 0f, "points behind the camera must be clipped");
    }

    /// <summary>
    /// At depth 10 the view reaches about 10 * tan(30°) * 16/9 = 10.3 units sideways if the 60
    /// degrees are vertical, and less if horizontal. A radius of 0.5 at x = 30 therefore stays
    /// outside, while a radius of 30 reaches back to the view axis. The last row lies straight
    /// ahead but past the far plane.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]
    [InlineData(30f, 0f, 10f, 0.5f, false)]
    [InlineData(30f, 0f, 10f, 30f, true)]
    [InlineData(0f, 0f, 600f, 1f, false)]
    public void The_view_volume_keeps_what_can_show_and_drops_what_cannot(float x, float y, float z, float radius, bool visible)
    {
        var world = new World();
        var screen = new Vector2(1280, 720);
        var camera = MakeCamera(world, Vector3.Zero, Quaternion.Identity, 60f, screen);
        var frustum = new Frustum(CameraMatrices.ViewProjection(camera, screen));

        Assert.Equal(visible, frustum.IntersectsSphere(new Vector3(x, y, z), radius));
        // The box encloses the sphere, with the radius as its half size, so both tests must give
        // the same answer for these rows.
        Assert.Equal(visible, frustum.IntersectsBox(new Vector3(x, y, z) - new Vector3(radius), new Vector3(x, y, z) + new Vector3(radius)));
    }
}
