namespace _TalvexCore.Scripts.Inputs;

/// <summary>The direction of a recognised swipe, as seen on the screen.</summary>
public enum SwipeType
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
}
