using FitFloor.Engine.Input;

namespace FitFloor.Desktop.Settings;

/// <summary>
/// A gamepad as the keys the game already knows: the left stick past half-way as W/A/S/D (the joystick's keys), the
/// d-pad as the arrows (which also move the focus through a window's buttons), the face button as Enter (clicks the
/// focused button) and Start as Esc (opens the menu, or closes what is on top).
/// </summary>
public static class GamepadKeys
{
    public const float StickThreshold = 0.5f;

    public static void AddHeld(IGamepad pad, ICollection<Key> held)
    {
        ArgumentNullException.ThrowIfNull(pad);
        ArgumentNullException.ThrowIfNull(held);
        if (!pad.IsAvailable) return;
        var stick = pad.LeftStick;
        if (stick.X > StickThreshold) Add(held, Key.D);
        if (stick.X < -StickThreshold) Add(held, Key.A);
        if (stick.Y < -StickThreshold) Add(held, Key.W);
        if (stick.Y > StickThreshold) Add(held, Key.S);
        if (pad.IsDown(PadButton.DpadUp)) Add(held, Key.Up);
        if (pad.IsDown(PadButton.DpadDown)) Add(held, Key.Down);
        if (pad.IsDown(PadButton.DpadLeft)) Add(held, Key.Left);
        if (pad.IsDown(PadButton.DpadRight)) Add(held, Key.Right);
        if (pad.IsDown(PadButton.Confirm)) Add(held, Key.Enter);
        if (pad.IsDown(PadButton.Start)) Add(held, Key.Escape);
    }

    private static void Add(ICollection<Key> held, Key key)
    {
        if (!held.Contains(key)) held.Add(key);
    }
}
