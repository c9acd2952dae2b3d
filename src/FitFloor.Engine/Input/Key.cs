namespace FitFloor.Engine.Input;

/// <summary>The keys the game and its debug tools listen to.</summary>
public enum Key
{
    None,
    W, A, S, D,
    Up, Down, Left, Right,
    Space, Enter, Escape, Tab,
    F1, F2, F3, F11, F12,
    M, P, R, C,
    Digit1, Digit2, Digit3, Digit4, Digit5,
}
