using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;

namespace FitFloor.Game.Tests;

/// <summary>Solid walls that agents walk round, for the AI test scenes.</summary>
internal static class TestWalls
{
    /// <summary>A solid box centred on <paramref name="centre"/>.</summary>
    public static void Wall(World world, Vector3 centre, Vector3 size)
    {
        var wall = world.CreateObject("Wall");
        wall.Transform.Position = centre;
        wall.AddComponent<BoxCollider>(b => b.Size = size);
    }

    /// <summary>Four walls round <paramref name="centre"/>, leaving a closed room nobody can walk into.</summary>
    public static void Enclose(World world, Vector3 centre, float half)
    {
        Wall(world, centre + new Vector3(0f, 1f, half), new Vector3(2f * half + 0.4f, 2f, 0.4f));
        Wall(world, centre + new Vector3(0f, 1f, -half), new Vector3(2f * half + 0.4f, 2f, 0.4f));
        Wall(world, centre + new Vector3(half, 1f, 0f), new Vector3(0.4f, 2f, 2f * half + 0.4f));
        Wall(world, centre + new Vector3(-half, 1f, 0f), new Vector3(0.4f, 2f, 2f * half + 0.4f));
    }
}
