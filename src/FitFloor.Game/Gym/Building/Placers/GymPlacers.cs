namespace _Game.Scripts.Gym;

/// <summary>
/// Every placer, in the order each line is built. The order is part of the gym: objects take their instance ids
/// and the seeded random draws their turn from the order they are made in, so reordering changes a seeded run.
/// Where one placer needs another's work it is said below. A new kind of piece adds its placer here; a station
/// that gets its own component replaces the placer of its bare anchors.
/// </summary>
internal static class GymPlacers
{
    public static readonly IReadOnlyList<IGymPlacer> All =
    [
        new ShellPlacer(),
        new EntrancePlacer(),
        // Before the expansion, which takes the barrier as the obstacle it removes.
        new BarrierPlacer(),
        // Before the machine holders: pool lanes stand in the pool's area.
        new PoolPlacer(),
        new StarterMachinePlacer(),
        new StuffRackPlacer(),
        new MachineHolderPlacer(),
        new IdleSpotPlacer(),
        new ItemSpawnPointPlacer(),
        new ExpansionPlacer(),
        new StudioPlacer(),
        // Fills the studio placer's rooms.
        new StudioLessonPlacer(),
        new VendingMachinePlacer(),
        new UpgradeAreaPlacer(),
        new HireWorkerPlacer(),
        new WorkerPointPlacer(),
        new CustomerPointPlacer(),
        new PlayerPlacer(),
        new DecorPlacer(),
        // Last: it hides what the tutorial reveals, once the other placers have built it.
        new TutorialPlacer(),
    ];
}
