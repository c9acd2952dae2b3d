using System.Numerics;
using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Customer;
using _Game.Scripts.AI.Spawning;
using _TalvexCore.Scripts.Registry;
using _TalvexCore.Scripts.Save;
using FitFloor.Game.Tests.Customers;

namespace FitFloor.Game.Tests.Spawning;

/// <summary>A customer scene with a spawner in it, its save record, and a log of who was spawned where and when.</summary>
internal sealed class SpawnScene : IDisposable
{
    public SpawnScene(bool newGame, int spawnPoints = 2, CustomerTypeCatalogData? catalog = null, bool withCatalog = true)
    {
        Scene = new CustomerScene();
        Save = new ActiveSaveData { isFirstInitialized = !newGame };
        Points = Enumerable.Range(0, spawnPoints).Select(i => Scene.Point(new Vector3(-6f + 3f * i, 0.7f, -6f), $"Spawn {i}")).ToList();
        Tutorial = Scene.Point(new Vector3(5f, 0f, -6f), "Tutorial Spawn");
        Spawner = Scene.World.CreateObject("Customer Spawner").AddComponent<CustomerSpawnManager>(s =>
        {
            s.customerTypeCatalogData = withCatalog ? catalog ?? DefaultCustomerCatalog.Create() : null;
            s.spawnTransformList = Points;
            s.tutorialFirstCustomerSpawnTransform = Tutorial;
            s.random = new Random(2);
            s.SaveData = Save;
        });
        Spawner.OnCustomerSpawned += c => Spawned.Add((c, Scene.Time, c.Transform.Position));
    }

    public CustomerScene Scene { get; }
    public ActiveSaveData Save { get; }
    public List<Transform> Points { get; }
    public Transform Tutorial { get; }
    public CustomerSpawnManager Spawner { get; }
    public List<(BaseCustomer Customer, float At, Vector3 Position)> Spawned { get; } = new();

    /// <summary>The first lookup through the registry initialises the spawner, as the game manager's start does.</summary>
    public void Start() => Assert.Same(Spawner, Singleton.Get<CustomerSpawnManager>());

    public void Dispose() => Scene.Dispose();
}
