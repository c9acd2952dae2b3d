/*
 * Checks the first gym's shell in a started session: where the navigation lets people walk, and
 * that its fixed parts are marked static. Sample points are computed from the floor plan, so they
 * follow a changed plan.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using _Game.Scripts.Levels;
using _Game.Scripts.Machines.Helpers;

namespace FitFloor.Game.Tests.Startup;

[Collection(GameStaticsCollection.Name)]
public sealed class GymShellTests
{
    [Fact]
    public void The_walls_block_walking_and_the_entrance_lets_people_in()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        GameScope.Step(session.World);
        var plan = FirstGymFloor.Plan;
        var navigation = session.World.Navigation;

        // Walkable samples: inside the room, in the entrance opening, and 4 units outside it.
        Assert.True(navigation.IsWalkable(new Vector3(0f, 0f, 4f)));
        Assert.True(navigation.IsWalkable(new Vector3(plan.EntranceX, 0f, plan.MinZ)));
        Assert.True(navigation.IsWalkable(new Vector3(plan.EntranceX, 0f, plan.MinZ - 4f)));
        // Half a wall thickness beyond the room's edge is the middle of the wall; the left, front
        // and back walls are sampled.
        Assert.False(navigation.IsWalkable(new Vector3(plan.MinX - plan.WallThickness * 0.5f, 0f, 4f)));
        Assert.False(navigation.IsWalkable(new Vector3(plan.MaxX - 3f, 0f, plan.MinZ - plan.WallThickness * 0.5f)));
        Assert.False(navigation.IsWalkable(new Vector3(0f, 0f, plan.MaxZ + plan.WallThickness * 0.5f)));
    }

    [Fact]
    public void Every_part_of_the_shell_but_the_door_and_the_arrow_is_static()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        var level = session.World.FindObjectOfType<Level>()!;

        // Door and arrow parts are recognised by a component on a parent, so their child meshes
        // are left out too.
        var renderers = level.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.SceneObject.GetComponentInParent<DoorDetector>() == null && r.SceneObject.GetComponentInParent<DownArrowIndicator>() == null).ToArray();
        // The check on each renderer would pass on an empty list, so the list must hold something
        // first.
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.True(r.IsStatic, r.ToString()));
    }
}
