using System.Numerics;

namespace _Game.Scripts.Gym;

/// <summary>
/// One line of the gym: a band of floor that opens as a whole. Line 1 is open from the start; line N + 1 lies
/// right behind line N (its front edge is line N's back edge), closed off by a barrier until line N's expansion
/// is bought. Every position is in world units.
/// </summary>
public sealed record GymLine
{
    /// <summary>1 for the first line.</summary>
    public required int Number { get; init; }
    public required FloorArea Area { get; init; }
    public LinePalette Palette { get; init; } = LinePalette.Warm;

    /// <summary>The way in and out, in the front wall; only the first line has one.</summary>
    public EntrancePlacement? Entrance { get; init; }

    public IReadOnlyList<StarterMachinePlacement> StarterMachines { get; init; } = [];
    public IReadOnlyList<StuffRackPlacement> StuffRacks { get; init; } = [];
    public IReadOnlyList<MachineHolderPlacement> MachineHolders { get; init; } = [];
    public IReadOnlyList<IdleSpotPlacement> IdleSpots { get; init; } = [];

    /// <summary>Where consumable items may appear while the line is open.</summary>
    public IReadOnlyList<Vector3> ItemSpawnPoints { get; init; } = [];

    /// <summary>The zone that opens the next line; none on the last line.</summary>
    public ExpansionPlacement? Expansion { get; init; }

    public IReadOnlyList<StudioPlacement> Studios { get; init; } = [];
    public VendingBarPlacement? VendingBar { get; init; }
    public UpgradeAreaPlacement? UpgradeArea { get; init; }
    public HireWorkerPlacement? HireWorker { get; init; }

    /// <summary>Where idle workers wait, one spot per worker.</summary>
    public IReadOnlyList<Spot> WorkerWaitSpots { get; init; } = [];

    /// <summary>Where workers load stuff in front of the racks, one per worker plus one (the first is never handed out).</summary>
    public IReadOnlyList<Spot> WorkerLoadingPoints { get; init; } = [];

    public PoolPlacement? Pool { get; init; }
    public IReadOnlyList<DecorPlacement> Decor { get; init; } = [];

    public bool IsOpenFromStart => Number == 1;

    /// <summary>The barrier in front of this line, on its front edge; none for the first line.</summary>
    public bool HasBarrier => Number > 1;

    public override string ToString() => $"Line {Number}";
}
