using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Comfort.Statistics;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Pool;
using _TalvexCore.Scripts.Utils;

namespace _Game.Scripts.Money;

/// <summary>
/// The coin layer of the screen: every pickup becomes money by sending coins from where it lay into the money
/// counter (<see cref="coinText"/>), and each coin adds its amount through the money manager when it arrives.
/// Coins come from the pool manager; the spawner registers their pool if the scene has not.
/// </summary>
/// <remarks>
/// Money in flight is never lost. When the app loses focus or quits, or the scene is about to be unloaded, every
/// coin still flying lands at once and the sum is credited in one step with a save-file write, so the record on
/// disk holds it whatever happens next. Without a pool manager, or while the coin layer is hidden, the coins are
/// skipped and the money is credited straight away.
/// </remarks>
public sealed class CoinSpawner : Behaviour
{
    public const int DefaultCoinPoolSize = 100;

    /// <summary>The spawner on screen in the world being stepped; set when it is created, cleared when it goes.</summary>
    public static CoinSpawner? Instance => World.CurrentOrNull is { } world ? WorldServices.Of(world).Find<CoinSpawner>() : null;

    /// <summary>The money counter the coins fly into; the UI manager's money text when none is set, else the screen centre.</summary>
    public UiRect? coinText;

    public CoinSpawnerData coinSpawnerData = CoinSpawnerData.CreateDefault();

    /// <summary>Coins made up front when the scene has no coin pool of its own.</summary>
    public int coinPoolSize = DefaultCoinPoolSize;

    /// <summary>
    /// Coins built ahead, outside the world, for the pool to put in when more than its size fly at once; each then
    /// behaves exactly as a coin built at that moment.
    /// </summary>
    public const int CoinsBuiltAhead = 200;

    public SceneTemplate coinTemplate = MoneyTemplates.Coin;

    private readonly List<Coin> _flights = new();
    private string _coinSprite = "";
    private UiRect? _rect;
    private Action<int>? _increaseScore;
    private Action<string>? _onSceneUnloading;
    private bool _settling;
    private long _settledAmount;

    /// <summary>Coins built and not yet paid.</summary>
    public int CoinsInFlight => _flights.Count;

    /// <summary>Money carried by the coins still flying.</summary>
    public long MoneyInFlight
    {
        get
        {
            long sum = 0;
            for (int i = 0; i < _flights.Count; i++) sum += _flights[i].AddAmount;
            return sum;
        }
    }

    public string CoinSprite => _coinSprite;

    public UiRect Rect => _rect ??= GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>(r => r.Stretch());

    protected override void Awake()
    {
        WorldServices.Of(World).Set(this);
        _coinSprite = coinSpawnerData.GetCoinProfile().coinSprite;
        _increaseScore = IncreaseScore;
        _onSceneUnloading = _ => LandAllCoins();
        _ = Rect;
    }

    protected override void OnEnable() => World.SceneUnloading += _onSceneUnloading;

    protected override void Start()
    {
        var pool = MoneyServices.Pool();
        if (pool != null) EnsureCoinPool(pool);
    }

    // The coins are children: hidden or torn down with the spawner, each pays on its own as it is disabled.
    protected override void OnDisable() => World.SceneUnloading -= _onSceneUnloading;

    protected override void OnDestroy()
    {
        var services = WorldServices.Of(World);
        if (services.Find<CoinSpawner>() == this) services.Set<CoinSpawner>(null);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) LandAllCoins();
    }

    protected override void OnApplicationQuit() => LandAllCoins();

    /// <summary>
    /// Sends <paramref name="coinParticleCount"/> coins into the money counter, each worth
    /// <paramref name="overwriteValuePerCoin"/> (1 when -1). With <paramref name="useWorldPos"/> they start where
    /// <paramref name="worldPos"/> is on the screen, else at its centre; <paramref name="useRandom"/> scatters the
    /// start over the screen; <paramref name="useGravity"/> makes them pop out and fall before they fly.
    /// </summary>
    public void SpawnCoins(Vector3 worldPos, int coinParticleCount, int overwriteValuePerCoin, bool useWorldPos, bool useGravity, bool useRandom)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(coinParticleCount);
        if (overwriteValuePerCoin < -1)
            throw new ArgumentOutOfRangeException(nameof(overwriteValuePerCoin), overwriteValuePerCoin, "A coin is worth 0 or more (-1 for the default of 1).");
        if (coinParticleCount == 0) return;
        int amount = overwriteValuePerCoin == -1 ? 1 : overwriteValuePerCoin;

        var pool = MoneyServices.Pool();
        if (pool == null || !IsActiveAndEnabled)
        {
            // Nothing to show the coins with (or the screen is hidden, where coins would wait unseen and miss the
            // quit notification); the money must still arrive.
            IncreaseScore(TotalOf(coinParticleCount, amount));
            return;
        }
        EnsureCoinPool(pool);

        var start = StartPoint(worldPos, useWorldPos, useRandom);
        var target = TargetPoint();
        for (int i = 0; i < coinParticleCount; i++)
        {
            var coin = pool.GetObject<Coin>();
            coin.Transform.SetParent(Transform, keepWorld: false);
            coin.Transform.LocalPosition = Vector3.Zero;
            coin.Build(start, target, amount, spread: false, pool, useGravity, _increaseScore, _coinSprite);
            coin.AttachTo(this);
            coin.FlightIndex = _flights.Count;
            _flights.Add(coin);
        }
    }

    /// <summary>
    /// Pays <paramref name="coinCount"/> coins of <paramref name="valuePerCoin"/> from <paramref name="worldPos"/>
    /// (with gravity, no scatter): they fly from the spawner on screen, or, with no spawner on screen, the money
    /// is credited at once. The money is booked in the run's <see cref="IncomeLedger"/> under <paramref name="source"/>.
    /// </summary>
    public static void PayOut(World world, Vector3 worldPos, int coinCount, int valuePerCoin, string source = IncomeSources.Other)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (coinCount > 0 && valuePerCoin > 0) IncomeLedger.Of(world).Add(source, (long)coinCount * valuePerCoin);
        var spawner = WorldServices.Of(world).Find<CoinSpawner>();
        if (spawner != null && spawner.IsActiveAndEnabled)
        {
            spawner.SpawnCoins(worldPos, coinCount, valuePerCoin, useWorldPos: true, useGravity: true, useRandom: false);
            return;
        }
        ArgumentOutOfRangeException.ThrowIfNegative(coinCount);
        ArgumentOutOfRangeException.ThrowIfNegative(valuePerCoin);
        int total = TotalOf(coinCount, valuePerCoin);
        if (total > 0) MoneyServices.Wallet()?.IncreaseScore(total, false);
    }

    /// <summary>Adds <paramref name="amount"/> to the money (no file write). Landing coins call this.</summary>
    public void IncreaseScore(int amount)
    {
        if (_settling)
        {
            _settledAmount += amount;
            return;
        }
        MoneyServices.Wallet()?.IncreaseScore(amount, false);
    }

    /// <summary>
    /// Lands every coin still flying now and credits their sum in one step; with <paramref name="save"/> the
    /// money manager also writes the save file. Does nothing when no coin is flying.
    /// </summary>
    public void LandAllCoins(bool save = true)
    {
        if (_flights.Count == 0 || _settling) return;
        _settling = true;
        _settledAmount = 0;
        try
        {
            for (int i = _flights.Count - 1; i >= 0; i--)
            {
                if (i < _flights.Count) _flights[i].Land();
            }
        }
        finally
        {
            _settling = false;
        }
        long total = _settledAmount;
        _settledAmount = 0;
        if (total > 0) MoneyServices.Wallet()?.IncreaseScore((int)Math.Min(total, int.MaxValue), save);
    }

    /// <summary>The screen point of <paramref name="worldPos"/> in the coin layer's local reference pixels.</summary>
    public Vector2 WorldToLocal(Vector3 worldPos)
    {
        var camera = MoneyServices.MainCamera();
        if (camera == null) return Vector2.Zero;
        var screen = camera.WorldToScreenPoint(worldPos);
        return ScreenToLocal(new Vector2(screen.X, screen.Y));
    }

    public Vector2 ScreenToLocal(Vector2 screenPoint) => (screenPoint - Rect.ScreenRect.Center) / PixelsPerReferencePixel();

    internal void OnCoinFinished(Coin coin)
    {
        int index = coin.FlightIndex;
        coin.FlightIndex = -1;
        if (index < 0 || index >= _flights.Count || _flights[index] != coin) return;
        int last = _flights.Count - 1;
        var moved = _flights[last];
        _flights[index] = moved;
        moved.FlightIndex = index;
        _flights.RemoveAt(last);
    }

    /// <summary>Registers the coin pool with the pool manager and makes its coins, unless the scene already has one.</summary>
    public void EnsureCoinPool(PoolManager pool)
    {
        ArgumentNullException.ThrowIfNull(pool);
        foreach (var existing in pool.poolObjectList)
            if (existing.ComponentType == typeof(Coin)) return;
        pool.poolObjectList.Add(PoolObject.Of<Coin>(coinTemplate, coinPoolSize));
        _flights.EnsureCapacity(coinPoolSize + CoinsBuiltAhead);
        // The pool manager makes a pool's instances when it starts; it already has, so warm this one by hand.
        var warm = new Coin[coinPoolSize];
        for (int i = 0; i < warm.Length; i++) warm[i] = pool.GetObject<Coin>();
        foreach (var coin in warm) pool.HideObject(coin);
        pool.PrepareAhead<Coin>(CoinsBuiltAhead);
    }

    private Vector2 StartPoint(Vector3 worldPos, bool useWorldPos, bool useRandom)
    {
        var start = useWorldPos ? WorldToLocal(worldPos) : Vector2.Zero;
        if (useRandom)
        {
            var size = Rect.Size;
            start += RandomInUnitDisc() * size;
        }
        return start;
    }

    private Vector2 TargetPoint()
    {
        var label = Component.IsAlive(coinText) ? coinText : MoneyServices.MoneyLabel();
        if (label == null) return Vector2.Zero;
        return ScreenToLocal(label.ScreenRect.Center);
    }

    // Screen pixels per reference pixel of the coin layer: the canvas scale and every scaled UI ancestor's.
    private float PixelsPerReferencePixel()
    {
        float scale = Rect.ScaleFactor;
        for (var t = Transform; t != null && t.SceneObject.GetComponent<UiRect>() != null; t = t.Parent)
            scale *= t.LocalScale.X;
        return MathF.Max(0.01f, scale);
    }

    private Vector2 RandomInUnitDisc()
    {
        float angle = GameRandom.Range(World.Random, 0f, MathF.Tau);
        float radius = MathF.Sqrt(GameRandom.Unit(World.Random));
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    private static int TotalOf(int count, int amount) => (int)Math.Min((long)count * amount, int.MaxValue);
}
