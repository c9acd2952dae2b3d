using System.Numerics;

namespace _Game.Scripts.Gym;

/// <summary>A rectangle on the floor, in world x and z.</summary>
public readonly record struct FloorArea(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public float Width => MaxX - MinX;
    public float Depth => MaxZ - MinZ;
    public Vector3 Centre => new((MinX + MaxX) * 0.5f, 0f, (MinZ + MaxZ) * 0.5f);
    public bool IsEmpty => !(MaxX > MinX) || !(MaxZ > MinZ);

    /// <summary>Whether the point lies inside (edges included), shrunk by <paramref name="inset"/> on every side.</summary>
    public bool Contains(Vector3 point, float inset = 0f) =>
        point.X >= MinX + inset && point.X <= MaxX - inset && point.Z >= MinZ + inset && point.Z <= MaxZ - inset;

    public bool Contains(FloorArea other) =>
        other.MinX >= MinX && other.MaxX <= MaxX && other.MinZ >= MinZ && other.MaxZ <= MaxZ;

    /// <summary>Whether the two share more than an edge.</summary>
    public bool Overlaps(FloorArea other) =>
        other.MinX < MaxX && other.MaxX > MinX && other.MinZ < MaxZ && other.MaxZ > MinZ;

    public FloorArea Grow(float by) => new(MinX - by, MinZ - by, MaxX + by, MaxZ + by);

    public override string ToString() => $"x {MinX:0.##}..{MaxX:0.##}, z {MinZ:0.##}..{MaxZ:0.##}";
}
