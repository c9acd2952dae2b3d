using System.Numerics;
using FitFloor.Engine.Mathematics;

namespace _Game.Scripts.Gym;

/// <summary>A place in the gym and the way it faces: <see cref="Yaw"/> in degrees, 0 along +Z, positive towards +X.</summary>
public readonly record struct Spot(Vector3 Position, float Yaw = 0f)
{
    /// <summary>A place on the floor (y = 0).</summary>
    public Spot(float x, float z, float yaw = 0f) : this(new Vector3(x, 0f, z), yaw) { }

    public Quaternion Rotation => Quat.Yaw(Yaw);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>A point <paramref name="distance"/> in front of the spot.</summary>
    public Vector3 Ahead(float distance) => Position + Forward * distance;

    public override string ToString() => $"({Position.X:0.##}, {Position.Y:0.##}, {Position.Z:0.##}) facing {Yaw:0.#}°";
}
