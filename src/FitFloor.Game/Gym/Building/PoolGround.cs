namespace _Game.Scripts.Gym;

/// <summary>
/// The ground height around the pool: 0 everywhere but the basin, whose floor lies at the pool's floor height,
/// with the steps along its front edge sloping down to it. The physics keeps bodies on this height, so the
/// character walks down the steps into the water and swims there.
/// </summary>
public sealed class PoolGround(PoolPlacement pool)
{
    private readonly FloorArea _basin = pool.Basin;
    private readonly float _floor = pool.FloorHeight;
    private readonly float _stepsDepth = pool.StepsDepth;

    public float HeightAt(float x, float z)
    {
        if (x <= _basin.MinX || x >= _basin.MaxX || z <= _basin.MinZ || z >= _basin.MaxZ) return 0f;
        float t = (z - _basin.MinZ) / _stepsDepth;
        return t >= 1f ? _floor : _floor * t;
    }
}
