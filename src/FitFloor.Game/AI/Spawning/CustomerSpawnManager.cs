using System.Numerics;
using FitFloor.Engine;
using FitFloor.Engine.Scene;
using _Game.Hosting;
using _Game.Scripts.AI.Customer;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.Managers;
using _Game.Scripts.Zones.Seams;
using _TalvexCore.Scripts.Registry;
using _TalvexCore.Scripts.Save;

namespace _Game.Scripts.AI.Spawning;

/// <summary>
/// Brings customers into the gym. Once initialised it counts game time every frame; whenever the spawn interval has
/// passed and a machine job is free, it draws a customer kind from a shuffle bag, makes that kind's template at the
/// next spawn point (in turn) and hands the customer a random free job. A new game is scripted: its first customer
/// comes at once, at the tutorial point, to the machine farthest from the origin, and the first two exercise for
/// 3 s and 5 s. Customers live under the spawner's object until they leave; each kind's template has a pool, so
/// a customer who left comes back as the next one of its kind.
/// </summary>
public sealed class CustomerSpawnManager : Behaviour, IInitializable, IZoneCustomerSpawner
{
    public const string CatalogNotFoundMessage = "I can not find customer catalog ";
    public const float DefaultSpawnTime = 2f;
    public const float FirstCustomerWorkTime = 3f;
    public const float SecondCustomerWorkTime = 5f;
    private const int ScriptedCustomerCount = 2;

    public CustomerTypeCatalogData? customerTypeCatalogData;

    /// <summary>Spawn points, used in turn.</summary>
    public List<Transform> spawnTransformList = new();

    /// <summary>Where the very first customer of a new game comes in.</summary>
    public Transform? tutorialFirstCustomerSpawnTransform;

    /// <summary>Draws of the shuffle bags; the game's shared random source unless a test sets one.</summary>
    public Random? random;

    /// <summary>
    /// Builds men and women ahead of need, a few a frame from the frame after the first customer came (see
    /// <see cref="CustomersBuiltAhead"/>); for the catalogue of <see cref="Customer.Looks.CustomerTemplates"/>. The gym turns it on.
    /// </summary>
    public bool buildCustomersAhead;

    /// <summary>The scene's own figure of customers that may be live at once, when above the one its jobs give (the crowd load's).</summary>
    public int customersLiveAtMost;

    private int _spawnTransformCounter;
    private float _currentSpawnTime;
    private float _targetSpawnTime = DefaultSpawnTime;
    private bool _initialized;
    private bool _canSpawnCustomer = true;
    private CustomerSpawnPercent? _customerSpawnPercent;
    private GymJobManager? _jobManager;
    private GameManager? _gameManager;
    private ActiveSaveData? _saveData;
    private int _spawnedCustomerCount;
    private bool _reportedMissingSetup;
    private int _lastSpawnFrame = -1;
    // The figure of live customers the pools were last found built for; looked at again only when it grows.
    private int _builtAheadFor = -1;

    /// <summary>Seconds between customers. The expansions set it (0.2 … 2 s), finding the spawner as their <see cref="IZoneCustomerSpawner"/>.</summary>
    public float CustomerSpawnTime
    {
        get => _targetSpawnTime;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The customer spawn time must be a finite number of seconds, 0 or more.");
            _targetSpawnTime = value;
        }
    }

    /// <summary>The save record whose first-run flag scripts the first two customers; the game manager's unless set.</summary>
    public ActiveSaveData? SaveData
    {
        get => _saveData ?? _gameManager?.ActiveSaveData;
        set => _saveData = value;
    }

    public bool IsInitialized => _initialized;

    /// <summary>Draw from the bag that includes VIP customers; off unless something switches it on.</summary>
    public bool IsActiveVip { get; set; }

    public bool CanSpawnCustomer => _canSpawnCustomer;

    /// <summary>Customers spawned during the first-run script (0 … 2).</summary>
    public int SpawnedCustomerCount => _spawnedCustomerCount;

    public CustomerSpawnPercent? CustomerSpawnPercent => _customerSpawnPercent;

    /// <summary>Raised with every customer the spawner has set up.</summary>
    public event Action<BaseCustomer>? OnCustomerSpawned;

    public void Initialize()
    {
        if (!_initialized) _customerSpawnPercent = new CustomerSpawnPercent(random);
        _jobManager = Singleton.Get<GymJobManager>();
        _initialized = true;
        _gameManager ??= Singleton.Get<GameManager>();
    }

    /// <summary>Switches spawning on or off and restarts the interval.</summary>
    public void ChangeSpawnCustomer(bool status)
    {
        _canSpawnCustomer = status;
        _currentSpawnTime = 0f;
    }

    protected override void Start() => _gameManager ??= Singleton.Get<GameManager>();

    protected override void Update()
    {
        if (!_initialized) return;
        SpawnCheck();
        // Not in a frame that made a customer, and not before the first: a game's first frames pay nothing for it.
        if (buildCustomersAhead && _lastSpawnFrame >= 0 && _lastSpawnFrame != Time.FrameCount) BuildAhead();
    }

    private void BuildAhead()
    {
        if (customerTypeCatalogData == null || JobManager() is not { } jobs) return;
        int liveAtMost = CustomersBuiltAhead.LiveAtMost(jobs.CustomerJobs.Count, jobs.IdleCustomerJobs.Count, customersLiveAtMost);
        if (liveAtMost <= _builtAheadFor) return;
        if (CustomersBuiltAhead.Step(World, customerTypeCatalogData, liveAtMost) == 0) _builtAheadFor = liveAtMost;
    }

    private bool IsFirstInitialized => SaveData?.isFirstInitialized ?? true;

    private bool IsFirstCustomerOfNewGame => !IsFirstInitialized && _spawnedCustomerCount == 0;

    private void SpawnCheck()
    {
        if (!_canSpawnCustomer) return;
        _currentSpawnTime += Time.DeltaTime;

        if (IsFirstCustomerOfNewGame)
        {
            // The first customer goes to the farthest machine, so it needs one listed; it comes on the first frame one is.
            if (JobManager() is not { CustomerJobs.Count: > 0 }) return;
        }
        else
        {
            if (_currentSpawnTime < _targetSpawnTime) return;
            var jobManager = JobManager();
            if (jobManager == null)
            {
                ReportOnce(GymJobManager.NotFoundMessage + ToString());
                return;
            }
            if (!jobManager.CheckAvailableJob()) return;
            _currentSpawnTime = 0f;
        }

        SpawnCustomer();
    }

    private void SpawnCustomer()
    {
        var jobManager = JobManager();
        if (jobManager == null)
        {
            ReportOnce(GymJobManager.NotFoundMessage + ToString());
            return;
        }
        if (customerTypeCatalogData == null)
        {
            ReportOnce(CatalogNotFoundMessage + ToString());
            return;
        }

        var type = _customerSpawnPercent!.GetType(IsActiveVip);
        var template = customerTypeCatalogData.GetCustomer(type)?.CustomerBlueprint;
        if (template == null) return;

        bool scripted = !IsFirstInitialized;
        ICustomerJob? job;
        if (scripted && _spawnedCustomerCount == 0)
        {
            jobManager.OrderCustomerJobsByDistance(Vector3.Zero);
            job = jobManager.GetFirstJob();
        }
        else
        {
            job = jobManager.GetEmptyCustomerJob();
        }
        if (job == null) return;

        if (!TryNextSpawnPosition(out var position))
        {
            ReportOnce($"Customer spawner '{Name}' has no spawn points.");
            if (!(scripted && _spawnedCustomerCount == 0 && tutorialFirstCustomerSpawnTransform != null)) return;
        }

        if (!scripted)
        {
            SetUp(template, position, job, type, overrideWorkTime: false, workTime: 0f);
            return;
        }

        if (_spawnedCustomerCount == 0 && tutorialFirstCustomerSpawnTransform != null)
            position = tutorialFirstCustomerSpawnTransform.Position;
        _spawnedCustomerCount++;
        SetUp(template, position, job, type, overrideWorkTime: true,
            workTime: _spawnedCustomerCount == 1 ? FirstCustomerWorkTime : SecondCustomerWorkTime);
        if (_spawnedCustomerCount >= ScriptedCustomerCount && SaveData is { } record) record.isFirstInitialized = true;
    }

    /// <summary>The next spawn point in turn (0, 1, …, last, 0, …), lowered onto the floor.</summary>
    private bool TryNextSpawnPosition(out Vector3 position)
    {
        position = Transform.Position;
        int count = spawnTransformList.Count;
        if (count == 0) return false;
        _spawnTransformCounter++;
        if (_spawnTransformCounter > count) _spawnTransformCounter = 1;
        var point = spawnTransformList[_spawnTransformCounter - 1];
        var p = point.Position;
        p.Y = 0f;
        point.Position = p;
        position = p;
        return true;
    }

    private void SetUp(SceneTemplate template, Vector3 position, ICustomerJob job, CustomerType type, bool overrideWorkTime, float workTime)
    {
        var obj = World.Pools.For(template).Take(position, Quaternion.Identity, Transform);
        var customer = obj.GetComponent<BaseCustomer>();
        if (customer == null)
        {
            Log.Error($"Customer template '{template.Name}' makes no customer; nothing was spawned.");
            // Not back into the pool: it would be handed out again, as broken.
            Destroy(obj);
            return;
        }
        _lastSpawnFrame = Time.FrameCount;
        customer.ConstructCustomer(1, job, true, type, overrideWorkTime, workTime);
        GameStats.Of(World).CustomerSpawned();
        OnCustomerSpawned?.Invoke(customer);
    }

    private GymJobManager? JobManager()
    {
        if (!Component.IsAlive(_jobManager)) _jobManager = Singleton.Get<GymJobManager>();
        return _jobManager;
    }

    // A missing registry, catalogue or spawn point is a scene fault; one line says so instead of one per frame.
    private void ReportOnce(string message)
    {
        if (_reportedMissingSetup) return;
        _reportedMissingSetup = true;
        Log.Error(message);
    }
}
