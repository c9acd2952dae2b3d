/*
 * Changes a static box in seven ways and checks that overlap queries and the navigation grid
 * follow at once. Gym builds the scene and hands back the change as an action that has not run
 * yet, so a test can first let the world settle and check the old state, then apply the change and
 * ask again with no step between. A last test changes only the machine's layer.
 */
using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Physics;

/// <summary>
/// Physics and the navigation grid look only at colliders that told them they changed; every way a static collider
/// can change must reach both, through a parent as well as on the collider itself.
/// </summary>
public class ChangedColliderTests
{
    private static readonly Vector3 Old = new(-4f, 0f, 0f);
    private static readonly Vector3 New = new(4f, 0f, 0f);

    /// <summary>
    /// Each name must have a case in the switch in Gym; an unknown one throws there, before the
    /// test has checked anything.
    /// </summary>
    public static TheoryData<string> Changes => new() { "parent moved", "moved", "re-parented", "resized", "parent hidden", "disabled", "shown again" };

    /// <summary>A machine (a solid box) under a stand; after the change it stands at <see cref="New"/>, or nowhere when hidden.</summary>
    private static (World World, SceneObject Stand, SceneObject Machine) Gym(out Action change, string kind, out bool visibleAfter)
    {
        var world = new World();
        world.Navigation.SetBounds(new Vector3(-10f, 0f, -10f), new Vector3(10f, 0f, 10f));
        var stand = world.CreateObject("Stand");
        stand.Transform.Position = Old;
        var machine = world.Box("Machine", Old + new Vector3(0f, 0.75f, 0f), new Vector3(1f, 1.5f, 1f));
        // The box must still be at Old after this call, because the tests check that place before
        // they apply the change.
        machine.Transform.SetParent(stand.Transform);
        var box = machine.GetComponent<BoxCollider>()!;
        var elsewhere = world.CreateObject("Elsewhere");
        elsewhere.Transform.Position = New;
        // Only the two kinds that end with the box switched off count as hidden; "shown again"
        // ends switched on at New.
        visibleAfter = kind is not ("parent hidden" or "disabled");
        // "shown again" steps the world while the stand is hidden and moves it before showing it,
        // so the move happens while the machine is inactive.
        change = kind switch
        {
            "parent moved" => () => stand.Transform.Position = New,
            "moved" => () => machine.Transform.Position = New + new Vector3(0f, 0.75f, 0f),
            "re-parented" => () => { machine.Transform.SetParent(elsewhere.Transform, keepWorld: false); machine.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f); },
            // Grown from the old place far enough to cover the new one, and the old one still.
            "resized" => () => box.Size = new Vector3(17f, 1.5f, 1f),
            "parent hidden" => () => stand.SetActive(false),
            "disabled" => () => box.Enabled = false,
            "shown again" => () => { stand.SetActive(false); world.Step(PhysicsScene.Frame); stand.Transform.Position = New; stand.SetActive(true); },
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        return (world, stand, machine);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Queries_find_a_changed_static_collider_where_it_is_now_without_waiting_for_a_step(string kind)
    {
        var (world, _, _) = Gym(out var change, kind, out bool visible);
        var found = new List<Collider>();
        world.Run(0.2f);
        Assert.Equal(1, world.Physics.OverlapSphere(Old + Vector3.UnitY, 0.2f, found));

        change();

        Assert.Equal(visible ? 1 : 0, world.Physics.OverlapSphere(New + Vector3.UnitY, 0.2f, found));
        // The box stays centred at x = -4 and becomes 17 wide, so it reaches from -12.5 to 4.5 and
        // covers both places.
        bool stillAtOld = kind == "resized";
        Assert.Equal(stillAtOld ? 1 : 0, world.Physics.OverlapSphere(Old + Vector3.UnitY, 0.2f, found));
        // Stepping afterwards must not undo or double what the query already found.
        world.Run(0.1f);
        Assert.Equal(visible ? 1 : 0, world.Physics.OverlapSphere(New + Vector3.UnitY, 0.2f, found));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_navigation_grid_carves_a_changed_static_collider_where_it_is_now_at_the_next_request(string kind)
    {
        var (world, _, _) = Gym(out var change, kind, out bool visible);
        world.Run(0.2f);
        Assert.False(world.Navigation.IsWalkable(Old));
        Assert.True(world.Navigation.IsWalkable(New));

        change();

        Assert.Equal(!visible, world.Navigation.IsWalkable(New));
        // The old place has to be given back as well as the new one taken; only the grown box
        // still covers it.
        Assert.Equal(kind != "resized", world.Navigation.IsWalkable(Old));
    }

    [Fact]
    public void A_layer_left_out_of_the_carving_layers_stops_carving_when_an_object_moves_onto_it()
    {
        // The change is thrown away and does not run, so the machine stays at Old and "moved" only
        // picks a valid case.
        var (world, _, machine) = Gym(out _, "moved", out _);
        // Bit 0 alone: the machine carves under this mask before the change, and layer 3 is not in
        // it.
        world.Navigation.CarvingLayers = 1 << 0;
        world.Run(0.2f);
        Assert.False(world.Navigation.IsWalkable(Old));

        machine.Layer = 3;

        Assert.True(world.Navigation.IsWalkable(Old));
    }
}
