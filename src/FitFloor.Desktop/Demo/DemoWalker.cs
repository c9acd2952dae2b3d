/*
 * Moves its object around a circle and swings four named child limbs, all computed from game time,
 * so the pose does not depend on the frame rate. Start must fix the centre and find the limbs
 * before Update uses them.
 */
using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;

namespace FitFloor.Desktop.Demo;

/// <summary>Walks the demo figure around a small loop, swinging its arms and legs, so moving batches show.</summary>
public sealed class DemoWalker : Behaviour
{
    private Vector3 _centre;
    private Transform? _armL, _armR, _legL, _legR;

    protected override void Start()
    {
        _centre = Transform.Position + new Vector3(0, 0, 1.2f);
        _armL = Transform.Find("Arm L"); _armR = Transform.Find("Arm R");
        _legL = Transform.Find("Leg L"); _legR = Transform.Find("Leg R");
    }

    protected override void Update()
    {
        float t = Time.GameTime;
        float a = t * 0.6f;
        // Circle of radius 1.3; at a = 0 the figure is at the centre's -Z side. One lap takes 2π /
        // 0.6, about 10.5 seconds.
        var pos = _centre + new Vector3(MathF.Sin(a) * 1.3f, 0, -MathF.Cos(a) * 1.3f);
        // The derivative of the position without its radius: a unit vector along the path, so the
        // figure faces where it walks.
        var heading = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
        Transform.Position = pos;
        Transform.Rotation = Quat.LookRotation(heading);
        float swing = MathF.Sin(t * 7f) * 30f;
        // Opposite signs pair each arm with the other side's leg, as in a natural stride.
        if (_armL != null) _armL.LocalRotation = Quat.Euler(swing, 0, 0);
        if (_armR != null) _armR.LocalRotation = Quat.Euler(-swing, 0, 0);
        if (_legL != null) _legL.LocalRotation = Quat.Euler(-swing, 0, 0);
        if (_legR != null) _legR.LocalRotation = Quat.Euler(swing, 0, 0);
    }
}
