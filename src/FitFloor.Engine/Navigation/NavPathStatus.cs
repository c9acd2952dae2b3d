namespace FitFloor.Engine.Navigation;

/// <summary>How far a planned path gets.</summary>
public enum NavPathStatus
{
    /// <summary>The path ends on the destination.</summary>
    Complete,
    /// <summary>The destination is inside an obstacle or off the grid; the path ends on the nearest walkable point.</summary>
    Partial,
    /// <summary>No path: the destination cannot be reached from where the agent stands.</summary>
    Invalid,
}
