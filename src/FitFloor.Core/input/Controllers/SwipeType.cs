/*
 * Names four swipe directions with explicit numbers, so reordering the members keeps their values.
 */
namespace _TalvexCore.Scripts.Inputs;

public enum SwipeType
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
}
