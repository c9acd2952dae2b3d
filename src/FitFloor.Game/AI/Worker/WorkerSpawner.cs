using FitFloor.Engine;
using FitFloor.Engine.Scene;
using _Game.Hosting;
using _Game.Scripts.AI.Worker.Looks;
using _Game.Scripts.AI.Worker.Upgrades;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.AI.Worker;

/// <summary>
/// Makes the hired workers: at start as many as the worker-count upgrade's level (worker i at spawn point i), then
/// one more at a random spawn point after each purchase of it; the camera shows the first worker ever hired for
/// 2 s. Every worker follows the speed and carry upgrades as they are bought.
/// </summary>
public sealed class WorkerSpawner : Behaviour
{
    public const float FirstWorkerShotSeconds = 2f;

    public SceneTemplate workerTemplate = WorkerTemplates.Worker;

    public List<Transform> spawnPoints = new();

    private readonly List<BaseWorker> _workers = new();
    private IWorkerUpgrades? _upgrades;
    private CameraManager? _cameraManager;

    public IReadOnlyList<BaseWorker> Workers => _workers;

    protected override void Start()
    {
        _cameraManager = Singleton.Get<CameraManager>();
        _upgrades = WorkerUpgradesLookup.Find(World);
        WorkerUpgradesLookup.Poll(_upgrades);
        float speed = _upgrades.WorkerSpeed;
        int carry = _upgrades.WorkerCarryCount;
        for (int i = 0; i < _upgrades.WorkerCount; i++) CreateWorker(speed, carry, i);
        _upgrades.OnWorkerUpgradesChanged += OnUpgradesChanged;
        GameStats.Of(World).SetWorkers(_workers.Count);
    }

    protected override void Update()
    {
        if (_upgrades != null) WorkerUpgradesLookup.Poll(_upgrades);
    }

    protected override void OnDestroy()
    {
        if (_upgrades != null) _upgrades.OnWorkerUpgradesChanged -= OnUpgradesChanged;
    }

    /// <summary>
    /// Makes a worker at spawn point <paramref name="spawnIndex"/>, facing the way the point faces (the gym's spawn
    /// points are its waiting spots, which face into the room), as a child of the spawner, and sets it up.
    /// </summary>
    /// <exception cref="InvalidOperationException">The spawner has no spawn points.</exception>
    public BaseWorker CreateWorker(float speed, int carryCount, int spawnIndex)
    {
        var point = SpawnPoint(spawnIndex);
        var obj = Instantiate(workerTemplate, point.Position, point.Rotation, Transform);
        obj.Name = $"Worker {_workers.Count + 1}";
        var worker = obj.GetComponent<BaseWorker>()
            ?? throw new InvalidOperationException($"The worker template \"{workerTemplate.Name}\" makes no worker.");
        worker.ConstructWorker(speed, carryCount);
        _workers.Add(worker);
        worker.Removed += OnWorkerRemoved;
        GameStats.Of(World).SetWorkers(_workers.Count);
        return worker;
    }

    /// <summary>A spawn point drawn uniformly from the list.</summary>
    public Transform GetRandomSpawnPoint() => SpawnPoint(World.Random.Next(0, RequireSpawnPoints()));

    /// <summary>
    /// A purchase: every worker takes the current speed and carry count, and workers are made until there are as
    /// many as the worker-count level (one per purchase).
    /// </summary>
    private void OnUpgradesChanged(object? sender, EventArgs args)
    {
        var upgrades = _upgrades!;
        float speed = upgrades.WorkerSpeed;
        int carry = upgrades.WorkerCarryCount;
        foreach (var worker in _workers)
        {
            worker.SetSpeed(speed);
            worker.SetCarryCount(carry);
        }
        while (_workers.Count < upgrades.WorkerCount)
        {
            var worker = CreateWorker(speed, carry, World.Random.Next(0, RequireSpawnPoints()));
            if (upgrades.WorkerCount == 1 && _cameraManager != null && !_cameraManager.IsDestroyed)
                _cameraManager.SetTargetForAWhile(worker.Transform, FirstWorkerShotSeconds);
        }
    }

    private void OnWorkerRemoved(BaseWorker worker)
    {
        worker.Removed -= OnWorkerRemoved;
        _workers.Remove(worker);
        // Taking the scene down is not letting workers go: the run's figure keeps the workers it had.
        if (IsDestroyed || World.IsQuitting || World.IsUnloadingScene) return;
        GameStats.Of(World).SetWorkers(_workers.Count);
    }

    /// <summary>Point <paramref name="index"/>; more workers than points share them from the first on, rather than fail.</summary>
    private Transform SpawnPoint(int index)
    {
        int count = RequireSpawnPoints();
        if (index >= 0 && index < count) return spawnPoints[index];
        Log.Warning($"Worker spawn point {index} does not exist ({count} points); the worker starts at point {Math.Abs(index % count)}.");
        return spawnPoints[Math.Abs(index % count)];
    }

    private int RequireSpawnPoints() =>
        spawnPoints.Count > 0 ? spawnPoints.Count : throw new InvalidOperationException($"The worker spawner '{Name}' has no spawn points.");
}
