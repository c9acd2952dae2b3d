using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;
using FitFloor.Testing;
using _Game.Hosting;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.AI.Worker;
using _Game.Scripts.Machines;

namespace FitFloor.Game.Tests.Workers;

/// <summary>
/// A small gym for workers: a job registry with loading points along the right, waiting spots along the left facing
/// into the room (which are also the spawner's spawn points), and stuff-fed machines from the real templates, started empty.
/// </summary>
internal sealed class WorkerScene : TestWorld
{
    public const int LoadingPoints = 4;
    public const int WaitSpots = 3;

    /// <summary>The waiting spots face into the room (+X).</summary>
    public const float SpotFacing = 90f;

    public WorkerScene(int seed = 3) : base(seed)
    {
        Manager = World.CreateObject("Gym Job Manager").AddComponent<GymJobManager>();
        for (int i = 0; i < LoadingPoints; i++)
            Manager.stuffRackInteractionTransforms.Add(Point(new Vector3(6f, 0f, -3f + 1.5f * i), $"Loading {i}"));
        Spawner = World.CreateObject("Worker Spawner").AddComponent<WorkerSpawner>();
        for (int i = 0; i < WaitSpots; i++)
        {
            var spot = Point(new Vector3(-6f, 0f, -3f + 1.5f * i), $"Wait {i}");
            spot.Rotation = Quat.Yaw(SpotFacing);
            Spots.Add(spot.SceneObject.AddComponent<WorkerWaitPoint>());
            Spawner.spawnPoints.Add(spot);
        }
        Step();
    }

    public GymJobManager Manager { get; }

    public WorkerSpawner Spawner { get; }

    public List<WorkerWaitPoint> Spots { get; } = new();

    public GameStats Stats => GameStats.Of(World);

    public Transform Point(Vector3 position, string name = "Point")
    {
        var point = World.CreateObject(name).Transform;
        point.Position = position;
        return point;
    }

    /// <summary>A machine of <paramref name="type"/> that needs stuff (its worker job listed).</summary>
    public DefaultMachine EmptyMachine(MachineType type, Vector3 at)
    {
        var machine = World.Instantiate(MachineTemplates.For(type), at, Quat.Yaw(180f)).GetComponent<DefaultMachine>()
            ?? throw new ArgumentException($"{type} is not a stuff-fed machine.", nameof(type));
        machine.SetStartStatus(false);
        Step();
        return machine;
    }

    public BaseWorker Worker(int carry = 1, float speed = 3f, int spawnIndex = 0) => Spawner.CreateWorker(speed, carry, spawnIndex);

    /// <summary>Four walls round <paramref name="centre"/>, leaving a closed room nobody can walk into.</summary>
    public void Enclose(Vector3 centre, float half = 1.8f) => TestWalls.Enclose(World, centre, half);
}
