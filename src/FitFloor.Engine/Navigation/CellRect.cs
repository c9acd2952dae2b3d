namespace FitFloor.Engine.Navigation;

/// <summary>The grid cells from (<see cref="X0"/>, <see cref="Z0"/>) to (<see cref="X1"/>, <see cref="Z1"/>), both included.</summary>
internal readonly record struct CellRect(int X0, int Z0, int X1, int Z1)
{
    public bool IsEmpty => X0 > X1 || Z0 > Z1;
}
