namespace _Game.Scripts.Gym;

/// <summary>A side of a room: front is towards −Z (the entrance and the camera), back towards +Z.</summary>
public enum WallSide
{
    Front,
    Back,
    Left,
    Right,
}
