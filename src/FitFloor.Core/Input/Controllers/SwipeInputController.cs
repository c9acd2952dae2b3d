using System.Numerics;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _TalvexCore.Scripts.Inputs;

/// <summary>Classifies a short, quick touch as a swipe up, right, left or down (only its start and end count).</summary>
public sealed class SwipeInputController : Behaviour, IInputController
{
    /// <summary>Screen pixels.</summary>
    public const float MinimumSwipeDistance = 0.2f;
    /// <summary>Seconds.</summary>
    public const float MaximumTime = 0.1f;
    public const float DirectionThreshold = 0.9f;

    private Vector2 _endPos;
    private float _endTime;
    private Vector2 _startPos;
    private float _startTime;
    private InputManager? _inputManager;

    public bool DisableInput { get; set; }
    public bool TouchStarted { get; set; }

    /// <summary>The direction of the last recognised swipe (unchanged by touches that are no swipe).</summary>
    public SwipeType Swipe { get; private set; }

    public void StartTouch(object? sender, TouchEventArgs e)
    {
        if (DisableInput) return;
        TouchStarted = true;
        _startPos = e.Position;
        _startTime = e.Time;
    }

    public void PerformingTouch(object? sender, TouchEventArgs e) { }

    public void EndTouch(object? sender, TouchEventArgs e)
    {
        if (DisableInput) return;
        TouchStarted = false;
        _endPos = e.Position;
        _endTime = e.Time;
        DetectSwipe();
    }

    protected override void Start()
    {
        _inputManager = Singleton.Get<InputManager>();
        _inputManager?.Subscribe(this);
    }

    protected override void OnDisable() => _inputManager?.Unsubscribe(this);

    private void DetectSwipe()
    {
        if (Vector2.Distance(_startPos, _endPos) < MinimumSwipeDistance || _endTime - _startTime > MaximumTime) return;
        var delta = _endPos - _startPos;
        // Screen positions grow downwards; directions are judged with up as up.
        var direction = Vector2.Normalize(new Vector2(delta.X, -delta.Y));
        if (Vector2.Dot(Vector2.UnitY, direction) > DirectionThreshold) Swipe = SwipeType.Up;
        if (Vector2.Dot(Vector2.UnitX, direction) > DirectionThreshold) Swipe = SwipeType.Right;
        if (Vector2.Dot(-Vector2.UnitX, direction) > DirectionThreshold) Swipe = SwipeType.Left;
        if (Vector2.Dot(-Vector2.UnitY, direction) > DirectionThreshold) Swipe = SwipeType.Down;
    }
}
