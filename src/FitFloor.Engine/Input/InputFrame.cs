using System.Numerics;

namespace FitFloor.Engine.Input;

/// <summary>
/// Everything <see cref="InputState"/> holds for one frame, edges included, so a frame's input can be written
/// down and given to a world again exactly as it was (recorded runs and their replays).
/// </summary>
public readonly record struct InputFrame(
    Vector2 PointerPosition,
    bool PointerDown,
    bool PointerHeld,
    bool PointerUp,
    Vector2 ScreenSize,
    IReadOnlyList<Key> Held,
    IReadOnlyList<Key> Pressed,
    IReadOnlyList<Key> Released)
{
    /// <summary>Same pointer, screen and keys (the key lists compared in order).</summary>
    public bool SameAs(InputFrame other) =>
        PointerPosition == other.PointerPosition && PointerDown == other.PointerDown && PointerHeld == other.PointerHeld
        && PointerUp == other.PointerUp && ScreenSize == other.ScreenSize
        && Held.SequenceEqual(other.Held) && Pressed.SequenceEqual(other.Pressed) && Released.SequenceEqual(other.Released);
}
