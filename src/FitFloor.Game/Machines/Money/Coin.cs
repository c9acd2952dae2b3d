using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Pool;
using _TalvexCore.Scripts.Registry;
using _TalvexCore.Scripts.Utils;

namespace _Game.Scripts.Money;

/// <summary>
/// One pooled coin sprite on the screen. It pops out from where the money was, falls for 0.1 to 0.3 s, then flies
/// in 0.5 s to the money counter, shrinking away over the last 15 %, and credits its amount when it gets there.
/// Positions are in reference pixels relative to the centre of the coin layer, y down.
/// </summary>
/// <remarks>
/// A coin always pays what it carries: taken back to the pool early, deactivated or destroyed with the screen,
/// it credits its amount at that moment instead of on arrival. A coin is never paid twice.
/// </remarks>
public sealed class Coin : Behaviour, IPoolable
{
    /// <summary>How fast the pop-out delay runs down, per second (a delay of 0.5..1.5 lasts 0.1..0.3 s).</summary>
    public const float FallRate = 5f;

    /// <summary>Downward pull during the fall, in reference pixels per frame, per second.</summary>
    public const float Gravity = 5.5f;

    /// <summary>Flight progress per second (the flight takes 0.5 s).</summary>
    public const float FlightRate = 2f;

    /// <summary>Flight progress from which the coin shrinks to nothing at arrival.</summary>
    public const float ShrinkFrom = 0.85f;

    private int _addAmount;
    private Vector2 _targetPos;
    private Vector2 _startPos;
    private Vector2 _vel;
    private float _animTimer;
    private PoolManager? _poolManager;
    private Action<int>? _onScoreAction;
    private UiImage? _image;
    private UiRect? _rect;
    private Vector3 _localScale = Vector3.One;
    private float _delay;
    private bool _startPosSet;
    private bool _inFlight;
    private CoinSpawner? _owner;

    /// <summary>Raised once per flight with the coin's amount, when it arrives or is cut short.</summary>
    public event Action<int>? OnCoinScored;

    /// <summary>Built and not yet paid.</summary>
    public bool InFlight => _inFlight;

    /// <summary>Still in the pop-out fall (the flight to the counter has not begun).</summary>
    public bool IsFalling => _inFlight && _delay > 0f;

    public int AddAmount => _addAmount;

    public Vector2 LocalPosition => Rect.AnchoredPosition;

    public Vector2 TargetPosition => _targetPos;

    /// <summary>Where the flight to the counter began (where the fall ended), once it has begun.</summary>
    public Vector2 FlightStart => _startPos;

    public UiImage? Image => _image;

    /// <summary>The spawner's slot for this coin in its list of flights; -1 when it has none.</summary>
    internal int FlightIndex { get; set; } = -1;

    private UiRect Rect => _rect ??= GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();

    protected override void Awake()
    {
        _image = GetComponent<UiImage>();
        _localScale = Transform.LocalScale;
    }

    /// <summary>
    /// Starts a flight from <paramref name="pos"/> to <paramref name="target"/> worth <paramref name="addAmount"/>.
    /// With <paramref name="useGravity"/> the coin first pops out in a random direction (twice as wide with
    /// <paramref name="spread"/>) and falls; without it, it flies straight away.
    /// </summary>
    public void Build(Vector2 pos, Vector2 target, int addAmount, bool spread, PoolManager? poolManager, bool useGravity,
        Action<int>? onScoreAction, string? coinSprite)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(addAmount);
        // Rebuilding a coin that is still flying must not swallow what it carries.
        if (_inFlight) Credit();

        _addAmount = addAmount;
        _targetPos = target;
        _startPos = pos;
        _poolManager = poolManager;
        _onScoreAction = onScoreAction;
        if (onScoreAction != null) OnCoinScored += onScoreAction;
        _startPosSet = false;
        _animTimer = 0f;
        if (_image != null && !string.IsNullOrEmpty(coinSprite)) _image.Sprite = coinSprite;

        float reach = spread ? 2f : 1f;
        _vel = new Vector2(2f * GameRandom.Range(World.Random, -reach, reach), 2f * GameRandom.Range(World.Random, -reach, reach));
        Rect.AnchoredPosition = pos;
        Transform.LocalScale = _localScale;
        _delay = GameRandom.Range(World.Random, 0.5f, 1.5f);
        if (!useGravity)
        {
            _delay = 0f;
            _vel = Vector2.Zero;
        }
        _inFlight = true;
    }

    internal void AttachTo(CoinSpawner owner) => _owner = owner;

    protected override void Update()
    {
        if (!_inFlight)
        {
            // Handed out without a flight, or paid early while hidden: nothing left to show.
            ReturnToPool();
            return;
        }

        float dt = Time.DeltaTime;
        var rect = Rect;
        _delay -= FallRate * dt;
        if (_delay > 0f)
        {
            _vel.Y += Gravity * dt;
            rect.AnchoredPosition += _vel;
            return;
        }

        if (!_startPosSet)
        {
            _startPos = rect.AnchoredPosition;
            _startPosSet = true;
        }
        _animTimer += FlightRate * dt;
        rect.AnchoredPosition = Vector2.Lerp(_startPos, _targetPos, MathF.Min(_animTimer, 1f));
        if (_animTimer > ShrinkFrom)
            Transform.LocalScale = _localScale * MathX.Clamp01(1f - (_animTimer - ShrinkFrom) / (1f - ShrinkFrom));
        if (_animTimer > 1f) Land();
    }

    /// <summary>Pays at once and goes back to the pool, wherever the coin is in its flight.</summary>
    public void Land()
    {
        Credit();
        ReturnToPool();
    }

    public void Pool() { }

    /// <summary>Back in the pool: a flight still under way pays first; then the coin waits, hidden, under the pool manager.</summary>
    public void Drop()
    {
        Credit();
        var pool = _poolManager ?? Singleton.Get<PoolManager>();
        Transform.SetParent(pool != null && !pool.IsDestroyed ? pool.Transform : null, keepWorld: false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = _localScale;
        Rect.AnchoredPosition = Vector2.Zero;
        SceneObject.SetActive(false);
    }

    // Hidden with the screen or torn down with the scene: the money is paid now rather than never.
    protected override void OnDisable()
    {
        if (_inFlight) Credit();
    }

    private void Credit()
    {
        if (!_inFlight) return;
        _inFlight = false;
        int amount = _addAmount;
        _addAmount = 0;
        _animTimer = 0f;
        var action = _onScoreAction;
        _onScoreAction = null;
        var owner = _owner;
        _owner = null;
        owner?.OnCoinFinished(this);
        try
        {
            OnCoinScored?.Invoke(amount);
        }
        finally
        {
            if (action != null) OnCoinScored -= action;
        }
    }

    private void ReturnToPool()
    {
        var pool = _poolManager ?? Singleton.Get<PoolManager>();
        if (pool != null && !pool.IsDestroyed) pool.HideObject(this);
        else Destroy(SceneObject);
    }
}
