using System.Numerics;
using FitFloor.Engine.Input;

namespace _Game.Replay;

/// <summary>One frame of a recorded run: its length, the world's input and the joystick axes the bot held (null: none).</summary>
public readonly record struct RecordedFrame(float Seconds, InputFrame Input, Vector2? StickAxes);
