/*
 * Answers each query by asking raylib directly and keeps no state of its own, mapping PadButton to
 * raylib's positional button names.
 */
using System.Numerics;
using Raylib_cs;

namespace FitFloor.Desktop.Settings;

/// <summary>Raylib's first gamepad.</summary>
public sealed class RaylibGamepad : IGamepad
{
    private const int Pad = 0;

    public bool IsAvailable => Raylib.IsGamepadAvailable(Pad);

    public Vector2 LeftStick => new(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));

    /// <summary>
    /// DpadRight is handled by the default arm, so a new PadButton without its own arm would read
    /// as d-pad right.
    /// </summary>
    public bool IsDown(PadButton button) => Raylib.IsGamepadButtonDown(Pad, button switch
    {
        PadButton.Confirm => GamepadButton.RightFaceDown,
        PadButton.Start => GamepadButton.MiddleRight,
        PadButton.DpadUp => GamepadButton.LeftFaceUp,
        PadButton.DpadDown => GamepadButton.LeftFaceDown,
        PadButton.DpadLeft => GamepadButton.LeftFaceLeft,
        _ => GamepadButton.LeftFaceRight,
    });
}
