using System.Numerics;
using FitFloor.Engine.Scene;

namespace FitFloor.Benchmarks.Engine;

/// <summary>A behaviour with the two hot callbacks doing a token amount of work, so the loop itself is what is measured.</summary>
public sealed class Ticker : Behaviour
{
    private Vector3 _position;
    private Vector3 _velocity = new(0.5f, 0f, 0.25f);

    public int Updates { get; private set; }
    public float Elapsed { get; private set; }
    public int FixedUpdates { get; private set; }

    protected override void Update()
    {
        Updates++;
        Elapsed += Time.DeltaTime;
    }

    protected override void FixedUpdate()
    {
        FixedUpdates++;
        _position += _velocity * Time.DeltaTime;
        if (_position.X > 10f) _velocity = -_velocity;
    }
}
