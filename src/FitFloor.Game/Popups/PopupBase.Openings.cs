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

    /// <summary><see cref="ScaleOpen"/> growing the target (never the reverse, which no opening uses).</summary>
    private sealed class ScaleStep(PopupBase popup) : Step(popup)
    {
        private SceneObject? _target;
        private float _duration;
        private Transform? _transform;
        private Vector3 _goal;
        private float _t;

        public void Aim(SceneObject target, float duration)
        {
            _target = target;
            _duration = duration;
        }

        protected override void Begin()
        {
            _transform = _target!.Transform;
            _goal = ReferenceEquals(_target, Popup.midGroundImage?.SceneObject) ? Popup._panelScale : _transform.LocalScale;
            _transform.LocalScale = Vector3.Zero;
            _t = 0f;
        }

        protected override bool Advance(int index)
        {
            if (index > 0) _t += Popup.Time.DeltaTime;
            if (_t >= _duration)
            {
                _transform!.LocalScale = _goal;
                return false;
            }
            float p = _t / _duration;
            _transform!.LocalScale = new Vector3(
                _goal.X * Popup.scaleCurveX.Evaluate(p),
                _goal.Y * Popup.scaleCurveY.Evaluate(p),
                _goal.Z * Popup.scaleCurveZ.Evaluate(p));
            Current = WaitForEndOfFrame.Instance;
            return true;
        }
    }

    private sealed class PositionStep(PopupBase popup) : Step(popup)
    {
        private SceneObject? _target;
        private float _duration;
        private UiRect? _rect;
        private bool _isPanel;
        private Vector2 _rest;
        private float _t;

        public void Aim(SceneObject target, float duration)
        {
            _target = target;
            _duration = duration;
        }

        protected override void Begin()
        {
            _rect = _target!.GetComponent<UiRect>();
            if (_rect == null) return;
            _isPanel = ReferenceEquals(_rect, Popup.midGroundImage);
            _rest = _isPanel ? Popup._panelPosition : _rect.AnchoredPosition;
            _t = 0f;
        }

        protected override bool Advance(int index)
        {
            var rect = _rect;
            if (rect == null) return false;
            if (index > 0) _t += Popup.Time.DeltaTime;
            // The panel's place may move while it comes in (a cooldown notice put lower in its column).
            if (_isPanel) _rest = Popup._panelPosition;
            rect.AnchoredPosition = _rest;
            var place = CentreOnCanvas(rect);
            float p = _duration <= 0f ? 1f : _t / _duration;
            var moved = new Vector2(place.X * Popup.offsetCurveX.Evaluate(p), place.Y * Popup.offsetCurveY.Evaluate(p));
            rect.AnchoredPosition = _rest + (moved - place);
            if (_t >= _duration) return false;
            Current = WaitForEndOfFrame.Instance;
            return true;
        }
    }

    private sealed class FadeStep(PopupBase popup) : Step(popup)
    {
        private UiImage? _image;
        private float _duration;
        private float _alpha;
        private float _t;

        public void Aim(UiImage image, float duration)
        {
            _image = image;
            _duration = duration;
        }

        protected override void Begin()
        {
            _alpha = ReferenceEquals(_image, Popup.backgroundImage) ? Popup._backgroundAlpha : _image!.Color.A;
            _t = 0f;
        }

        protected override bool Advance(int index)
        {
            var image = _image!;
            if (index > 0) _t += Popup.Time.DeltaTime;
            if (_t >= _duration)
            {
                image.Color = image.Color.WithAlpha(_alpha);
                return false;
            }
            image.Color = image.Color.WithAlpha(_alpha * Math.Clamp(_t / _duration, 0f, 1f));
            Current = WaitForEndOfFrame.Instance;
            return true;
        }
    }
}
