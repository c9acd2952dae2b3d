namespace FitFloor.Engine.Navigation;

/// <summary>
/// The legal moves out of every cell of a grid, one bit a neighbour: to an open neighbour inside the grid, and
/// diagonally only with both side cells open too (a closed cell has none). Floods and walks over the grid read one
/// byte a cell instead of working out its column and looking at up to twelve cells.
/// </summary>
internal sealed class GridMoves
{
    public const int Left = 1, Right = 2, Down = 4, Up = 8, DownLeft = 16, DownRight = 32, UpLeft = 64, UpRight = 128;

    private readonly byte[] _moves;
    private readonly int _width, _depth;

    public GridMoves(int width, int depth, ReadOnlySpan<short> blocked)
    {
        _width = width;
        _depth = depth;
        _moves = new byte[width * depth];
        Update(blocked, 0, 0, width - 1, depth - 1);
    }

    public ReadOnlySpan<byte> Masks => _moves;

    /// <summary>The cells from (x0, z0) to (x1, z1) changed: works out the moves of those cells and of the cells around them.</summary>
    public void Update(ReadOnlySpan<short> blocked, int x0, int z0, int x1, int z1)
    {
        x0 = Math.Max(0, x0 - 1);
        z0 = Math.Max(0, z0 - 1);
        x1 = Math.Min(_width - 1, x1 + 1);
        z1 = Math.Min(_depth - 1, z1 + 1);
        int w = _width;
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
        {
            int c = z * w + x;
            if (blocked[c] != 0)
            {
                _moves[c] = 0;
                continue;
            }
            bool left = x > 0 && blocked[c - 1] == 0, right = x < w - 1 && blocked[c + 1] == 0;
            bool down = z > 0 && blocked[c - w] == 0, up = z < _depth - 1 && blocked[c + w] == 0;
            int m = (left ? Left : 0) | (right ? Right : 0) | (down ? Down : 0) | (up ? Up : 0);
            if (left && down && blocked[c - w - 1] == 0) m |= DownLeft;
            if (right && down && blocked[c - w + 1] == 0) m |= DownRight;
            if (left && up && blocked[c + w - 1] == 0) m |= UpLeft;
            if (right && up && blocked[c + w + 1] == 0) m |= UpRight;
            _moves[c] = (byte)m;
        }
    }
}
