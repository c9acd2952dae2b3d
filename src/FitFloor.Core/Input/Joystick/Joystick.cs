using System.Numerics;
using FitFloor.Engine.Input;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _TalvexCore.Scripts.Inputs;

/// <summary>
/// An on-screen stick giving two axes in -1..1 (screen up is +<see cref="Vertical"/>). Three sources drive it, in
/// this order of precedence: the arrow and WASD keys while any is held, axes set by a bot through
/// <see cref="SetBotAxes"/>, and the pointer drag of the concrete stick. While the input manager's disable flag is
/// set (a window is open) the stick reads zero.
/// </summary>
[ExecutionOrder(-900)]
public abstract class Joystick : Behaviour
{
    public AxisOptions axisOptions = AxisOptions.Both;
    public bool snapX;
    public bool snapY;
    /// <summary>Deflections shorter than this (0..1) read as zero.</summary>
    public float deadZone;

    private Vector2 _input;
    private Vector2? _botAxes;
    private InputManager? _inputManager;
    private bool _inputManagerLookedUp;

    /// <summary>Left/right deflection, -1..1, snapped to -1, 0 or 1 when <see cref="snapX"/> is on.</summary>
    public float Horizontal => snapX ? Snap(_input.X, AxisOptions.Horizontal) : _input.X;

    /// <summary>Down/up deflection, -1..1 with screen up positive, snapped when <see cref="snapY"/> is on.</summary>
    public float Vertical => snapY ? Snap(_input.Y, AxisOptions.Vertical) : _input.Y;

    public Vector2 Direction => new(Horizontal, Vertical);

    /// <summary>The deflection before snapping.</summary>
    public Vector2 RawInput => _input;

    /// <summary>Which source gave this frame's axes.</summary>
    public JoystickSource Source { get; private set; }

    /// <summary>
    /// The bot's seam: holds the stick at <paramref name="axes"/> (each clamped to -1..1) until called again;
    /// null lets go. Held keys still win.
    /// </summary>
    public void SetBotAxes(Vector2? axes) =>
        _botAxes = axes is { } a ? new Vector2(Math.Clamp(a.X, -1f, 1f), Math.Clamp(a.Y, -1f, 1f)) : null;

    public Vector2? BotAxes => _botAxes;

    protected override void Update()
    {
        var input = World.Input;
        if (InputDisabled())
        {
            CancelDrag();
            Set(Vector2.Zero, JoystickSource.None);
            return;
        }

        var drag = UpdateDrag(input);
        var keys = KeyAxes(input);
        if (keys != Vector2.Zero) Set(keys, JoystickSource.Keys);
        else if (_botAxes is { } bot) Set(bot, JoystickSource.Bot);
        else if (drag is { } d) Set(d, JoystickSource.Drag);
        else Set(Vector2.Zero, JoystickSource.None);
    }

    protected override void OnDisable()
    {
        CancelDrag();
        Set(Vector2.Zero, JoystickSource.None);
    }

    /// <summary>Follows the pointer; returns the drag's deflection (unit circle, y up), or null when not dragging.</summary>
    protected abstract Vector2? UpdateDrag(InputState input);

    /// <summary>Ends a drag in progress without waiting for the pointer to lift.</summary>
    protected abstract void CancelDrag();

    /// <summary>Limits a raw deflection to the enabled axes, the dead zone and the unit circle.</summary>
    protected Vector2 Shape(Vector2 raw)
    {
        if (axisOptions == AxisOptions.Horizontal) raw.Y = 0f;
        else if (axisOptions == AxisOptions.Vertical) raw.X = 0f;
        var length = raw.Length();
        if (length < deadZone || length <= 0f) return Vector2.Zero;
        return length > 1f ? raw / length : raw;
    }

    private void Set(Vector2 value, JoystickSource source)
    {
        _input = value;
        Source = source;
    }

    private Vector2 KeyAxes(InputState input)
    {
        float x = 0f, y = 0f;
        if (input.IsHeld(Key.D) || input.IsHeld(Key.Right)) x += 1f;
        if (input.IsHeld(Key.A) || input.IsHeld(Key.Left)) x -= 1f;
        if (input.IsHeld(Key.W) || input.IsHeld(Key.Up)) y += 1f;
        if (input.IsHeld(Key.S) || input.IsHeld(Key.Down)) y -= 1f;
        return Shape(new Vector2(x, y));
    }

    private bool InputDisabled()
    {
        if (!_inputManagerLookedUp || (_inputManager != null && _inputManager.IsDestroyed))
        {
            _inputManager = Singleton.Get<InputManager>();
            _inputManagerLookedUp = true;
        }
        return _inputManager != null && _inputManager.DisableInput;
    }

    // Snapping gives -1, 0 or 1. With both axes on, an axis reads 0 inside the 45-degree cone around the other axis.
    private float Snap(float value, AxisOptions snapAxis)
    {
        if (value == 0f) return 0f;
        if (axisOptions == AxisOptions.Both)
        {
            var angle = AngleFromUp(_input);
            if (snapAxis == AxisOptions.Horizontal)
                return angle < 22.5f || angle > 157.5f ? 0f : MathF.Sign(value);
            return angle > 67.5f && angle < 112.5f ? 0f : MathF.Sign(value);
        }
        return MathF.Sign(value);
    }

    private static float AngleFromUp(Vector2 v)
    {
        var length = v.Length();
        if (length <= 0f) return 0f;
        var cos = Math.Clamp(v.Y / length, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }
}
