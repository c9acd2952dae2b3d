namespace FitFloor.Desktop.Cli;

/// <summary>A load scene for measuring the window's frame time (hidden <c>--load NAME</c>).</summary>
public enum WindowLoad
{
    /// <summary>The real game with coins kept flying over money pieces on the floor.</summary>
    Coins,
    /// <summary>The game in its "full-gym" starting state (the same as <c>--scenario full-gym</c>).</summary>
    FullGym,
}
