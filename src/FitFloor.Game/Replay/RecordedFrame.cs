using System.Numerics;
using FitFloor.Engine.Input;

namespace _Game.Replay;

/// <summary>
/// One frame of a recorded run: its length, the world's input, the joystick axes the bot held (null: none) and
/// whether the app had the focus.
/// </summary>
public readonly record struct RecordedFrame(float Seconds, InputFrame Input, Vector2? StickAxes, bool Focused = true);
