using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Guidance;

/// <summary>Bobs its object up and down over its starting height and turns it slowly, so the eye catches it.</summary>
public sealed class ArrowBob : Behaviour
{
    public float amplitude = 0.25f;
    public float cyclesPerSecond = 0.9f;
    public float degreesPerSecond = 90f;

    private Vector3 _rest;
    private float _time;

    protected override void Awake() => _rest = Transform.LocalPosition;

    protected override void Update()
    {
        _time += World.Time.DeltaTime;
        float lift = amplitude * 0.5f * (1f + MathF.Sin(_time * cyclesPerSecond * MathF.Tau));
        Transform.LocalPosition = _rest + new Vector3(0f, lift, 0f);
        Transform.LocalRotation = Quat.Yaw(_time * degreesPerSecond % 360f);
    }
}
