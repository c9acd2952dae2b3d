/*
 * Builds humanoid bodies in bare World objects and checks their size, styles, swimsuit switch and
 * redressing, with no game session involved. Styles come from HumanoidStyle, HumanoidBuilder turns
 * them into a rig, and the tests then read the rig's renderers and body parts. Two helpers carry
 * the comparisons: Looks flattens a rig into text so that two bodies can be compared at once, and
 * Extent measures how low and how high the active shapes reach.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Characters;

namespace FitFloor.Game.Tests.Characters;

public sealed class HumanoidTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(HumanoidGender.Male, 1f)]
    [InlineData(HumanoidGender.Female, 0.96f)]
    public void A_built_person_stands_on_its_origin_and_is_about_1_85_units_tall(HumanoidGender gender, float height)
    {
        var world = new World();
        var owner = world.CreateObject("Owner");
        // The owner is moved sideways only and its Y stays 0, so the lowest point can be compared
        // with world height 0 while the body still has to follow its owner.
        owner.Transform.Position = new Vector3(3f, 0f, -2f);
        var rig = HumanoidBuilder.Build(owner, HumanoidStyle.Player(gender));
        world.Step(Frame);

        var (min, max) = Extent(rig.Renderers);
        Assert.Equal(0f, min, 0.02f);
        // The bounds scale with the style's height: 1.8 to 1.9 for the male row, and 1.728 to
        // 1.824 for the female row at 0.96.
        Assert.InRange(max, 1.8f * height, 1.9f * height);
        Assert.Same(rig.Model.Transform.Parent, owner.Transform);
        Assert.All(rig.Renderers, r => Assert.False(r.IsStatic));
        // Pins the layer order: a layer inserted ahead of Arms or Interaction shifts these indices
        // and fails here.
        Assert.Equal(1, rig.Animator.GetLayerIndex("Arms"));
        Assert.Equal(2, rig.Animator.GetLayerIndex("Interaction"));
        Assert.Same(rig, rig.Poser.Rig);
    }

    [Fact]
    public void Customers_drawn_from_one_seed_look_the_same_and_a_crowd_is_varied()
    {
        HumanoidStyle[] Crowd(int seed)
        {
            // Each call starts a new Random, so the same seed replays the same draws. ToArray runs
            // the lazy Select once and in order; without it, each enumeration would draw again
            // from a generator that has already moved on.
            var random = new Random(seed);
            return Enumerable.Range(0, 12).Select(i => HumanoidStyle.Customer(random, i % 2 == 0 ? HumanoidGender.Male : HumanoidGender.Female)).ToArray();
        }

        Assert.Equal(Crowd(7), Crowd(7));
        var crowd = Crowd(7);
        // These are floors for this one seed: among 12 customers, at least 4 shirt colours and 3
        // skin colours. Changing the number or order of random draws in Customer can change the
        // result.
        Assert.True(crowd.Select(s => s.ShirtColor).Distinct().Count() >= 4);
        Assert.True(crowd.Select(s => s.SkinColor).Distinct().Count() >= 3);
        Assert.All(crowd, s => Assert.InRange(s.Height, 0.9f, 1.1f));
        Assert.NotEqual(Crowd(7), Crowd(8));
    }

    [Fact]
    public void Staff_wear_the_staff_shirt_and_cap_and_a_vip_gets_sunglasses()
    {
        var worker = HumanoidStyle.Worker(HumanoidGender.Male);
        Assert.True(worker.Cap);
        Assert.Equal(worker.ShirtColor, HumanoidStyle.Worker(HumanoidGender.Female).ShirtColor);
        Assert.True(HumanoidStyle.Customer(new Random(1), HumanoidGender.Female, vip: true).Sunglasses);

        var world = new World();
        var rig = HumanoidBuilder.Build(world.CreateObject("Worker"), worker);
        // The cap is found by its renderer name and has to carry the shirt's colour, so
        // recolouring the staff shirt alone is not enough.
        Assert.Contains(rig.Renderers, r => r.Name == "Staff Cap" && r.Material.Color == worker.ShirtColor);
    }

    [Fact]
    public void The_swimsuit_recolours_the_clothes_swaps_shoes_for_bare_feet_and_comes_off_again()
    {
        var world = new World();
        var style = HumanoidStyle.Customer(new Random(3), HumanoidGender.Female);
        var rig = HumanoidBuilder.Build(world.CreateObject("Swimmer"), style);
        // The chest renderer is looked up once and read after both switches, so the swimsuit has
        // to recolour this same renderer instead of replacing it.
        var chest = rig.Renderers.Single(r => r.Name == "Chest");
        Assert.False(rig.Bonnet.ActiveSelf);
        Assert.False(rig.LeftFoot.ActiveSelf);

        rig.SetSwimsuit(true);
        Assert.Equal(style.SwimsuitColor, chest.Material.Color);
        Assert.False(rig.LeftShoe.ActiveSelf);
        Assert.True(rig.RightFoot.ActiveSelf);

        rig.SetSwimsuit(false);
        Assert.Equal(style.ShirtColor, chest.Material.Color);
        Assert.True(rig.RightShoe.ActiveSelf);
        Assert.False(rig.LeftFoot.ActiveSelf);
    }

    // A body dressed a second time must show only the new looks: the other hair's shapes hidden, the shins in or
    // out of the clothes the swimsuit recolours.
    [Theory]
    [InlineData(HumanoidHair.Ponytail, true, HumanoidHair.Short, false)]
    [InlineData(HumanoidHair.Short, false, HumanoidHair.Bun, true)]
    [InlineData(HumanoidHair.Bun, true, HumanoidHair.Ponytail, false)]
    public void A_body_dressed_again_looks_exactly_as_one_built_in_the_new_style(HumanoidHair firstHair, bool firstShorts, HumanoidHair hair, bool shorts)
    {
        var world = new World();
        // The two seeds make the styles differ in their drawn values too, while the overrides
        // force the hair and shorts change that each row is about.
        var first = HumanoidStyle.Customer(new Random(1), HumanoidGender.Female) with { Hair = firstHair, Shorts = firstShorts };
        var style = HumanoidStyle.Customer(new Random(2), HumanoidGender.Female) with { Hair = hair, Shorts = shorts, Height = 1.02f };
        var redressed = HumanoidBuilder.Build(world.CreateObject("Redressed"), first);
        HumanoidBuilder.Dress(redressed, style);
        var built = HumanoidBuilder.Build(world.CreateObject("Built"), style);

        Assert.Equal(Looks(built), Looks(redressed));
        // Gender cannot change on an existing body: Dress throws, and a new body has to be built
        // instead.
        Assert.Throws<ArgumentException>(() => HumanoidBuilder.Dress(built, style with { Gender = HumanoidGender.Male }));
    }

    /// <summary>
    /// Joins name, shape, colour, local position, scale and visibility of the renderers in list
    /// order, first dressed and then in the swimsuit, so a difference in either state or in the
    /// order shows up. It switches the swimsuit on and off again, which leaves the rig in its
    /// clothes.
    /// </summary>
    private static string Looks(HumanoidRig rig)
    {
        string Shown() => string.Join("; ", rig.Renderers.Select(r =>
            $"{r.Name} {r.Shape} {r.Material.Color} {r.Transform.LocalPosition} {r.Transform.LocalScale} {r.SceneObject.ActiveInHierarchy}"));
        var dressed = Shown() + $" | {rig.Model.Transform.LocalScale}";
        rig.SetSwimsuit(true);
        var swimming = Shown();
        rig.SetSwimsuit(false);
        return dressed + " | " + swimming;
    }

    [Fact]
    public void A_height_that_is_not_positive_is_refused()
    {
        var world = new World();
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            HumanoidBuilder.Build(world.CreateObject("Ghost"), HumanoidStyle.Player(HumanoidGender.Male) with { Height = 0f }));
    }

    /// <summary>Lowest and highest world height reached by the renderers' unit shapes (a sphere bound is enough here).</summary>
    internal static (float Min, float Max) Extent(IEnumerable<MeshRenderer> renderers)
    {
        // The starting values are inverted so that the first active shape replaces both. With no
        // active renderer they come back unchanged, with Min above Max.
        float min = float.MaxValue, max = float.MinValue;
        foreach (var r in renderers)
        {
            if (!r.SceneObject.ActiveInHierarchy) continue;
            var t = r.Transform;
            // Half sizes before scaling: a capsule is 2 tall and 1 wide, and other shapes are
            // taken as a cube of side 1.
            var half = r.Shape switch { MeshShape.Capsule => new Vector3(0.5f, 1f, 0.5f), _ => new Vector3(0.5f) };
            // The extent along world Y of the shape's local box (rotation included).
            var m = t.LocalToWorld;
            var centre = t.Position;
            // M12, M22 and M32 say how much the local X, Y and Z axes contribute to world Y. An
            // upright, unscaled capsule reaches 1 × 1 = 1 from its centre; turned onto its side
            // about Z, it reaches 1 × 0.5 = 0.5.
            float reach = MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z;
            min = MathF.Min(min, centre.Y - reach);
            max = MathF.Max(max, centre.Y + reach);
        }
        return (min, max);
    }
}
