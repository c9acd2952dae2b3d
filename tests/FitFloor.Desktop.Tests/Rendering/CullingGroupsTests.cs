using System.Numerics;
using FitFloor.Desktop.Rendering;
using FitFloor.Engine.Animation;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace FitFloor.Desktop.Tests.Rendering;

public class CullingGroupsTests
{
    private static readonly Vector2 Screen = new(1280, 720);
    private readonly World _world = new();
    private readonly CullingGroups _groups = new();
    private readonly Frustum _frustum;

    public CullingGroupsTests()
    {
        // At the origin looking down +Z: x = 30 at z = 10 is well outside a 60 degree view.
        _world.Input.ScreenSize = Screen;
        var camera = _world.CreateObject("Camera").AddComponent<Camera>(c => c.FieldOfView = 60f);
        _frustum = new Frustum(CameraMatrices.ViewProjection(camera, Screen));
    }

    private RenderRegistry Registry => RenderRegistry.For(_world);

    private SceneObject Model(Vector3 at)
    {
        var model = _world.CreateObject("Model");
        model.Transform.Position = at;
        model.AddComponent<Animator>();
        return model;
    }

    private MeshRenderer Limb(Transform parent, Vector3 local)
    {
        var limb = _world.CreateObject("Limb", parent);
        limb.Transform.LocalPosition = local;
        limb.Transform.LocalScale = new Vector3(0.2f);
        return limb.AddComponent<MeshRenderer>();
    }

    // The renderer's gather: a group out of view skips its members; the others are measured, then tested one by one.
    private HashSet<MeshRenderer> Frame()
    {
        _groups.BeginFrame(Registry);
        var drawn = new HashSet<MeshRenderer>();
        foreach (var r in Registry.Meshes)
        {
            if (!r.IsActiveAndEnabled) continue;
            var group = _groups.For(r);
            if (group != null && group.IsOutOfView(_groups.Frame, _frustum)) continue;
            Assert.True(RendererBounds.TryGet(r, out var centre, out var radius));
            group?.Include(centre, radius);
            if (_frustum.IntersectsSphere(centre, radius)) drawn.Add(r);
        }
        return drawn;
    }

    [Fact]
    public void A_model_out_of_view_is_skipped_as_a_whole_between_its_measurements()
    {
        var model = Model(new Vector3(30f, 0f, 10f));
        var limbs = new[] { Limb(model.Transform, new Vector3(0f, 1f, 0f)), Limb(model.Transform, new Vector3(0.3f, 0.5f, 0f)) };
        var loose = _world.CreateObject("Crate").AddComponent<MeshRenderer>();
        loose.Transform.Position = new Vector3(30f, 0f, 10f);

        var group = _groups.For(limbs[0]);
        Assert.NotNull(group);
        Assert.Same(model.Transform, group!.Anchor);
        Assert.Same(group, _groups.For(limbs[1]));
        Assert.Null(_groups.For(loose));

        int skipped = 0;
        for (int frame = 0; frame < 4 * CullingGroup.RefreshFrames; frame++)
        {
            Assert.Empty(Frame());
            if (group.IsOutOfView(_groups.Frame, _frustum)) skipped++;
        }
        // Measured on the first frame, then once every RefreshFrames frames.
        Assert.InRange(skipped, 4 * CullingGroup.RefreshFrames - 5, 4 * CullingGroup.RefreshFrames - 3);
    }

    [Fact]
    public void A_member_that_reaches_into_view_is_drawn_within_the_refresh_frames()
    {
        var model = Model(new Vector3(12f, 0f, 10f));
        var arm = Limb(model.Transform, Vector3.Zero);
        for (int i = 0; i < 3; i++) Assert.Empty(Frame());

        // Held out to the side, the arm now lies in the middle of the view, 12 units from the model's origin.
        arm.Transform.LocalPosition = new Vector3(-12f, 0f, 0f);
        bool seen = false;
        for (int i = 0; i < CullingGroup.RefreshFrames && !seen; i++) seen = Frame().Contains(arm);
        Assert.True(seen);
        // Once measured, the group's sphere holds the arm, so it stays drawn every frame.
        for (int i = 0; i < 2 * CullingGroup.RefreshFrames; i++) Assert.Contains(arm, Frame());
    }

    [Fact]
    public void A_renderer_moved_under_another_model_belongs_to_that_model_at_once()
    {
        var away = Model(new Vector3(30f, 0f, 10f));
        var inView = Model(new Vector3(0f, 0f, 10f));
        var box = Limb(away.Transform, Vector3.Zero);
        Limb(inView.Transform, Vector3.Zero);
        for (int i = 0; i < 3; i++) Frame();

        box.Transform.SetParent(inView.Transform, keepWorld: false);

        Assert.Contains(box, Frame());
        Assert.Same(inView.Transform, _groups.For(box)!.Anchor);
    }

    [Fact]
    public void A_group_whose_members_were_all_hidden_is_measured_again_when_one_shows()
    {
        var model = Model(new Vector3(12f, 0f, 10f));
        var pole = Limb(model.Transform, Vector3.Zero);
        for (int i = 0; i < 3; i++) Frame();
        pole.SceneObject.SetActive(false);
        Frame();

        // Shown again far from where it was measured, in view: it must not wait for the next refresh.
        pole.Transform.LocalPosition = new Vector3(-12f, 0f, 0f);
        pole.SceneObject.SetActive(true);

        Assert.Contains(pole, Frame());
    }
}
