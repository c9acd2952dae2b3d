/*
 * Turns a machine type into a scene template, and a scene object into a wired machine. For caches
 * the result of Create; the template's callback runs Build, which first builds the look and then
 * adds the component class for the type. The wiring helpers are layered: Common serves both
 * families, Animated extends StuffFed, and MultiPart extends Permanent.
 */
using FitFloor.Engine.Animation;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Machines.Looks;

namespace _Game.Scripts.Machines;

/// <summary>
/// The machine templates: each builds the kind's look (<see cref="MachineLooks"/>) and adds the machine component
/// of its class, wired to the look's points, spots, signs and renderers. The yoga mat, treadmill and aerobic step
/// are stuff-fed like the weights; the cardio machines with seats, the butterfly and the pool are permanent.
/// </summary>
public static class MachineTemplates
{
    /// <summary>
    /// Holds only templates with default options, filled on first request; those made by Create
    /// with own options are not stored. Access it under its lock.
    /// </summary>
    private static readonly Dictionary<MachineType, SceneTemplate> Standard = new();

    /// <summary>The standard template of <paramref name="type"/> (the same object on every call).</summary>
    public static SceneTemplate For(MachineType type)
    {
        // Lookup and insertion share one lock, so two threads asking for the same type cannot
        // create two templates. If Create throws, nothing is stored.
        lock (Standard)
        {
            if (!Standard.TryGetValue(type, out var template))
                Standard[type] = template = Create(type);
            return template;
        }
    }

    /// <summary>A template of <paramref name="type"/> with the given options.</summary>
    public static SceneTemplate Create(MachineType type, MachineTemplateOptions? options = null)
    {
        // Called only for its exception: an undefined value such as (MachineType)13 fails here
        // instead of later, when the template is built.
        _ = MachineFamilies.IsStuffFed(type);
        var o = options ?? new MachineTemplateOptions();
        return new SceneTemplate($"Machine {type}", root => Build(type, root, o));
    }

    /// <summary>Stuff pieces per stocking of each stuff-fed kind (the heavier stations need more).</summary>
    public static int DefaultStuffPerStocking(MachineType type) => type switch
    {
        MachineType.Treadmill => 2,
        MachineType.Tire => 3,
        _ => 1,
    };

    /// <summary>Builds a machine of <paramref name="type"/> into <paramref name="root"/> and returns its component.</summary>
    public static BaseMachine Build(MachineType type, SceneObject root, MachineTemplateOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        var o = options ?? new MachineTemplateOptions();
        // Must come before the component is added, because the wiring below reads the look's
        // points, spots and renderers.
        var look = MachineLooks.Build(type, root, o.MoneySpotCount);
        // The choice of helper has to agree with MachineFamilies: the eight stuff-fed kinds go
        // through StuffFed or Animated, the other five through Permanent or MultiPart. A new kind
        // needs an entry in both places.
        return type switch
        {
            MachineType.Mat or MachineType.Treadmill or MachineType.Aerobic =>
                root.AddComponent<DefaultMachine>(m => StuffFed(m, look, o)),
            MachineType.PunchingBag => root.AddComponent<BoxingBagMachine>(m => Animated(m, look, o)),
            MachineType.Tire => root.AddComponent<TireMachine>(m => Animated(m, look, o)),
            MachineType.Dumbbells => root.AddComponent<DumbellRackMachine>(m => Animated(m, look, o)),
            MachineType.KettleBell => root.AddComponent<KettleBellMachine>(m => { Animated(m, look, o); m.hideParticle = look.HideParticle; }),
            MachineType.PilatesBall => root.AddComponent<PilatesMachine>(m => { Animated(m, look, o); m.hideParticle = look.HideParticle; }),
            MachineType.Butterfly => root.AddComponent<ButterflyMachine>(m => MultiPart(m, look, o)),
            MachineType.Eliptic => root.AddComponent<ElipticMachine>(m => MultiPart(m, look, o)),
            MachineType.StairMil => root.AddComponent<StairMilMachine>(m => MultiPart(m, look, o)),
            MachineType.Spinner => root.AddComponent<SpinnerMachine>(m =>
            {
                // Has to run first, since it creates the deactivated material that the pedals take
                // over two lines down.
                Permanent(m, look, o);
                m.pedalMeshRenderer = look.PedalRenderer;
                m.pedalDeactivatedMaterial = m.deactivatedMaterial;
            }),
            MachineType.Swimming => root.AddComponent<SwimmingMachine>(m =>
            {
                Permanent(m, look, o);
                // Keeps the order of the look's points, which is the order of the swim.
                m.path = new List<Transform>(look.SwimPath);
            }),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a machine type."),
        };
    }

    private static void Common(BaseMachine m, MachineLook look)
    {
        m.currentType = look.Type;
        m.targetTransform = look.TargetPoint;
        m.interactionTransform = look.InteractionPoint;
    }

    private static void StuffFed(DefaultMachine m, MachineLook look, MachineTemplateOptions o)
    {
        Common(m, look);
        m.shade = look.NeedsStuffSign;
        // A list of its own, so later additions to the look's list do not reach the machine; the
        // scene objects in it are the same ones.
        m.meshList = new List<SceneObject>(look.Equipment);
        m.spendTransform = look.SpendPoint;
        m.workerTargetTransform = look.WorkerTargetPoint;
        m.workerInteractionTransform = look.WorkerInteractionPoint;
        m.moneyBlueprint = o.MoneyBlueprint;
        m.moneySpawnPointList = new List<Transform>(look.MoneySpots);
        // The layout's option wins over the kind's default, and the result is never below 1. A
        // tire without an option gets 3; an option of 0 or -2 gives 1.
        m.targetSpendStuffCount = Math.Max(1, o.StuffPerStocking ?? DefaultStuffPerStocking(look.Type));
        m.isMuchSpendStuff = m.targetSpendStuffCount > 1;
        m.remainingStuffText = look.RemainingStuffLabel;
        // A count is of use only above one piece, so a mat with its default of 1 hides the label.
        // A look without a label is accepted.
        if (!m.isMuchSpendStuff) look.RemainingStuffLabel?.SceneObject.SetActive(false);
    }

    private static void Animated(AnimatedStuffMachine m, MachineLook look, MachineTemplateOptions o)
    {
        StuffFed(m, look, o);
        // Takes an Animator already on the root, so that a second one is added only when there is
        // none.
        m.animator = look.Root.GetComponent<Animator>() ?? look.Root.AddComponent<Animator>();
    }

    private static void Permanent(PermanentMachine m, MachineLook look, MachineTemplateOptions o)
    {
        Common(m, look);
        m.moneyBlueprint = o.MoneyBlueprint;
        m.moneySpawnPointList = new List<Transform>(look.MoneySpots);
        m.machineFullIndicator = look.FullIndicator;
        m.meshRenderer = look.MainRenderer;
        // Each machine gets a new material, so changing it on one does not affect the others.
        m.deactivatedMaterial = new Material(MachinePalette.Deactivated);
        m.animator = look.Root.GetComponent<Animator>() ?? look.Root.AddComponent<Animator>();
    }

    private static void MultiPart(MultiPartPermanentMachine m, MachineLook look, MachineTemplateOptions o)
    {
        Permanent(m, look, o);
        // Relies on the look having filled OtherPartRenderers, as the butterfly does with its
        // cushions; an empty list leaves just the main renderer.
        m.otherMachinePartRendererList = new List<MeshRenderer>(look.OtherPartRenderers);
    }
}
