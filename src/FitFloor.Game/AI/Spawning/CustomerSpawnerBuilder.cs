using System.Numerics;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.AI.Spawning;

/// <summary>Puts the customer spawner into a scene: its object, its spawn points (in turn) and the tutorial point.</summary>
public static class CustomerSpawnerBuilder
{
    public const string ObjectName = "Customer Spawner";

    /// <param name="world">The scene being built.</param>
    /// <param name="spawnPoints">Where customers come in, used in this order and then again from the first.</param>
    /// <param name="tutorialPoint">Where the very first customer of a new game comes in.</param>
    /// <param name="catalog">The customer kinds; the gym's default ones when none, which are then built ahead of need.</param>
    /// <param name="moneyTemplate">The money piece swimming customers drop (used only for the default catalogue).</param>
    public static CustomerSpawnManager Build(World world, IReadOnlyList<Vector3> spawnPoints, Vector3 tutorialPoint,
        CustomerTypeCatalogData? catalog = null, SceneTemplate? moneyTemplate = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(spawnPoints);
        if (spawnPoints.Count == 0) throw new ArgumentException("The customer spawner needs at least one spawn point.", nameof(spawnPoints));

        var root = world.CreateObject(ObjectName);
        var points = new List<Transform>(spawnPoints.Count);
        for (int i = 0; i < spawnPoints.Count; i++)
        {
            var point = world.CreateObject($"Customer Spawn {i}", root.Transform).Transform;
            point.Position = spawnPoints[i];
            points.Add(point);
        }
        var tutorial = world.CreateObject("Tutorial Customer Spawn", root.Transform).Transform;
        tutorial.Position = tutorialPoint;

        return root.AddComponent<CustomerSpawnManager>(s =>
        {
            s.customerTypeCatalogData = catalog ?? DefaultCustomerCatalog.Create(moneyTemplate);
            s.spawnTransformList = points;
            s.tutorialFirstCustomerSpawnTransform = tutorial;
            s.buildCustomersAhead = catalog == null;
        });
    }
}
