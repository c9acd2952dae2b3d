using System.Numerics;

namespace _Game.Scripts.Gym;

/// <summary>
/// The whole gym as data: its lines in opening order and the measures of their shells. <see cref="GymLayouts"/>
/// holds the authored one; <see cref="GymLayoutValidator"/> says what a layout must satisfy.
/// </summary>
public sealed record GymLayout
{
    public required IReadOnlyList<GymLine> Lines { get; init; }
    public GymShellStyle Style { get; init; } = new();

    /// <summary>How far the fenced forecourt reaches out in front of the entrance, where customers arrive and leave.</summary>
    public float ForecourtDepth { get; init; } = 10f;

    public GymLine FirstLine => Lines[0];
    public GymLine LastLine => Lines[^1];

    /// <summary>The line with this number (1 for the first).</summary>
    public GymLine Line(int number)
    {
        foreach (var line in Lines)
            if (line.Number == number) return line;
        throw new ArgumentOutOfRangeException(nameof(number), number, $"The gym has no line {number}; it has lines 1 to {Lines.Count}.");
    }

    public EntrancePlacement Entrance =>
        FirstLine.Entrance ?? throw new InvalidOperationException("The first line of the gym has no entrance.");

    public VendingBarPlacement? VendingBar => Lines.Select(l => l.VendingBar).FirstOrDefault(v => v != null);

    public PoolPlacement? Pool => Lines.Select(l => l.Pool).FirstOrDefault(p => p != null);

    /// <summary>The floor of every line together.</summary>
    public FloorArea Area
    {
        get
        {
            var a = FirstLine.Area;
            foreach (var line in Lines)
                a = new FloorArea(MathF.Min(a.MinX, line.Area.MinX), MathF.Min(a.MinZ, line.Area.MinZ),
                    MathF.Max(a.MaxX, line.Area.MaxX), MathF.Max(a.MaxZ, line.Area.MaxZ));
            return a;
        }
    }

    /// <summary>
    /// Where agents may walk at most: the gym up to its outer walls and the fenced forecourt in front. Nothing
    /// walkable runs round the outside, so a closed line (which has no walls yet) is reached only through its barrier.
    /// </summary>
    public FloorArea WalkableArea
    {
        get
        {
            var a = Area.Grow(Style.WallThickness);
            return a with { MinZ = Area.MinZ - ForecourtDepth };
        }
    }

    /// <summary>Every purchase zone: machine holders, expansions, studio sections and the pool, line by line.</summary>
    public IEnumerable<PurchaseZoneInfo> PurchaseZones()
    {
        foreach (var line in Lines)
        {
            foreach (var holder in line.MachineHolders)
                yield return new PurchaseZoneInfo(holder.Id, PurchaseZoneKind.Machine, line.Number, holder.Price, holder.Spot);
            foreach (var studio in line.Studios)
                yield return new PurchaseZoneInfo(studio.Section.Id, PurchaseZoneKind.StoreSection, line.Number, studio.Section.Price, studio.Section.Spot);
            if (line.Pool is { } pool)
                yield return new PurchaseZoneInfo(pool.Section.Id, PurchaseZoneKind.StoreSection, line.Number, pool.Section.Price, pool.Section.Spot);
            if (line.Expansion is { } expansion)
                yield return new PurchaseZoneInfo(expansion.Id, PurchaseZoneKind.Expansion, line.Number, expansion.Price, expansion.Spot);
        }
    }

    /// <summary>Where the tutorial arrow points: everything the first steps of a new game visit.</summary>
    public TutorialTargets TutorialTargets
    {
        get
        {
            var first = FirstLine;
            var bar = VendingBar ?? throw new InvalidOperationException("The gym has no vending bar.");
            var rack = first.StuffRacks.Count > 0 ? first.StuffRacks[0] : throw new InvalidOperationException("The first line has no stuff rack.");
            var upgrade = first.UpgradeArea ?? throw new InvalidOperationException("The first line has no upgrade area.");
            var holder = first.MachineHolders.Count > 0 ? first.MachineHolders[0] : throw new InvalidOperationException("The first line has no machine holder.");
            var starter = first.StarterMachines.Count > 0 ? first.StarterMachines[0] : throw new InvalidOperationException("The first line has no starter machine.");
            return new TutorialTargets(
                VitaminBar: bar.PlayerZone.Position,
                StuffRack: rack.Pad,
                UpgradeMachine: upgrade.Spot.Position,
                FirstMachinePurchase: holder.Spot.Position,
                Expand1: ExpansionSpot(1),
                Expand2: ExpansionSpot(2),
                Expand3: ExpansionSpot(3),
                FirstMoney: starter.Spot.Ahead(1.2f));
        }
    }

    private Vector3 ExpansionSpot(int line) =>
        line <= Lines.Count && Line(line).Expansion is { } e ? e.Spot.Position : LastLine.Area.Centre;
}
