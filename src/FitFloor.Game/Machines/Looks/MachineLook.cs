using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines.Looks;

/// <summary>
/// The parts of one built machine that its component is wired to: the customer's and the worker's points, the
/// money spots, the needs-stuff sign and equipment (stuff-fed kinds), the full indicator and the renderers that
/// grey out while full (permanent kinds), and the solid footprint for colliders and obstacles.
/// </summary>
public sealed class MachineLook
{
    public MachineLook(SceneObject root, MachineType type, int moneySpotCount)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentOutOfRangeException.ThrowIfLessThan(moneySpotCount, 1);
        Root = root;
        Type = type;
        MoneySpotCount = moneySpotCount;
    }

    /// <summary>How many money spots the body lays out; the machine's money capacity.</summary>
    public int MoneySpotCount { get; }

    public SceneObject Root { get; }

    public MachineType Type { get; }

    /// <summary>Where the customer's navigation ends.</summary>
    public Transform TargetPoint { get; set; } = null!;

    /// <summary>Where, and facing which way, the customer exercises.</summary>
    public Transform InteractionPoint { get; set; } = null!;

    /// <summary>Stuff-fed kinds: where a worker stands to hand over stuff.</summary>
    public Transform? WorkerTargetPoint { get; set; }

    public Transform? WorkerInteractionPoint { get; set; }

    /// <summary>Where restocked stuff flies to.</summary>
    public Transform SpendPoint { get; set; } = null!;

    public List<Transform> MoneySpots { get; } = new();

    /// <summary>Stuff-fed kinds: the sign shown while the machine needs stuff.</summary>
    public SceneObject? NeedsStuffSign { get; set; }

    /// <summary>Stuff-fed kinds: the pieces shown while the machine is stocked.</summary>
    public List<SceneObject> Equipment { get; } = new();

    /// <summary>Stuff-fed kinds: the count of pieces still missing.</summary>
    public WorldLabel? RemainingStuffLabel { get; set; }

    /// <summary>Kettlebell and pilates: the puff when the customer takes the equipment.</summary>
    public ParticleEffect? HideParticle { get; set; }

    /// <summary>Permanent kinds: shown while every money spot is occupied.</summary>
    public SceneObject? FullIndicator { get; set; }

    /// <summary>Permanent kinds: the body that greys out while full.</summary>
    public MeshRenderer? MainRenderer { get; set; }

    /// <summary>Butterfly, elliptical and stair mill: further parts that grey out while full.</summary>
    public List<MeshRenderer> OtherPartRenderers { get; } = new();

    /// <summary>Spinner: the pedal crank that greys out while full.</summary>
    public MeshRenderer? PedalRenderer { get; set; }

    /// <summary>Swimming: the route through the lane.</summary>
    public List<Transform> SwimPath { get; } = new();

    /// <summary>Height of the body, for signs and labels above it.</summary>
    public float Height { get; set; }

    /// <summary>Local centre and size of the solid part agents walk around.</summary>
    public Vector3 FootprintCenter { get; set; }

    public Vector3 FootprintSize { get; set; }

    /// <summary>False for flat kinds (mats, the step) that agents and the character walk onto.</summary>
    public bool IsSolid { get; set; } = true;
}
