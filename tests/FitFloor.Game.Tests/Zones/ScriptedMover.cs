using System.Numerics;
using FitFloor.Engine.Scene;

namespace FitFloor.Game.Tests.Zones;

/// <summary>Places its object at the next queued position before each physics step.</summary>
internal sealed class ScriptedMover : Behaviour
{
    public Queue<Vector3> Positions { get; } = new();

    protected override void FixedUpdate()
    {
        if (Positions.Count > 0) Transform.Position = Positions.Dequeue();
    }
}
