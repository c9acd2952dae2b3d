using System.Numerics;

namespace _TalvexCore.Scripts.Inputs;

/// <summary>One touch event: where the finger is (screen pixels) and when (seconds of game time since the start).</summary>
public sealed class TouchEventArgs(Vector2 position, float time) : EventArgs
{
    public Vector2 Position { get; } = position;
    public float Time { get; } = time;

    public override string ToString() => $"({Position.X:0.#}, {Position.Y:0.#}) at {Time:0.###} s";
}
