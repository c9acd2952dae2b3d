using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines.Helpers;

/// <summary>Turns the object once, when it is created, to face the main camera across the floor (labels and signs).</summary>
public sealed class LookAtCamera : Behaviour
{
    protected override void Awake()
    {
        Camera? main = null;
        foreach (var camera in FindObjectsOfType<Camera>())
            if (camera.IsMain) { main = camera; break; }
        if (main == null) return;
        var direction = Vec.Flat(-main.Transform.Forward);
        if (direction == System.Numerics.Vector3.Zero) return;
        Transform.Rotation = Quat.LookRotation(System.Numerics.Vector3.Normalize(direction));
    }
}
