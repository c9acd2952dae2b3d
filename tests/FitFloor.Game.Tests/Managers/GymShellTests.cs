/*
 * Starts a full game session and checks the gym's outer shell in the built level. One test probes
 * the navigation at points taken from the floor plan, inside, in the entrance and in the walls;
 * the other looks at the shell's renderers.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Levels;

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

        Assert.True(navigation.IsWalkable(new Vector3(0f, 0f, 4f)));
        Assert.True(navigation.IsWalkable(new Vector3(plan.EntranceX, 0f, plan.MinZ)));
        Assert.True(navigation.IsWalkable(new Vector3(plan.EntranceX, 0f, plan.MinZ - 4f)));
        // The plan's Min and Max edges are the inner faces of the walls, so half a wall thickness
        // beyond one lands in the middle of the wall.
        Assert.False(navigation.IsWalkable(new Vector3(plan.MinX - plan.WallThickness * 0.5f, 0f, 4f)));
        Assert.False(navigation.IsWalkable(new Vector3(plan.MaxX - 3f, 0f, plan.MinZ - plan.WallThickness * 0.5f)));
        Assert.False(navigation.IsWalkable(new Vector3(0f, 0f, plan.MaxZ + plan.WallThickness * 0.5f)));
    }

    [Fact]
    public void Every_part_of_the_shell_is_static()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        var level = session.World.FindObjectOfType<Level>()!;

        var shells = level.GetComponentsInChildren<Transform>().Where(t => t.SceneObject.Name == "Shell").ToList();
        var renderers = shells.SelectMany(t => t.SceneObject.GetComponentsInChildren<MeshRenderer>()).ToArray();
        // Assert.All passes on an empty set, so a renamed Shell object would go unnoticed without
        // this check.
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.True(r.IsStatic, r.ToString()));
    }
}
