using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines.Helpers;

/// <summary>
/// Turns the object once, when it is created, along its parent's forward if that points into the gym (+Z) and
/// along its parent's back otherwise, so signs on turned machines still read from the front.
/// </summary>
public sealed class LookAtParentBack : Behaviour
{
    private Transform? _parent;

    protected override void Awake()
    {
        _parent = Transform.Parent;
        if (_parent == null) return;
        var forward = _parent.Forward;
        var direction = Vector3.Dot(forward, Vector3.UnitZ) > 0f ? forward : -forward;
        direction = Vec.Flat(direction);
        if (direction == Vector3.Zero) return;
        Transform.Rotation = Quat.LookRotation(Vector3.Normalize(direction));
    }
}
