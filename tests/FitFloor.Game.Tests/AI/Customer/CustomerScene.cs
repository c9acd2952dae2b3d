using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Testing;
using _Game.Hosting;
using _Game.Scripts.AI.Customer;
using _Game.Scripts.AI.Customer.Looks;
using _Game.Scripts.AI.Jobs;

namespace FitFloor.Game.Tests.Customers;

/// <summary>
/// A small gym: a job registry with its exit point, helpers that make jobs and walls, and customers made from the
/// real templates. It steps the world frame by frame at 60 frames a second and keeps the error log.
/// </summary>
internal sealed class CustomerScene : TestWorld
{
    public static readonly Vector3 ExitPoint = new(0f, 0f, -8f);

    public CustomerScene(int seed = 3) : base(seed)
    {
        Manager = World.CreateObject("Gym Job Manager").AddComponent<GymJobManager>(m => m.exitTransform = Point(ExitPoint, "Exit"));
    }

    public GymJobManager Manager { get; }

    /// <summary>This run's counters.</summary>
    public GameStats Stats => GameStats.Of(World);

    public Transform Point(Vector3 position, string name = "Point", float yaw = 0f)
    {
        var point = World.CreateObject(name).Transform;
        point.Position = position;
        point.Rotation = FitFloor.Engine.Mathematics.Quat.Yaw(yaw);
        return point;
    }

    /// <summary>A machine job: <paramref name="make"/> builds it on a target point and, one unit further on, its interaction point.</summary>
    public T Job<T>(Func<Transform, Transform, T> make, Vector3 target, float facing = 180f) where T : ICustomerJob =>
        make(Point(target, "Target"), Point(target + new Vector3(0f, 0f, 1f), "Interaction", facing));

    /// <summary>A solid box the agents walk round.</summary>
    public void Wall(Vector3 centre, Vector3 size) => TestWalls.Wall(World, centre, size);

    /// <summary>Four walls round <paramref name="centre"/>, leaving a closed room nobody can walk into.</summary>
    public void Enclose(Vector3 centre, float half = 1.5f) => TestWalls.Enclose(World, centre, half);

    /// <summary>Makes a customer from its template at <paramref name="at"/> and sets it up the way the spawner does.</summary>
    public BaseCustomer Customer(ICustomerJob? job, Vector3? at = null, CustomerType type = CustomerType.Male,
        bool overrideWorkTime = false, float workTime = 0f, bool canInteract = true)
    {
        var obj = World.Instantiate(CustomerTemplates.Create(type), at ?? new Vector3(0f, 0f, -6f), Quaternion.Identity);
        var customer = obj.GetComponent<BaseCustomer>()!;
        customer.swimRandom = new Random(11);
        customer.ConstructCustomer(1, job, canInteract, type, overrideWorkTime, workTime);
        return customer;
    }
}
