using FitFloor.Engine;
using FitFloor.Engine.Scene;
using _Game.Scripts.Machines.Data;
using _Game.Scripts.Zones.Purchase;
using _TalvexCore.Scripts.Audio;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Machines.Holders;

/// <summary>
/// The purchase zone of one machine. When it is bought (or at start, when it was bought earlier) it builds its
/// machine from the catalogue where <see cref="target"/> stands and removes itself: a machine bought just now
/// starts stocked and offered, one rebuilt at start starts empty (a permanent one is offered anyway).
/// </summary>
public sealed class MachineHolder : PurchaseZoneBase
{
    public const string MissingCatalogMessage = "I cannot find MachineCatalogData";
    public const string MissingMachineDataMessage = "I cannot find Machine Data";
    public const string OpenMachineSound = AudioClipHelper.SfxOpenMachine;

    public MachineCatalogData? machineCatalogData;

    public MachineType currentType;

    /// <summary>Where the machine stands once built.</summary>
    public Transform? target;

    /// <summary>The machine this holder built, once it has.</summary>
    public BaseMachine? SpawnedMachine { get; private set; }

    /// <summary>Bought in an earlier session: the machine comes back empty.</summary>
    public override void Build()
    {
        base.Build();
        SpawnMachine(false);
    }

    /// <summary>Bought just now: the machine opens stocked and offered.</summary>
    public override void OnPurchase()
    {
        base.OnPurchase();
        Singleton.Get<AudioManager>()?.PlaySfxAudio(OpenMachineSound, false);
        SpawnMachine(true);
    }

    /// <summary>
    /// Builds the catalogue's machine of <see cref="currentType"/> at <see cref="target"/> (under the holder's
    /// parent), tells it its start status and removes the holder. Without a catalogue or an entry the holder logs
    /// the error and stays.
    /// </summary>
    public void SpawnMachine(bool status)
    {
        if (SpawnedMachine != null) return;
        if (machineCatalogData == null)
        {
            Log.Error($"{MissingCatalogMessage} {Name}");
            return;
        }
        var blueprint = machineCatalogData.GetMachine(currentType)?.MachineBlueprint;
        if (blueprint == null)
        {
            Log.Error($"{MissingMachineDataMessage} {Name}");
            return;
        }

        var at = target ?? Transform;
        var obj = Instantiate(blueprint, at.Position, at.Rotation, Transform.Parent);
        var machine = obj.GetComponent<BaseMachine>();
        if (machine == null)
        {
            Log.Error($"{MissingMachineDataMessage} {Name}: the template \"{blueprint.Name}\" builds no machine.");
            Destroy(obj);
            return;
        }
        SpawnedMachine = machine;
        machine.SetStartStatus(status);
        Destroy(SceneObject);
    }
}
