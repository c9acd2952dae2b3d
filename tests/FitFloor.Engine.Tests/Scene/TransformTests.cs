/*
 * Pins down how a Transform's local and world values follow from each other: axis directions,
 * Euler angles, parenting, refreshed world values, aiming and look-up by name. Each test builds a
 * small hierarchy through Make in the World of its own test instance, sets values on one side and
 * reads them back on the other. Near absorbs float rounding in the geometric checks. Where a
 * shortcut must give exactly what the matrix gives, the tests compare without tolerance, down to
 * the sign of a zero.
 */
using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Core;

public class TransformTests
{
    private const float Tolerance = 1e-4f;
    private readonly World _world = new();

    private Transform Make(string name, Transform? parent = null) => _world.CreateObject(name, parent).Transform;

    private static void Near(Vector3 expected, Vector3 actual)
    {
        // A NaN in either vector makes the comparison false, so a broken result fails here instead
        // of slipping through.
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Compares by the angle between the two rotations instead of component by component, so the
    /// limit bounds the turn that separates them.
    /// </summary>
    private static void Near(Quaternion expected, Quaternion actual)
    {
        Assert.True(Quat.Angle(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }

    // +Z forward, +X right, +Y up; a positive yaw turns +Z towards +X.
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(90f, 1f, 0f, 0f, 0f, 0f, -1f)]
    [InlineData(-90f, -1f, 0f, 0f, 0f, 0f, 1f)]
    [InlineData(180f, 0f, 0f, -1f, -1f, 0f, 0f)]
    [InlineData(45f, 0.70710677f, 0f, 0.70710677f, 0.70710677f, 0f, -0.70710677f)]
    public void Yaw_turns_forward_from_plus_Z_towards_plus_X(float yaw, float fx, float fy, float fz, float rx, float ry, float rz)
    {
        var t = Make("t");
        t.Rotation = Quat.Yaw(yaw);

        Near(new Vector3(fx, fy, fz), t.Forward);
        Near(new Vector3(rx, ry, rz), t.Right);
        Near(Vector3.UnitY, t.Up);
        // The yaw is compared as a difference of angles, so a heading reported one full turn away,
        // such as 270 for -90, still matches.
        Assert.Equal(0f, MathX.DeltaAngle(yaw, Vec.Yaw(t.Forward)), 3);
        Near(Quat.Yaw(yaw), Quat.Euler(0f, yaw, 0f));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 135f, 0f)]
    [InlineData(30f, 200f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(300f, 45f, 350f)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z)
    {
        var t = Make("t");
        t.EulerAngles = new Vector3(x, y, z);

        var back = t.EulerAngles;

        // The angles read back may be another triple for the same turn, 300 and -60 about X for
        // instance, so the rotations are compared and not the numbers. Only Y is held to a range,
        // 0 to 360.
        Near(Quat.Euler(x, y, z), Quat.Euler(back));
        Assert.InRange(back.Y, 0f, 360f);
    }

    [Fact]
    public void A_child_is_placed_by_its_parent_position_rotation_and_scale()
    {
        var parent = Make("parent");
        parent.Position = new Vector3(10, 0, 5);
        parent.Rotation = Quat.Yaw(90);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = Make("child", parent);

        child.LocalPosition = new Vector3(0, 1, 1); // one unit ahead of the parent, one up, before scale

        // Scale comes first, then rotation, then position: (0, 1, 1) doubles to (0, 2, 2), the yaw
        // of 90 turns its Z part onto +X to give (2, 2, 0), and adding (10, 0, 5) gives (12, 2,
        // 5).
        Near(new Vector3(12, 2, 5), child.Position);
        Near(Quat.Yaw(90), child.Rotation);
        Near(new Vector3(1, 0, 0), child.Forward);
        Near(new Vector3(2, 2, 2), child.LossyScale);
        Near(child.LocalPosition, parent.InverseTransformPoint(child.Position));
        Near(child.Position, parent.TransformPoint(child.LocalPosition));
    }

    [Fact]
    public void Setting_world_values_on_a_child_sets_the_matching_local_values()
    {
        var parent = Make("parent");
        parent.SetPositionAndRotation(new Vector3(1, 2, 3), Quat.Yaw(-90));
        var child = Make("child", parent);

        child.Position = new Vector3(1, 2, 13);
        child.Rotation = Quat.Yaw(0);

        // The child lies 10 units along world +Z from its parent. At a yaw of -90 the parent's own
        // +X points along world +Z, so the local position is (10, 0, 0), and a local yaw of +90
        // cancels the parent's turn.
        Near(new Vector3(10, 0, 0), child.LocalPosition);
        Near(Quat.Yaw(90), child.LocalRotation);
        Near(new Vector3(1, 2, 13), child.Position);
    }

    [Fact]
    public void Setting_a_child_world_position_follows_its_ancestors_after_they_move()
    {
        var root = Make("root");
        var parent = Make("parent", root);
        var child = Make("child", parent);
        child.Position = new Vector3(1, 0, 0);

        // The child has already been placed once, so anything kept from the ancestors' old
        // placement is now out of date. The setter below has to work from where they stand now.
        root.SetPositionAndRotation(new Vector3(0, 3, 0), Quat.Yaw(90));
        child.Position = new Vector3(1, 0, 0);
        Near(new Vector3(1, 0, 0), child.Position);
        // Seen from the root at (0, 3, 0), the point (1, 0, 0) is (1, -3, 0) away. A yaw of 90
        // puts the root's +Z on world +X, so in local terms that offset reads (0, -3, 1).
        Near(new Vector3(0, -3, 1), child.LocalPosition);

        // This time the link in the middle moves while the root stays, so a refresh that looked
        // only at the topmost ancestor would miss it.
        parent.LocalPosition = new Vector3(0, 0, 2);
        child.Position = new Vector3(1, 0, 0);
        Near(new Vector3(1, 0, 0), child.Position);
    }

    [Fact]
    public void A_moved_child_reports_the_same_position_bits_before_and_after_its_matrix_is_built()
    {
        var parent = Make("parent");
        parent.SetPositionAndRotation(new Vector3(3.7f, 0.2f, -8.1f), Quat.Euler(11f, 73f, -5f));
        parent.LocalScale = new Vector3(1.3f, 0.9f, 1.1f);
        var child = Make("child", parent);
        child.LocalRotation = Quat.Euler(0f, 201f, 3f);
        child.LocalScale = new Vector3(0.7f, 1.2f, 0.8f);

        for (int step = 0; step < 50; step++)
        {
            child.LocalPosition = new Vector3(0.37f * step - 4f, 0.01f * step, 1.9f - 0.23f * step);
            // The order of reads matters: the position is taken straight after the move, before
            // the test asks for the matrix, and once more afterwards. Reading LocalToWorld first
            // would leave only the second case tested.
            var beforeMatrix = child.Position;
            var fromMatrix = child.LocalToWorld.Translation;
            Assert.Equal(fromMatrix, beforeMatrix);
            Assert.Equal(fromMatrix, child.Position);
        }
    }

    public static TheoryData<float, float, float> AwkwardPoints => new()
    {
        { -0f, 0f, -0f },
        { 1.5f, -0f, -2.25f },
        { float.Epsilon, -1e30f, 3f },
        { float.PositiveInfinity, 0f, 1f },
        { float.NaN, -0f, 2f },
    };

    // Parents at the origin skip the matrix product; the bits must be the product's all the same (a -0 comes out +0,
    // an infinity spreads NaN), also under a parent whose translation is -0.
    [Theory]
    [MemberData(nameof(AwkwardPoints))]
    public void A_child_of_a_parent_at_the_origin_gets_the_bits_the_matrix_product_gives(float x, float y, float z)
    {
        var point = new Vector3(x, y, z);
        var gym = Make("gym");
        // The three parents are plain zero, a zero with negative signs, and one raised by 2, which
        // is not at the origin and so checks the ordinary path against the same expectation.
        foreach (var parentAt in new[] { Vector3.Zero, new Vector3(-0f, 0f, -0f), new Vector3(0f, 2f, 0f) })
        {
            var parent = Make("parent", gym);
            parent.LocalPosition = parentAt;
            var child = Make("child", parent);
            // The parents are only shifted, never scaled to zero, so the inverse exists. It
            // supplies the expected local position when the child is placed by a world position
            // below.
            Matrix4x4.Invert(parent.LocalToWorld, out var worldToLocal);

            child.LocalPosition = point;
            AssertSameBits(Vector3.Transform(point, parent.LocalToWorld), child.Position);
            AssertSameBits(Vector3.Transform(point, parent.LocalToWorld), parent.TransformPoint(point));

            child.Position = point;
            AssertSameBits(Vector3.Transform(point, worldToLocal), child.LocalPosition);
        }
    }

    /// <summary>
    /// Compares bit patterns because float comparison is too lenient and too strict at once: -0
    /// equals +0 although the bits differ (int.MinValue against 0), and NaN is not equal to itself
    /// under the == operator.
    /// </summary>
    private static void AssertSameBits(Vector3 expected, Vector3 actual)
    {
        int[] Bits(Vector3 v) => [BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z)];
        Assert.Equal(Bits(expected), Bits(actual));
    }

    // A walking body's limbs are read now and then (drawn, or a collider on them): whatever was read last, by
    // position or by matrix, the next move of the body must reach them.
    [Fact]
    public void Limbs_read_now_and_then_follow_every_move_of_their_body()
    {
        var body = Make("body", Make("container"));
        var limb = Make("limb", body);
        limb.LocalPosition = new Vector3(0.3f, 1f, 0f);
        var hand = Make("hand", limb);
        hand.LocalPosition = new Vector3(0f, -0.5f, 0.2f);

        // Starts at the lowest int so that the first check does not depend on the number at which
        // Version begins.
        int versionAtRead = int.MinValue;
        for (int step = 0; step < 24; step++)
        {
            body.LocalPosition = new Vector3(0.5f * step, 0f, -0.25f * step);
            body.LocalRotation = Quat.Yaw(15f * step);
            if (step % 3 == 1) continue; // not read this step: the next move finds it still dirty

            Assert.True(hand.Version > versionAtRead, $"step {step}: the hand did not hear of the move");
            // The limb has an offset but no turn or scale of its own, so a bare translation stands
            // in for its local matrix. With row vectors the child's matrix goes on the left and
            // the body's on the right.
            var expected = Vector3.Transform(hand.LocalPosition, Matrix4x4.CreateTranslation(limb.LocalPosition) * body.LocalToWorld);
            // Steps 0, 3 and 6 read by position, steps 2, 5 and 8 by matrix, and 1, 4 and 7 not at
            // all. Each kind of read therefore has to cope with a move that follows the other
            // kind.
            if (step % 3 == 0) Near(expected, hand.Position);
            else Near(expected, hand.LocalToWorld.Translation);
            versionAtRead = hand.Version;
        }
    }

    [Fact]
    public void Moving_a_parent_moves_its_children_and_bumps_their_version()
    {
        var parent = Make("parent");
        var child = Make("child", parent);
        var grandChild = Make("grandChild", child);
        grandChild.LocalPosition = new Vector3(0, 0, 1);
        // Reading the position brings the world value up to date before the version is noted, so
        // the rise checked below comes from moving the parent and not from this test's own set-up.
        _ = grandChild.Position;
        var before = grandChild.Version;

        parent.Position = new Vector3(0, 5, 0);
        parent.Rotation = Quat.Yaw(90);

        // The point one unit ahead, (0, 0, 1), turns onto +X with the yaw of 90 and rises by 5
        // with the parent, two levels up.
        Near(new Vector3(1, 5, 0), grandChild.Position);
        Assert.True(grandChild.Version > before);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_the_world_placement_or_the_local_values(bool keepWorld)
    {
        var parent = Make("parent");
        parent.SetPositionAndRotation(new Vector3(4, 0, -2), Quat.Yaw(30));
        parent.LocalScale = new Vector3(2, 1, 2);
        var item = Make("item");
        item.SetPositionAndRotation(new Vector3(1, 1, 1), Quat.Yaw(-45));
        var worldPos = item.Position;
        var worldRot = item.Rotation;

        item.SetParent(parent, keepWorld);

        Assert.Same(parent, item.Parent);
        Assert.Contains(item, parent.Children);
        if (keepWorld)
        {
            Near(worldPos, item.Position);
            Near(worldRot, item.Rotation);
            // The local scale has to take up the inverse of the parent's (2, 1, 2). That works
            // without distortion because the parent's X and Z scales are equal and the turns are
            // about Y only.
            Near(Vector3.One, item.LossyScale);
        }
        else
        {
            // Before it had a parent, the item's local and world values were the same. Those
            // numbers now stay as local values, and the parent carries the item to another place
            // in the world.
            Near(worldPos, item.LocalPosition);
            Near(worldRot, item.LocalRotation);
            Near(parent.TransformPoint(worldPos), item.Position);
        }
    }

    [Fact]
    public void A_transform_that_never_had_a_child_answers_like_one_whose_children_left()
    {
        var leaf = Make("leaf");
        var children = leaf.Children;

        Assert.Equal(0, leaf.ChildCount);
        Assert.Null(leaf.Find("item"));
        Assert.Null(leaf.FindDeep("item"));
        Assert.Throws<ArgumentOutOfRangeException>(() => leaf.GetChild(0));
        // The list handed out before the first child is the one that child then joins.
        var item = Make("item", leaf);
        Assert.Same(item, Assert.Single(children));
        Assert.Same(item, leaf.GetChild(0));
        Assert.Same(item, leaf.FindDeep("item"));
    }

    [Fact]
    public void Unparenting_keeps_the_world_placement()
    {
        var parent = Make("parent");
        parent.SetPositionAndRotation(new Vector3(3, 0, 3), Quat.Yaw(90));
        var item = Make("item", parent);
        item.LocalPosition = new Vector3(0, 0, 2);
        var worldPos = item.Position;

        // Called without the second argument, which has to mean keeping the world placement. The
        // item stays at (5, 0, 3), two units along the forward of a parent at (3, 0, 3) that faces
        // +X.
        item.SetParent(null);

        Assert.Null(item.Parent);
        Assert.Empty(parent.Children);
        Near(worldPos, item.Position);
        Near(Quat.Yaw(90), item.Rotation);
    }

    [Fact]
    public void A_transform_cannot_be_parented_under_its_own_descendant()
    {
        var root = Make("root");
        var child = Make("child", root);
        var grandChild = Make("grandChild", child);

        // The refusal has to come before any link is changed: after the exception the root still
        // has no parent and is still found as Root from below. A loop here would leave a walk up
        // the parents without an end.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(grandChild));
        Assert.Null(root.Parent);
        Assert.Same(root, grandChild.Root);
    }

    /// <summary>
    /// Yaw is counted from +Z towards +X, so (10, 0, 0) lies at 90 and (-3, 0, -3), behind and to
    /// the left, at -135.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0f)]
    [InlineData(10f, 0f, 0f, 90f)]
    [InlineData(-3f, 0f, -3f, -135f)]
    [InlineData(0f, 0f, -1f, 180f)]
    public void LookAt_turns_forward_towards_the_point(float x, float y, float z, float expectedYaw)
    {
        var t = Make("t");
        var target = new Vector3(x, y, z);

        t.LookAt(target);

        // The transform stands at the origin, so the target itself, brought to length one, is the
        // direction to it.
        Near(Vector3.Normalize(target), t.Forward);
        Near(Vector3.UnitY, t.Up);
        Assert.Equal(0f, MathX.DeltaAngle(expectedYaw, Vec.Yaw(t.Forward)), 3);
    }

    [Fact]
    public void LookAt_works_in_world_space_for_a_child_of_a_turned_parent()
    {
        var parent = Make("parent");
        parent.SetPositionAndRotation(new Vector3(5, 0, 5), Quat.Yaw(70));
        var child = Make("child", parent);
        child.LocalPosition = new Vector3(0, 0, 1);
        var target = new Vector3(-10, 2, 3);

        child.LookAt(target);

        // The direction is measured from the child's world position, one unit ahead of the parent,
        // and the parent's yaw of 70 must not be added on top of it.
        Near(Vector3.Normalize(target - child.Position), child.Forward);
    }

    [Fact]
    public void LookAt_the_own_position_keeps_the_rotation_and_looking_straight_up_stays_finite()
    {
        var t = Make("t");
        t.Rotation = Quat.Yaw(30);

        // The offset to the own position has no length and gives no direction, so the rotation set
        // before has to stay.
        t.LookAt(t.Position);
        Near(Quat.Yaw(30), t.Rotation);

        // Straight up runs parallel to the up axis, so a sideways axis built from the two would
        // have length zero, and normalising that would give NaN.
        t.LookAt(new Vector3(0, 10, 0));
        Near(Vector3.UnitY, t.Forward);
        Assert.False(float.IsNaN(t.Rotation.W));
    }

    [Fact]
    public void Setting_forward_turns_the_transform_to_face_it()
    {
        var t = Make("t");

        t.Forward = new Vector3(-1, 0, 0);

        Near(new Vector3(-1, 0, 0), t.Forward);
        // Facing -X is a yaw of -90, which brings the right side round to +Z.
        Near(Vector3.UnitZ, t.Right);
    }

    [Fact]
    public void Directions_and_points_convert_both_ways()
    {
        var t = Make("t");
        t.SetPositionAndRotation(new Vector3(2, 0, 0), Quat.Yaw(90));
        t.LocalScale = new Vector3(3, 3, 3);

        // A direction is only turned: it ignores both the position and the scale of 3. A point
        // takes all of them, so (0, 0, 1) grows to 3, turns onto +X and shifts by 2, giving (5, 0,
        // 0).
        Near(new Vector3(1, 0, 0), t.TransformDirection(Vector3.UnitZ));
        Near(Vector3.UnitZ, t.InverseTransformDirection(new Vector3(1, 0, 0)));
        Near(new Vector3(5, 0, 0), t.TransformPoint(Vector3.UnitZ));
        Near(Vector3.UnitZ, t.InverseTransformPoint(new Vector3(5, 0, 0)));
    }

    [Fact]
    public void Rotate_turns_in_local_space_and_Translate_moves_in_world_space()
    {
        var t = Make("t");
        t.Rotation = Quat.Yaw(90);

        t.Rotate(0, 45, 0);
        t.Translate(new Vector3(0, 0, 1));

        Near(Quat.Yaw(135), t.Rotation);
        // In local space the same step would have followed the yaw of 135 and ended near (0.71, 0,
        // -0.71).
        Near(new Vector3(0, 0, 1), t.Position);
    }

    [Fact]
    public void Children_are_found_by_name_directly_or_anywhere_below()
    {
        var root = Make("root");
        var arm = Make("arm", root);
        var hand = Make("hand", arm);

        Assert.Same(arm, root.Find("arm"));
        // Find looks at direct children only, so the hand two levels down is out of its reach and
        // takes FindDeep.
        Assert.Null(root.Find("hand"));
        Assert.Same(hand, root.FindDeep("hand"));
        Assert.Equal(0, arm.GetSiblingIndex());
        Assert.Same(arm, root.GetChild(0));
    }
}
