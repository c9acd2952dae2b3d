/*
 * Checks that the default catalogue yields a complete machine for each kind in the Kinds table,
 * with the expected class, job and look. One theory takes a row, instantiates the blueprint in a
 * MachineScene and inspects the object; the other tests cover lookup, an undefined type, an early
 * start status and idle spots. Where set-up has to come before enabling, the object is built
 * inactive and activated afterwards. A new kind in the catalogue needs a row in the table and a
 * higher count in the lookup test.
 */
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Customer.Jobs;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.Machines;
using _Game.Scripts.Machines.Data;
using _Game.Scripts.Machines.Looks;
using FitFloor.Game.Tests.Jobs;

namespace FitFloor.Game.Tests.Machines;

[Collection(GymStaticsCollection.Name)]
public class MachineCatalogTests
{
    /// <summary>
    /// A row holds the kind, its machine class, its job class and its job type. Mat, Treadmill and
    /// Aerobic share DefaultMachine, so the job must follow from the kind and cannot be told from
    /// the class.
    /// </summary>
    public static TheoryData<MachineType, Type, Type, JobType> Kinds => new()
    {
        { MachineType.Mat, typeof(DefaultMachine), typeof(CustomerYogaJob), JobType.Yoga },
        { MachineType.PilatesBall, typeof(PilatesMachine), typeof(CustomerPilatesJob), JobType.Pilates },
        { MachineType.Dumbbells, typeof(DumbellRackMachine), typeof(CustomerDumbbellJob), JobType.Dumbbell },
        { MachineType.KettleBell, typeof(KettleBellMachine), typeof(CustomerKettleBellJob), JobType.KettleBell },
        { MachineType.Treadmill, typeof(DefaultMachine), typeof(CustomerTreadmillJob), JobType.Treadmill },
        { MachineType.Spinner, typeof(SpinnerMachine), typeof(CustomerSpinnerJob), JobType.Spinner },
        { MachineType.Swimming, typeof(SwimmingMachine), typeof(CustomerSwimmingJob), JobType.Swimming },
        { MachineType.Eliptic, typeof(ElipticMachine), typeof(CustomerElipticJob), JobType.Eliptic },
        { MachineType.StairMil, typeof(StairMilMachine), typeof(CustomerStairMillJob), JobType.StairMill },
        { MachineType.Tire, typeof(TireMachine), typeof(CustomerTireJob), JobType.Tire },
        { MachineType.Butterfly, typeof(ButterflyMachine), typeof(CustomerButterflyJob), JobType.Butterfly },
        { MachineType.PunchingBag, typeof(BoxingBagMachine), typeof(CustomerPunchingBagJob), JobType.PunchingBag },
        { MachineType.Aerobic, typeof(DefaultMachine), typeof(CustomerAerobikJob), JobType.Aerobik },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_builds_its_class_its_job_and_a_look_of_its_own(MachineType type, Type machineClass, Type jobClass, JobType jobType)
    {
        using var scene = new MachineScene();
        var catalog = MachineCatalogData.CreateDefault();
        var template = catalog.GetMachine(type)!.MachineBlueprint!;

        var obj = scene.World.Instantiate(template, new System.Numerics.Vector3(3f, 0f, 4f), System.Numerics.Quaternion.Identity);
        var machine = obj.GetComponent<BaseMachine>()!;

        Assert.IsType(machineClass, machine);
        // IsType above asks for the exact class, while this test also accepts subclasses: the
        // stuff-fed kinds must be those whose machine is a DefaultMachine or derives from it.
        Assert.Equal(MachineFamilies.IsStuffFed(type), machine is DefaultMachine);
        Assert.IsType(jobClass, machine.Job);
        Assert.Equal(jobType, machine.Job!.JobType);
        Assert.Equal(type, machine.CurrentType);
        Assert.True(scene.Listed(machine));
        // A blueprint that left both points at the same place, such as the machine's origin, would
        // fail here.
        Assert.NotEqual(machine.Job.TargetTransform.Position, machine.Job.InteractionTransform.Position);

        // Inactive parts are included, so pieces hidden at the start also have to follow the
        // colour rules below.
        var renderers = obj.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.True(renderers.Length >= 4, $"{type} is built from {renderers.Length} parts");
        Assert.True(renderers.Select(r => r.Material.Color).Distinct().Count() >= 3, $"{type} needs colours of its own");
        Assert.Contains(renderers, r => r.IsStatic);
        Assert.DoesNotContain(renderers, r => r.Material.Color == Color.Grey);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void The_catalogue_answers_the_first_entry_of_a_kind_or_nothing()
    {
        var first = new DefaultMachineData(MachineType.Tire, new SceneTemplate("A", _ => { }));
        var second = new DefaultMachineData(MachineType.Tire, new SceneTemplate("B", _ => { }));
        // Both entries have the same kind, so list order decides and the first one wins. A kind
        // with no entry gives null, not an exception, and callers have to check for it.
        var catalog = new MachineCatalogData { machineDataList = { first, second } };

        Assert.Same(first, catalog.GetMachine(MachineType.Tire));
        Assert.Null(catalog.GetMachine(MachineType.Mat));
        // Thirteen distinct kinds match the thirteen rows of the table, so a kind added to the
        // catalogue alone is noticed here.
        Assert.Equal(13, MachineCatalogData.CreateDefault().machineDataList.Select(d => d.CurrentType).Distinct().Count());
    }

    [Fact]
    public void A_type_outside_the_enumeration_cannot_make_a_job()
    {
        using var scene = new MachineScene();
        var machine = scene.Machine<DefaultMachine>(MachineType.Mat);
        // C# lets any integer be cast to an enum, so 42 gets through and the job selection itself
        // has to refuse it. The machine is built with a valid type first, as building it already
        // needs one.
        machine.currentType = (MachineType)42;

        Assert.Throws<ArgumentOutOfRangeException>(machine.SetJobByMachineType);
    }

    [Fact]
    public void A_start_status_asked_before_the_machine_is_enabled_is_applied_when_it_starts()
    {
        using var scene = new MachineScene();
        var obj = scene.World.CreateObject("Machine");
        obj.SetActive(false);
        var machine = (DefaultMachine)MachineTemplates.Build(MachineType.Treadmill, obj);

        // The object is still inactive, so the machine has to remember the status until it starts.
        // Once it does, it must stay unlisted and show its shade.
        machine.SetStartStatus(false);
        obj.SetActive(true);
        scene.Step();

        Assert.False(scene.Listed(machine));
        Assert.True(machine.shade!.ActiveSelf);
    }

    [Fact]
    public void A_stretch_spot_offers_one_idle_job_on_its_points_and_the_plain_spot_none()
    {
        using var scene = new MachineScene();
        var spot = scene.World.CreateObject("Stretch Spot");
        // The spot stays inactive until its two points are assigned; otherwise the component could
        // be enabled without them.
        spot.SetActive(false);
        var (target, interaction) = IdleSpotLook.Build(spot);
        var stretch = spot.AddComponent<_Game.Scripts.Machines.Idle.IdleStretchMachine>(m =>
        {
            m.targetTransform = target;
            m.interactionTransform = interaction;
        });
        scene.World.CreateObject("Plain Spot").AddComponent<_Game.Scripts.Machines.Idle.IdleMachine2>();

        // The spot is enabled twice on purpose: the manager must still hold one job, neither
        // doubled by the second enabling nor lost through the disabling between them.
        spot.SetActive(true);
        spot.SetActive(false);
        spot.SetActive(true);

        // Single covers both spots at once, since a job from the plain spot would make a second
        // entry.
        var job = Assert.Single(scene.Manager.IdleCustomerJobs);
        Assert.Same(stretch.Job, job);
        Assert.Same(target, job.TargetTransform);
        Assert.Equal("Idle1", job.AnimationTriggerName);
    }
}
