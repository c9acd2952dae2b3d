using System.Numerics;
using _Game.Scripts.AI.Spawning;
using _Game.Scripts.Machines;
using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>
/// The crowd load's yard: rows of permanent machines either side of the entrance path in the forecourt, spawn
/// points at the yard's far end, and a keeper that holds the spawner at the crowd's interval. The character starts
/// near the far end, so that a window opens on the crowd coming in.
/// </summary>
public static class CrowdYardBuilder
{
    public const string YardName = "Crowd Yard";

    /// <summary>Customers the load may have live at once (a 300 s run peaks at about 250), for the spawner to build ahead.</summary>
    public const int CustomersLiveAtMost = 256;

    /// <summary>Machine kinds of the yard, in turn: the permanent ones, which need no restocking.</summary>
    private static readonly MachineType[] Kinds = [MachineType.Eliptic, MachineType.Spinner, MachineType.StairMil, MachineType.Butterfly];

    private const float ColumnStep = 2.6f;
    private const float RowStep = 3f;
    /// <summary>Clear of the path, its lamps and the benches beside it.</summary>
    private const float PathHalfWidth = 4.2f;
    private const int ColumnsPerSide = 3;
    /// <summary>Room at the yard's front for the entrance, and at its back for the new spawn points.</summary>
    private const float FrontGap = 9f, BackGap = 4f;
    /// <summary>Money spots per yard machine: enough that the bot's rounds keep most of them offered.</summary>
    private const int MoneySpots = 12;
    /// <summary>Where the character starts, in from the yard's far end.</summary>
    private const float PlayerFromBack = 6f;

    /// <summary>Builds the yard into <paramref name="site"/>'s forecourt and returns how many machines it holds.</summary>
    public static int Build(GymSite site, float spawnSeconds = _Game.Scenarios.CrowdScenario.SpawnSeconds)
    {
        ArgumentNullException.ThrowIfNull(site);
        if (!float.IsFinite(spawnSeconds) || spawnSeconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(spawnSeconds), spawnSeconds, "The crowd's spawn interval must be a finite number of seconds, 0 or more.");
        var layout = site.Layout;
        var walkable = layout.WalkableArea;
        float front = layout.Area.MinZ - layout.Style.WallThickness - FrontGap;
        float back = walkable.MinZ + BackGap;
        float doorX = layout.Entrance.DoorX;
        var yard = Child(site.SceneObject, YardName, new Vector3(doorX, 0f, (front + back) * 0.5f));
        var world = site.World;
        var options = new MachineTemplateOptions { MoneySpotCount = MoneySpots };
        var templates = Kinds.Select(k => MachineTemplates.Create(k, options)).ToArray();

        int count = 0;
        for (float z = front; z >= back; z -= RowStep)
            foreach (float side in new[] { -1f, 1f })
                for (int column = 0; column < ColumnsPerSide; column++)
                {
                    float x = doorX + side * (PathHalfWidth + 1f + column * ColumnStep);
                    if (x < walkable.MinX + 1f || x > walkable.MaxX - 1f) continue;
                    // Facing the path, so customers get on from the side they walk in by.
                    var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI * 0.5f);
                    world.Instantiate(templates[count % templates.Length], new Vector3(x, 0f, z), facing, yard.Transform);
                    count++;
                }

        if (site.Anchors.TryGetValue(GymAnchors.Player, out var player))
            player.Transform.Position = new Vector3(doorX, 0f, back + PlayerFromBack);

        if (site.Anchors.TryGetValue(CustomerSpawnerBuilder.ObjectName, out var spawnerObject)
            && spawnerObject.GetComponent<CustomerSpawnManager>() is { } spawner)
        {
            foreach (float x in new[] { -2.4f, -0.8f, 0.8f, 2.4f })
            {
                var point = world.CreateObject("Crowd Spawn", spawner.Transform).Transform;
                point.Position = new Vector3(doorX + x, 0f, back - 1.5f);
                spawner.spawnTransformList.Add(point);
            }
            spawner.SceneObject.AddComponent<CrowdSpawnKeeper>(k => k.spawnSeconds = spawnSeconds);
            spawner.customersLiveAtMost = CustomersLiveAtMost;
        }
        return count;
    }
}
