/*
 * Follows carried pieces frame by frame through their collect and spend flights. Each test builds
 * a CarryScene, collects or spends a piece, steps the world a counted number of frames, then reads
 * the piece's local transform and the shared log. A collect flight takes about 30 frames, so 15
 * steps is half-way and 40 steps is past landing.
 */
using System.Numerics;
using _Game.Scripts.Carrying;

namespace FitFloor.Game.Tests.Carrying;

public class CarryAnimationTests
{
    [Fact]
    public void The_collect_flight_follows_its_curves_and_ends_after_the_collect_duration()
    {
        using var scene = new CarryScene();
        var piece = scene.Piece("A");
        // The scale and turn differ from the resting pose, so the checks below can see both being
        // animated away.
        piece.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        piece.Transform.Rotation = FitFloor.Engine.Mathematics.Quat.Yaw(90f);

        scene.Stuff.Collect(piece);
        // Read after Collect, because that call reparents the piece and the flight runs in the
        // stack root's local space.
        var start = piece.Transform.LocalPosition;
        Assert.Same(scene.StackRoot, piece.Transform.Parent);
        Assert.Equal(["A:OnCollect"], scene.Log);

        // The default scale curve is a constant 1: the piece has its stack scale after the first step.
        scene.Step();
        Assert.Equal(Vector3.One, piece.Transform.LocalScale);

        // Together with the step above this makes 15 frames, half of the flight.
        scene.Step(14);
        AssertNear(Vector3.Lerp(start, Vector3.Zero, 0.5f), piece.Transform.LocalPosition);
        Assert.Equal(["A:OnCollect"], scene.Log);

        int frames = 15;
        // Runs until the second log entry appears, with 60 frames as a cap so that a flight that
        // never ends fails instead of hanging. The range below leaves one frame of slack for
        // summed frame times.
        while (scene.Log.Count == 1 && frames < 60) { scene.Step(); frames++; }
        Assert.InRange(frames, 30, 31);
        Assert.Equal(["A:OnCollect", "A:OnCollectAnimationFinished"], scene.Log);
        Assert.Equal(Vector3.Zero, piece.Transform.LocalPosition);
        Assert.True(FitFloor.Engine.Mathematics.Quat.Angle(Quaternion.Identity, piece.Transform.LocalRotation) < 0.01f);
    }

    [Fact]
    public void Curves_shape_the_flight_per_axis()
    {
        using var scene = new CarryScene();
        // Set before Collect so that the flight starts with the new Y curve; the other curves keep
        // their defaults.
        scene.Stuff.collectableAnimationData = new CollectableAnimationData
        {
            collectAnimationCurveY = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 2f), new Keyframe(1f, 1f)),
        };
        var piece = scene.Piece("A");
        scene.Stuff.Collect(piece);
        var start = piece.Transform.LocalPosition;

        scene.Step(15);

        // Half-way the Y curve is at 2: the piece rises past its slot (an arc) while X and Z are half-way.
        var at = piece.Transform.LocalPosition;
        Assert.Equal(start.X / 2f, at.X, 1e-3f);
        // The slot is at local Y 0, so a curve value of 2 overshoots it by the starting distance:
        // a start of -1 gives -1 + 1 * 2 = 1.
        Assert.Equal(start.Y + (0f - start.Y) * 2f, at.Y, 1e-3f);
    }

    [Fact]
    public void A_spent_piece_flies_into_the_target_and_a_stuff_box_is_gone_afterwards()
    {
        using var scene = new CarryScene();
        var box = scene.World.Instantiate(CarryTemplates.Stuff, new Vector3(3f, 0f, 0f), Quaternion.Identity)
            .GetComponent<CollectableStuff>()!;
        scene.Stuff.Collect(box);
        // Lets the collect flight finish, so that only the spend flight is measured below.
        scene.Step(40);

        scene.Stuff.Spend(box, scene.Target, Vector3.Zero, Quaternion.Identity, Vector3.Zero);
        Assert.Same(scene.Target, box.Transform.Parent);
        // The piece leaves the list as soon as it is spent, while its flight is still to come.
        Assert.Empty(scene.Stuff.CollectedCollectableList);
        scene.Step(15);
        Assert.False(box.IsDestroyed);
        // The requested end scale was zero and is already reached half-way, so the scale alone
        // does not show that the flight is over.
        Assert.Equal(0f, box.Transform.LocalScale.X);

        // This makes 32 frames since the spend, just past the end of the flight, where the box is
        // destroyed.
        scene.Step(17);
        Assert.True(box.IsDestroyed);
    }

    [Fact]
    public void A_piece_spent_before_it_reaches_its_slot_lands_first_and_ends_at_the_spend_target()
    {
        using var scene = new CarryScene();
        var piece = scene.CollectStuff(1)[0];
        scene.Step(5);

        // Only 5 of about 30 collect frames have passed. The log must still report the landing
        // before OnSpend, so a piece gets its notifications in the same order however early it is
        // spent.
        scene.SpendTop(scene.Stuff, Vector3.One);
        scene.Step(40);

        Assert.Equal(["S0:OnCollect", "S0:OnCollectAnimationFinished", "S0:OnSpend", "S0:OnSpendAnimationFinished"], scene.Log);
        Assert.Same(scene.Target, piece.Transform.Parent);
        Assert.Equal(Vector3.Zero, piece.Transform.LocalPosition);
    }

    [Fact]
    public void A_piece_destroyed_in_flight_ends_its_flight_quietly()
    {
        using var scene = new CarryScene();
        var flying = scene.CollectStuff(1)[0];
        scene.Step(3);

        scene.World.Destroy(flying.SceneObject);
        // Long enough for the finish to have been reported had the flight gone on; the log must
        // stay at OnCollect.
        scene.Step(40);

        Assert.Equal(["S0:OnCollect"], scene.Log);
        var next = scene.Piece("Next");
        scene.Stuff.Collect(next);
        scene.Step(40);
        // One offset up is slot 1, so slot 0 of the destroyed piece is not handed out again.
        Assert.Equal(CarryScene.StuffOffset, next.Transform.LocalPosition);
    }

    [Fact]
    public void Stacked_pieces_move_with_the_character()
    {
        using var scene = new CarryScene();
        var piece = scene.CollectStuff(1)[0];
        scene.Step(40);

        scene.Character.Transform.Position += new Vector3(3f, 0f, 0f);

        // No frame is stepped after the move: parenting alone carries the piece. The first slot
        // has no offset, so its position equals the root's.
        Assert.Equal(scene.StackRoot.Position, piece.Transform.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
