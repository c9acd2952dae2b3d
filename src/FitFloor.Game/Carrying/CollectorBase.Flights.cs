using System.Numerics;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Carrying;

/// <summary>
/// The flights of pieces into the stack and out of it, written out as steps and run in routine slots of their own.
/// A collector keeps the flights it has made and starts a free one again for the next piece, so carrying, however
/// busy, starts routines without allocating once it has had as many pieces in the air at once as it now has.
/// </summary>
public abstract partial class CollectorBase
{
    private readonly List<CollectFlight> _collectPool = new();
    private readonly List<SpendFlight> _spendPool = new();

    // A flight whose slot runs nothing, or a new one (kept for the next time).
    private T FreeFlight<T>(List<T> pool, Func<CollectorBase, T> make) where T : PieceFlight
    {
        for (int i = 0; i < pool.Count; i++)
            if (!pool[i].Slot.IsRunning) return pool[i];
        var made = make(this);
        pool.Add(made);
        return made;
    }

    private abstract class PieceFlight(CollectorBase c) : RoutineSteps
    {
        protected readonly CollectorBase C = c;
        protected ICollectable? Collectable;
        protected Transform? Piece;
        protected Flight Path;
        protected CollectableAnimationData? Curves;
        protected float Timer;

        public RoutineSlot Slot { get; } = new(c);

        // Sets off from where the piece now lies towards its target, the first frame's end being the first step.
        protected bool TakeOff(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            Path = new Flight(Piece!, position, rotation, scale);
            Curves = C.collectableAnimationData;
            Timer = 0f;
            State = 1;
            return AtEndOfFrame();
        }

        protected bool AtEndOfFrame()
        {
            Current = WaitForEndOfFrame.Instance;
            return true;
        }

        protected void Done()
        {
            State = -1;
            Collectable = null;
            Piece = null;
            Curves = null;
        }
    }

    // Into the stack: the piece moves under the stack root and flies to its slot, one step per end of frame.
    private sealed class CollectFlight(CollectorBase c) : PieceFlight(c)
    {
        public CollectFlight Begin(ICollectable collectable)
        {
            Collectable = collectable;
            Rewind();
            return this;
        }

        public override bool MoveNext()
        {
            var collectable = Collectable!;
            if (State == 0)
            {
                Piece = collectable.CollectableTransform();
                if (!Component.IsAlive(Piece))
                {
                    Done();
                    return false;
                }
                Piece.SetParent(C.SpawnRoot, keepWorld: true);
                return TakeOff(C.GetCollectableSpawnPos(), C.GetCollectableSpawnRot(), Vector3.One);
            }
            if (State != 1) return false;
            if (!Component.IsAlive(Piece))
            {
                C._collectFlights.Remove(collectable);
                Done();
                return false;
            }
            Timer += C.Time.DeltaTime;
            var curves = Curves!;
            Path.Apply(Progress(Timer, C.collectDuration), curves.CollectAnimationCurveX, curves.CollectAnimationCurveY,
                curves.CollectAnimationCurveZ, curves.CollectAnimationCurveScale);
            if (Timer >= C.collectDuration)
            {
                C._collectFlights.Remove(collectable);
                Done();
                collectable.OnCollectAnimationFinished();
                return false;
            }
            return AtEndOfFrame();
        }
    }

    // Out of the stack: the piece moves under its target and flies to its place there, one step per end of frame.
    private sealed class SpendFlight(CollectorBase c) : PieceFlight(c)
    {
        private Transform? _target;
        private Vector3 _position;
        private Quaternion _rotation;
        private Vector3 _scale;

        public SpendFlight Begin(ICollectable collectable, Transform moveTransform, Vector3 pos, Quaternion rot, Vector3 scale)
        {
            Collectable = collectable;
            _target = moveTransform;
            (_position, _rotation, _scale) = (pos, rot, scale);
            Rewind();
            return this;
        }

        public override bool MoveNext()
        {
            var collectable = Collectable!;
            if (State == 0)
            {
                Piece = collectable.CollectableTransform();
                if (Component.IsAlive(Piece)) Piece.SetParent(_target, keepWorld: true);
                _target = null;
                return TakeOff(_position, _rotation, _scale);
            }
            if (State != 1) return false;
            Timer += C.Time.DeltaTime;
            if (!Component.IsAlive(Piece))
            {
                Done();
                collectable.OnSpendAnimationFinished();
                return false;
            }
            var curves = Curves!;
            Path.Apply(Progress(Timer, C.spendDuration), curves.SpendAnimationCurveX, curves.SpendAnimationCurveY,
                curves.SpendAnimationCurveZ, curves.SpendAnimationCurveScale);
            if (Timer >= C.spendDuration)
            {
                Done();
                collectable.OnSpendAnimationFinished();
                return false;
            }
            return AtEndOfFrame();
        }
    }
}
