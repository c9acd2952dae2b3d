using System.Numerics;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Navigation;

/// <summary>
/// A box (<see cref="Center"/>, <see cref="Size"/> in local units, scaled and turned by the transform's yaw)
/// that agents path around while it is active and enabled. Disabling or destroying it opens the area again
/// (a bought store section lets customers in).
/// </summary>
public sealed class NavObstacle : Behaviour
{
    private Vector3 _size = Vector3.One;

    internal CarveRecord? Record;

    // The footprint as last worked out, and what it was worked out from: it is asked for every frame.
    private CarveShape _footprint;
    private int _footprintVersion = -1;
    private Vector3 _footprintCenter, _footprintSize;

    public Vector3 Center { get; set; }

    public Vector3 Size
    {
        get => _size;
        set
        {
            if (value.X < 0 || value.Y < 0 || value.Z < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "An obstacle size cannot be negative.");
            _size = value;
        }
    }

    /// <summary>When false the obstacle stays in the scene but no longer shapes paths.</summary>
    public bool Carve { get; set; } = true;

    internal CarveShape Footprint()
    {
        var t = Transform;
        if (_footprintVersion == t.Version && _footprintCenter == Center && _footprintSize == _size) return _footprint;
        _footprintVersion = t.Version;
        _footprintCenter = Center;
        _footprintSize = _size;
        return _footprint = Measure(t);
    }

    private CarveShape Measure(Transform t)
    {
        var c = t.TransformPoint(Center);
        var s = t.LossyScale;
        var f = Vector3.Transform(Vector3.UnitZ, t.Rotation);
        float yaw = f.X * f.X + f.Z * f.Z > 1e-8f ? MathF.Atan2(f.X, f.Z) : 0f;
        return CarveShape.Box(c.X, c.Z, MathF.Abs(_size.X * s.X) * 0.5f, MathF.Abs(_size.Z * s.Z) * 0.5f, yaw);
    }

    protected internal override void OnAddedToWorld() => World.Navigation.Register(this);

    protected internal override void OnRemovedFromWorld() => World.Navigation.Unregister(this);

    protected internal override void OnEnable() => World.Navigation.MarkDirty();

    protected internal override void OnDisable() => World.Navigation.MarkDirty();
}
