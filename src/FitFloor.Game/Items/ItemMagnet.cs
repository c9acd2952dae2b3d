using System.Collections;
using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;
using _Game.Scripts.Carrying;
using _Game.Scripts.Money;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Items;

/// <summary>
/// The money magnet: once claimed it rides on the character with its trigger widened to the pull radius, and
/// every loose money piece the trigger touches flies to the character, where the money collector picks it up.
/// </summary>
public sealed class ItemMagnet : ItemBase
{
    public CollectableAnimationData collectableAnimationData = new();
    /// <summary>Seconds one pull takes.</summary>
    public float collectDuration = 0.35f;

    private readonly HashSet<CollectableMoney> _pulling = new();
    // Pulls that ran to their end, kept for the next pieces.
    private readonly Stack<Pull> _freePulls = new();

    public ItemMagnet() => itemType = ItemType.Magnet;

    /// <summary>Money pieces on their way to the character.</summary>
    public int PullingCount => _pulling.Count;

    public override void Collect()
    {
        base.Collect();
        if (!IsActive) return;
        if (ObjCollider != null)
        {
            ObjCollider.Radius = itemData.radius;
            ObjCollider.Enabled = true;
        }
        Player?.MagnetFxObject?.SetActive(true);
    }

    public override void OnTakenFromPool()
    {
        base.OnTakenFromPool();
        _pulling.Clear();
    }

    public override void StopItem(object? sender, EventArgs args)
    {
        base.StopItem(sender, args);
        EndEffect();
    }

    protected override void EndEffect()
    {
        if (ObjCollider != null) ObjCollider.Enabled = false;
        Player?.MagnetFxObject?.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other) => TryPull(other);

    protected override void OnTriggerStay(Collider other) => TryPull(other);

    private void TryPull(Collider other)
    {
        if (!IsActive) return;
        var money = other.SceneObject.GetComponent<CollectableMoney>();
        if (money == null || !money.IsActiveAndEnabled || !money.IsMagnetTarget || money.IsCollected) return;
        if (!_pulling.Add(money)) return;
        money.PrepareForMagnet();
        var target = Player?.MagnetMoneyTarget ?? Player?.Transform;
        if (target == null) return;
        Behaviour host = Singleton.Get<ItemManager>() is { IsActiveAndEnabled: true } manager ? manager : this;
        var pull = _freePulls.Count > 0 ? _freePulls.Pop() : new Pull(this);
        pull.Aim(money, target);
        host.StartRoutine(pull.Slot, pull);
    }

    /// <summary>
    /// One piece's flight to the character, one step at each frame's end, as a routine. Kept and used again once it
    /// has run to its end, with the routine of its own slot, so a magnet at work makes no new routine for every piece
    /// it pulls.
    /// </summary>
    private sealed class Pull(ItemMagnet magnet) : IEnumerator
    {
        public RoutineSlot Slot { get; } = new();

        private CollectableMoney? _money;
        private Transform? _target;
        private Transform? _piece;
        private int _visit;
        private Vector3 _start;
        private Quaternion _startRotation;
        private CollectableAnimationData? _curves;
        private float _timer;
        private bool _started;

        public object? Current { get; private set; }

        public void Aim(CollectableMoney money, Transform target)
        {
            _money = money;
            _target = target;
            _started = false;
            Current = null;
        }

        public bool MoveNext()
        {
            var money = _money!;
            if (!_started)
            {
                // Taken at the first step, where the routine starts.
                _started = true;
                _piece = money.Transform;
                // A pooled piece collected and handed out again is another piece by then.
                _visit = money.Reuses;
                _start = _piece.Position;
                _startRotation = _piece.LocalRotation;
                _curves = magnet.collectableAnimationData;
                _timer = 0f;
                Current = WaitForEndOfFrame.Instance;
                return true;
            }
            if (money.IsDestroyed || money.IsCollected || money.Reuses != _visit || _target!.IsDestroyed) return End();
            _timer += money.World.Time.DeltaTime;
            float duration = magnet.collectDuration;
            float t = duration > 0f ? _timer / duration : 1f;
            var curves = _curves!;
            var to = _target.Position;
            _piece!.Position = new Vector3(
                float.Lerp(_start.X, to.X, curves.CollectAnimationCurveX.Evaluate(t)),
                float.Lerp(_start.Y, to.Y, curves.CollectAnimationCurveY.Evaluate(t)),
                float.Lerp(_start.Z, to.Z, curves.CollectAnimationCurveZ.Evaluate(t)));
            _piece.LocalRotation = Quaternion.Slerp(_startRotation, Quaternion.Identity, Math.Clamp(t, 0f, 1f));
            if (_timer >= duration) return End();
            return true;
        }

        public void Reset() => throw new NotSupportedException();

        private bool End()
        {
            magnet._pulling.Remove(_money!);
            _money = null;
            _target = null;
            _piece = null;
            _curves = null;
            Current = null;
            magnet._freePulls.Push(this);
            return false;
        }
    }
}
