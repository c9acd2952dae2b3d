using System.Collections;
using System.Numerics;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace _Game.Scripts.Popups;

/// <summary>
/// The openings' routine bodies kept for the next opening: step for step what <see cref="OpeningRoutineMain"/>,
/// the three openings it picks from, <see cref="ScaleOpen"/>, <see cref="PositionOpen"/> and
/// <see cref="FillImageAlpha"/> do, but made once per popup, so opening a popup again makes no routine body. A
/// popup whose type overrides one of the openings, or one whose kept body still runs, opens through the methods.
/// </summary>
public partial class PopupBase
{
    private static readonly Dictionary<Type, bool> OpensWithKeptSteps = new();

    private MainStep? _mainStep;
    private OpeningStep? _openingStep;
    private ScaleStep? _scaleStep;
    private PositionStep? _positionStep;
    private FadeStep? _fadeStep;

    // The opening as OnPopupOpened starts it.
    private IEnumerator Opening()
    {
        if (!UsesKeptSteps(GetType()) || !Free(_mainStep) || !Free(_openingStep) || !Free(_scaleStep) || !Free(_positionStep) || !Free(_fadeStep))
            return OpeningRoutineMain();
        var main = _mainStep ??= new MainStep(this);
        main.Rewind();
        return main;
    }

    private static bool Free(Step? step) => step is not { Routine.IsDone: false };

    private static bool UsesKeptSteps(Type type)
    {
        lock (OpensWithKeptSteps)
        {
            if (OpensWithKeptSteps.TryGetValue(type, out var uses)) return uses;
            uses = DeclaredHere(type, nameof(OpeningRoutineMain)) && DeclaredHere(type, nameof(ScaleOpening))
                && DeclaredHere(type, nameof(PositionAndScaleSyncOpening)) && DeclaredHere(type, nameof(PositionOpening))
                && DeclaredHere(type, nameof(OnPopupLoadingEnd));
            OpensWithKeptSteps[type] = uses;
            return uses;
        }
    }

    private static bool DeclaredHere(Type type, string method) =>
        type.GetMethod(method, Type.EmptyTypes)?.DeclaringType == typeof(PopupBase);

    private Routine Start(Step step)
    {
        step.Rewind();
        step.Routine = null;
        var routine = StartRoutine(step);
        step.Routine = routine;
        return routine;
    }

    private abstract class Step(PopupBase popup) : IEnumerator
    {
        protected readonly PopupBase Popup = popup;
        private int _next;

        /// <summary>The routine running this body; the body is free again once it is done.</summary>
        public Routine? Routine { get; set; }

        public object? Current { get; protected set; }

        public bool MoveNext()
        {
            if (_next == 0) Begin();
            bool more = Advance(_next++);
            if (!more)
            {
                _next = 0;
                Current = null;
            }
            return more;
        }

        public void Reset() => throw new NotSupportedException();

        /// <summary>Back to its first step: a routine stopped half-way (a popup closed while opening) left it anywhere.</summary>
        public void Rewind()
        {
            _next = 0;
            Current = null;
        }

        protected virtual void Begin() { }

        /// <summary>Step <paramref name="index"/> (0 the first, at the start): true with <see cref="Current"/> set to wait, false at the end.</summary>
        protected abstract bool Advance(int index);
    }

    private sealed class MainStep(PopupBase popup) : Step(popup)
    {
        protected override bool Advance(int index)
        {
            if (index > 0) return false;
            var opening = Popup._openingStep ??= new OpeningStep(Popup);
            opening.Kind = Popup.openingType;
            Current = Popup.Start(opening);
            return true;
        }
    }

    private sealed class OpeningStep(PopupBase popup) : Step(popup)
    {
        public OpeningType Kind { get; set; }

        protected override bool Advance(int index)
        {
            if (index > 0)
            {
                Popup.OnPopupLoadingEnd();
                return false;
            }
            if (Popup.backgroundImage is { } background) Popup.Start(Popup.Fade(background, Popup.fillBackgroundImageAlphaDuration));
            if (Popup.midGroundImage is not { } panel)
            {
                Popup.OnPopupLoadingEnd();
                return false;
            }
            switch (Kind)
            {
                case OpeningType.SyncedPositionAndScale:
                    Popup.Start(Popup.Position(panel.SceneObject, Popup.openingDuration));
                    Current = Popup.Start(Popup.Scale(panel.SceneObject, Popup.openingDuration));
                    break;
                case OpeningType.Position:
                    Current = Popup.Start(Popup.Position(panel.SceneObject, Popup.openingDuration));
                    break;
                default:
                    Current = Popup.Start(Popup.Scale(panel.SceneObject, Popup.openingDuration));
                    break;
            }
            return true;
        }
    }

    private ScaleStep Scale(SceneObject target, float duration)
    {
        var step = _scaleStep ??= new ScaleStep(this);
        step.Aim(target, duration);
        return step;
    }

    private PositionStep Position(SceneObject target, float duration)
    {
        var step = _positionStep ??= new PositionStep(this);
        step.Aim(target, duration);
        return step;
    }

    private FadeStep Fade(UiImage image, float duration)
    {
        var step = _fadeStep ??= new FadeStep(this);
        step.Aim(image, duration);
        return step;
    }

    /// <summary>A body that moves something towards its rest over a span of game time, one step per frame's end.</summary>
    private abstract class TimedStep<TTarget>(PopupBase popup) : Step(popup) where TTarget : class
    {
        protected TTarget? Target { get; private set; }
        protected float Duration { get; private set; }
        protected float Elapsed { get; set; }

        public void Aim(TTarget target, float duration)
        {
            Target = target;
            Duration = duration;
        }

        protected sealed override bool Advance(int index)
        {
            if (index > 0) Elapsed += Popup.Time.DeltaTime;
            if (Tick()) return false;
            Current = WaitForEndOfFrame.Instance;
            return true;
        }

        /// <summary>Puts the target where it stands at <see cref="Elapsed"/>; true once it is there for good.</summary>
        protected abstract bool Tick();
    }

    /// <summary><see cref="ScaleOpen"/> growing the target (never the reverse, which no opening uses).</summary>
    private sealed class ScaleStep(PopupBase popup) : TimedStep<SceneObject>(popup)
    {
        private Transform? _transform;
        private Vector3 _goal;

        protected override void Begin()
        {
            _transform = Target!.Transform;
            _goal = ReferenceEquals(Target, Popup.midGroundImage?.SceneObject) ? Popup._panelScale : _transform.LocalScale;
            _transform.LocalScale = Vector3.Zero;
            Elapsed = 0f;
        }

        protected override bool Tick()
        {
            if (Elapsed >= Duration)
            {
                _transform!.LocalScale = _goal;
                return true;
            }
            float p = Elapsed / Duration;
            _transform!.LocalScale = new Vector3(
                _goal.X * Popup.scaleCurveX.Evaluate(p),
                _goal.Y * Popup.scaleCurveY.Evaluate(p),
                _goal.Z * Popup.scaleCurveZ.Evaluate(p));
            return false;
        }
    }

    private sealed class PositionStep(PopupBase popup) : TimedStep<SceneObject>(popup)
    {
        private UiRect? _rect;
        private bool _isPanel;
        private Vector2 _rest;

        protected override void Begin()
        {
            _rect = Target!.GetComponent<UiRect>();
            if (_rect == null) return;
            _isPanel = ReferenceEquals(_rect, Popup.midGroundImage);
            _rest = _isPanel ? Popup._panelPosition : _rect.AnchoredPosition;
            Elapsed = 0f;
        }

        protected override bool Tick()
        {
            var rect = _rect;
            if (rect == null) return true;
            // The panel's place may move while it comes in (a cooldown notice put lower in its column).
            if (_isPanel) _rest = Popup._panelPosition;
            rect.AnchoredPosition = _rest;
            var place = CentreOnCanvas(rect);
            float p = Duration <= 0f ? 1f : Elapsed / Duration;
            var moved = new Vector2(place.X * Popup.offsetCurveX.Evaluate(p), place.Y * Popup.offsetCurveY.Evaluate(p));
            rect.AnchoredPosition = _rest + (moved - place);
            return Elapsed >= Duration;
        }
    }

    private sealed class FadeStep(PopupBase popup) : TimedStep<UiImage>(popup)
    {
        private float _alpha;

        protected override void Begin()
        {
            _alpha = ReferenceEquals(Target, Popup.backgroundImage) ? Popup._backgroundAlpha : Target!.Color.A;
            Elapsed = 0f;
        }

        protected override bool Tick()
        {
            var image = Target!;
            if (Elapsed >= Duration)
            {
                image.Color = image.Color.WithAlpha(_alpha);
                return true;
            }
            image.Color = image.Color.WithAlpha(_alpha * Math.Clamp(Elapsed / Duration, 0f, 1f));
            return false;
        }
    }
}
