using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.Carrying;
using _Game.Scripts.Machines;
using _Game.Scripts.Money;
using FitFloor.Game.Tests.Jobs;

namespace FitFloor.Game.Tests.Machines;

/// <summary>
/// A job registry, a character (a fake visitor with a count of stuff and a money collector in direct mode) and
/// helpers to build machines from their templates, run a customer's visit and pick money up.
/// </summary>
internal sealed class MachineScene : IDisposable
{
    public const float Frame = JobScene.Frame;
    private readonly JobScene _jobs = new();

    public MachineScene()
    {
        Character = World.CreateObject("Character");
        Character.Transform.Position = new Vector3(20f, 0f, 20f);
        Body = Character.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
        Character.AddComponent<RigidBody>(r => { r.IsKinematic = true; r.UseGravity = false; });
        MoneyCollector = Character.AddComponent<CollectorSingle>(c =>
        {
            c.collectableType = CollectableType.Money;
            c.useDirectCollect = true;
        });
        Visitor = new FakeVisitor(Body);
    }

    public World World => _jobs.World;
    public GymJobManager Manager => _jobs.Manager;
    public List<string> Errors => _jobs.Errors;
    public SceneObject Character { get; }
    public SphereCollider Body { get; }
    public CollectorSingle MoneyCollector { get; }
    public FakeVisitor Visitor { get; }

    /// <summary>A machine of <paramref name="type"/> from its template, placed at <paramref name="at"/>, told its start status.</summary>
    public T Machine<T>(MachineType type, bool bought = true, int spots = 4, int? stuffPerStocking = null, Vector3? at = null) where T : BaseMachine
    {
        var template = MachineTemplates.Create(type, new MachineTemplateOptions { MoneySpotCount = spots, StuffPerStocking = stuffPerStocking });
        var obj = World.Instantiate(template, at ?? Vector3.Zero, Quaternion.Identity);
        var machine = obj.GetComponent<T>() ?? throw new InvalidOperationException($"{type} did not build a {typeof(T).Name}.");
        machine.Visitor = Visitor;
        machine.SetStartStatus(bought);
        return machine;
    }

    /// <summary>One customer's visit as the customer runs it: reserve, start (interaction), finish, free the job.</summary>
    public static void Visit(BaseMachine machine)
    {
        var job = machine.Job!;
        job.JobState = JobState.GoToJob;
        job.JobState = JobState.Working;
        job.FireOnInteraction();
        job.JobState = JobState.ExitFromInteraction;
        job.FireOnFinishedJob();
        job.JobState = JobState.Empty;
    }

    /// <summary>The character touches a money piece (its money collector turns it into money at once).</summary>
    public void PickUp(CollectableMoney piece) => piece.OnCollectableTriggerEnter(Body);

    public bool Listed(BaseMachine machine) => Manager.CustomerJobs.Contains(machine.Job!);

    public void Step(int frames = 1) => _jobs.Step(frames);

    public void Dispose() => _jobs.Dispose();
}

/// <summary>The character as a machine sees it: recognised by its collider, carrying a count of stuff.</summary>
internal sealed class FakeVisitor(Collider body) : IMachineVisitor
{
    public int Stuff { get; set; }
    public List<Transform> SpentTo { get; } = new();

    public bool IsVisitor(Collider other) => other == body;

    public bool CheckStuff() => Stuff > 0;

    public void SpendStuff(Transform target)
    {
        if (Stuff <= 0) throw new InvalidOperationException("Spent stuff the character does not carry.");
        Stuff--;
        SpentTo.Add(target);
    }
}
