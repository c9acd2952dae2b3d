using System.Numerics;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Inputs;
using _TalvexCore.Scripts.Registry;

namespace _TalvexCore.Scripts.Managers;

/// <summary>
/// Turns the first finger into three events: touch started, moving and ended. Touches on the UI and every finger
/// but the first are ignored, and one flag mutes everything (the UI sets it while a window is open).
/// The engine's pointer is the first finger; other hosts may call the finger handlers directly.
/// </summary>
[ExecutionOrder(-900)]
public sealed class InputManager : Behaviour, IInitializable
{
    private bool _touchStarted;
    private bool _disableInput;
    private bool _fingerCallbacksRegistered;
    private Vector2 _lastPointerPosition;

    /// <summary>The record of the last event raised, or null before the first.</summary>
    public TouchEventArgs? TouchEventArgs { get; private set; }

    public bool DisableInput
    {
        get => _disableInput;
        set => _disableInput = value;
    }

    public event EventHandler<TouchEventArgs>? OnStartTouch;
    public event EventHandler<TouchEventArgs>? OnEndTouch;
    public event EventHandler<TouchEventArgs>? OnPerformingTouch;

    public void Initialize()
    {
        if (_fingerCallbacksRegistered) return;
        _fingerCallbacksRegistered = true;
        _lastPointerPosition = World.Input.PointerPosition;
    }

    public void ListenInputStatus(bool status) => _disableInput = status;

    /// <summary>Sends the three touch events to <paramref name="controller"/>'s handlers.</summary>
    public void Subscribe(IInputController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        OnStartTouch += controller.StartTouch;
        OnPerformingTouch += controller.PerformingTouch;
        OnEndTouch += controller.EndTouch;
    }

    /// <summary>Stops what <see cref="Subscribe"/> started; a controller that was not subscribed is left as it is.</summary>
    public void Unsubscribe(IInputController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        OnStartTouch -= controller.StartTouch;
        OnPerformingTouch -= controller.PerformingTouch;
        OnEndTouch -= controller.EndTouch;
    }

    public void FingerDown(int fingerIndex, Vector2 screenPosition)
    {
        if (Refused(fingerIndex)) return;
        _touchStarted = true;
        OnStartTouch?.Invoke(this, Record(screenPosition));
    }

    public void FingerTouching(int fingerIndex, Vector2 screenPosition)
    {
        // The started flag is never cleared, so after the first accepted touch, moves of a refused touch pass.
        if (Refused(fingerIndex) || !_touchStarted) return;
        OnPerformingTouch?.Invoke(this, Record(screenPosition));
    }

    public void FingerUp(int fingerIndex, Vector2 screenPosition)
    {
        if (Refused(fingerIndex) || !_touchStarted) return;
        OnEndTouch?.Invoke(this, Record(screenPosition));
    }

    protected override void Update()
    {
        if (!_fingerCallbacksRegistered) return;
        var input = World.Input;
        var position = input.PointerPosition;
        if (input.PointerDown) FingerDown(0, position);
        else if (input.PointerHeld && position != _lastPointerPosition) FingerTouching(0, position);
        if (input.PointerUp) FingerUp(0, position);
        _lastPointerPosition = position;
    }

    protected override void OnDisable() => _fingerCallbacksRegistered = false;

    private bool Refused(int fingerIndex) => _disableInput || fingerIndex != 0 || World.Input.PointerOverUi;

    private TouchEventArgs Record(Vector2 screenPosition)
    {
        var record = new TouchEventArgs(screenPosition, Time.GameTime);
        TouchEventArgs = record;
        return record;
    }
}
