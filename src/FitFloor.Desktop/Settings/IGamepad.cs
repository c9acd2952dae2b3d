using System.Numerics;

namespace FitFloor.Desktop.Settings;

/// <summary>The first gamepad, as the input bridge reads it each frame (raylib's, or a test double).</summary>
public interface IGamepad
{
    bool IsAvailable { get; }
    /// <summary>-1..1 on each axis, y down.</summary>
    Vector2 LeftStick { get; }
    bool IsDown(PadButton button);
}
