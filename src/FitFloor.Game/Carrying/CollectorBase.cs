using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Carrying;

/// <summary>
/// A carried stack of one collectable type, last in first out. Collected pieces are parented under the spawn root
/// and fly to their slot; spent pieces fly from the stack into a target and are handed back for their own final
/// effect. The collector owns the list, not the pieces. Every flight is its own routine, stepped once per frame
/// at the end of the frame.
/// </summary>
public abstract partial class CollectorBase : Behaviour
{
    public CollectableType collectableType;

    /// <summary>Local offset between neighbouring stack slots (normally upward).</summary>
    public Vector3 offsetPerCollectable;

    /// <summary>Parent of the stacked pieces; the collector's own transform when none.</summary>
    public Transform? collectSpawnRoot;

    public float collectDuration = 0.5f;

    public float spendDuration = 0.5f;

    public int startMaxCount = 10;

    public CollectableAnimationData collectableAnimationData = new();

    private readonly List<ICollectable> _collectedCollectableList = new();
    // Pieces still flying into the stack, so a piece spent mid-flight stops that flight first.
    private readonly Dictionary<ICollectable, CollectFlight> _collectFlights = new();
    private int? _currentMaxCount;

    /// <summary>Current capacity; <see cref="startMaxCount"/> until set.</summary>
    public int CurrentMaxCount
    {
        get => _currentMaxCount ?? startMaxCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _currentMaxCount = value;
        }
    }

    /// <summary>Seconds taken off a spawner zone's pick-up interval (raised by the collect-speed upgrade).</summary>
    public float CollectBuff { get; set; }

    /// <summary>The stack, bottom first.</summary>
    public IReadOnlyList<ICollectable> CollectedCollectableList => _collectedCollectableList;

    public CollectableType CollectableType => collectableType;

    public int StartMaxCount => startMaxCount;

    protected Transform SpawnRoot => Component.IsAlive(collectSpawnRoot) ? collectSpawnRoot! : Transform;

    /// <summary>Sets the capacity. Lowering it below the carried count removes nothing; the stack is simply full.</summary>
    public virtual void SetMaxCount(int targetCount) => CurrentMaxCount = targetCount;

    /// <summary>Offers a piece. A piece of another type, a full stack or a piece already carried is ignored.</summary>
    public virtual void Collect(ICollectable collectable)
    {
        ArgumentNullException.ThrowIfNull(collectable);
        if (collectable.CollectableType() != collectableType || IsFull()) return;
        if (_collectedCollectableList.Contains(collectable)) return;

        collectable.OnCollect();
        // The routine's first step runs now, while the stack still holds n pieces, so the piece takes slot n.
        var flight = FreeFlight(_collectPool, static c => new CollectFlight(c));
        StartRoutine(flight.Slot, flight.Begin(collectable));
        if (flight.Slot.IsRunning) _collectFlights[collectable] = flight;
        _collectedCollectableList.Add(collectable);
    }

    /// <summary>
    /// Takes <paramref name="collectable"/> out of the stack and flies it into <paramref name="moveTransform"/>, ending at
    /// local <paramref name="pos"/>, <paramref name="rot"/> and <paramref name="scale"/>. A piece of another type is ignored;
    /// one that this collector does not carry is an error.
    /// </summary>
    public virtual void Spend(ICollectable collectable, Transform moveTransform, Vector3 pos, Quaternion rot, Vector3 scale)
    {
        ArgumentNullException.ThrowIfNull(collectable);
        ArgumentNullException.ThrowIfNull(moveTransform);
        if (collectable.CollectableType() != collectableType) return;
        if (!_collectedCollectableList.Contains(collectable))
            throw new ArgumentException("The piece to spend is not in this collector's stack.", nameof(collectable));

        LandCollectFlight(collectable);
        collectable.OnSpend();
        _collectedCollectableList.Remove(collectable);
        var flight = FreeFlight(_spendPool, static c => new SpendFlight(c));
        StartRoutine(flight.Slot, flight.Begin(collectable, moveTransform, pos, rot, scale));
    }

    /// <summary>The top of the stack (the piece added last), or null when empty.</summary>
    public virtual ICollectable? GetAppropriateCollectable() =>
        _collectedCollectableList.Count == 0 ? null : _collectedCollectableList[^1];

    /// <summary>Local position of the next slot: one offset per piece already carried, in a straight line.</summary>
    public virtual Vector3 GetCollectableSpawnPos() => offsetPerCollectable * _collectedCollectableList.Count;

    public virtual Quaternion GetCollectableSpawnRot() => Quaternion.Identity;

    public bool IsFull() => _collectedCollectableList.Count >= CurrentMaxCount;

    public void ChangeSpawnRoot(Transform? targetTransform) => collectSpawnRoot = targetTransform;

    // Disabling stops every flight of this collector; forget them so nothing stale is kept.
    protected override void OnDisable() => _collectFlights.Clear();

    /// <summary>A piece spent before it reached its slot: its collect flight stops here and counts as arrived.</summary>
    private void LandCollectFlight(ICollectable collectable)
    {
        if (!_collectFlights.Remove(collectable, out var flight) || !flight.Slot.IsRunning) return;
        StopRoutine(flight.Slot);
        collectable.OnCollectAnimationFinished();
    }

    private static float Progress(float timer, float duration) => duration > 0f ? timer / duration : 1f;

    /// <summary>A piece's local placement at the start of a flight and where the flight ends.</summary>
    private readonly struct Flight(Transform piece, Vector3 targetPosition, Quaternion targetRotation, Vector3 targetScale)
    {
        private readonly Vector3 _startPosition = piece.LocalPosition;
        private readonly Quaternion _startRotation = piece.LocalRotation;
        private readonly Vector3 _startScale = piece.LocalScale;

        public void Apply(float t, AnimationCurve x, AnimationCurve y, AnimationCurve z, AnimationCurve scale)
        {
            piece.LocalPosition = new Vector3(
                Lerp(_startPosition.X, targetPosition.X, x.Evaluate(t)),
                Lerp(_startPosition.Y, targetPosition.Y, y.Evaluate(t)),
                Lerp(_startPosition.Z, targetPosition.Z, z.Evaluate(t)));
            piece.LocalRotation = Quaternion.Slerp(_startRotation, targetRotation, MathX.Clamp01(t));
            piece.LocalScale = _startScale + (targetScale - _startScale) * MathX.Clamp01(scale.Evaluate(t));
        }

        // Unclamped, and written so that a factor of exactly 1 lands exactly on the target.
        private static float Lerp(float from, float to, float t) => from * (1f - t) + to * t;
    }
}
