using System.Runtime.CompilerServices;

namespace FitFloor.Engine.Navigation;

/// <summary>
/// The cells a straight segment passes through, one step at a time, in grid units (a cell is 1 x 1). It takes
/// exactly as many steps as separate the two end cells, so rounding can never walk past the end; a step through a
/// cell corner moves both ways at once. The walk is plain arithmetic, so a copy of it replays the very same steps.
/// </summary>
internal struct GridLineWalk
{
    private readonly int _stepX, _stepZ, _countX, _countZ;
    private readonly float _deltaX, _deltaZ;
    private float _nextX, _nextZ;
    private int _doneX, _doneZ;

    /// <summary>From (<paramref name="fx"/>, <paramref name="fz"/>) to (<paramref name="tx"/>, <paramref name="tz"/>), whose cells are (x, z) and (endX, endZ).</summary>
    public GridLineWalk(float fx, float fz, float tx, float tz, int x, int z, int endX, int endZ)
    {
        X = x;
        Z = z;
        float dx = tx - fx, dz = tz - fz;
        _stepX = dx > 0 ? 1 : dx < 0 ? -1 : 0;
        _stepZ = dz > 0 ? 1 : dz < 0 ? -1 : 0;
        _deltaX = _stepX != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        _deltaZ = _stepZ != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        _nextX = _stepX > 0 ? (x + 1 - fx) * _deltaX : _stepX < 0 ? (fx - x) * _deltaX : float.PositiveInfinity;
        _nextZ = _stepZ > 0 ? (z + 1 - fz) * _deltaZ : _stepZ < 0 ? (fz - z) * _deltaZ : float.PositiveInfinity;
        _countX = Math.Abs(endX - x);
        _countZ = Math.Abs(endZ - z);
        _doneX = _doneZ = 0;
    }

    /// <summary>The cell reached.</summary>
    public int X { get; private set; }
    public int Z { get; private set; }

    public readonly bool Done => _doneX >= _countX && _doneZ >= _countZ;

    /// <summary>Moves on to the next cell; true when the step went through a corner (from (X - stepX, Z - stepZ), past both side cells).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Step()
    {
        bool canX = _doneX < _countX, canZ = _doneZ < _countZ;
        if (canX && canZ && MathF.Abs(_nextX - _nextZ) < 1e-6f)
        {
            X += _stepX; Z += _stepZ; _doneX++; _doneZ++;
            _nextX += _deltaX; _nextZ += _deltaZ;
            return true;
        }
        if (canX && (!canZ || _nextX < _nextZ)) { X += _stepX; _doneX++; _nextX += _deltaX; }
        else { Z += _stepZ; _doneZ++; _nextZ += _deltaZ; }
        return false;
    }

    /// <summary>The side cells of a corner step just taken: the cells beside it, one step back in x or in z.</summary>
    public readonly (int X, int Z) SideBackX => (X - _stepX, Z);
    public readonly (int X, int Z) SideBackZ => (X, Z - _stepZ);
}
