using _TalvexCore.Scripts.Inputs;
using _TalvexCore.Scripts.Managers;

namespace _Game.Scripts.Managers.Binders;

/// <summary>Listens to the input manager's touch events; the player is steered by the joystick instead.</summary>
public sealed class InputManagerEventBinding : IGameManagerEventBinder
{
    public void Bind(object state)
    {
        if (state is not GameManager { InputManager: { } inputManager }) return;
        inputManager.OnStartTouch += OnStartTouch;
        inputManager.OnEndTouch += OnEndTouch;
        inputManager.OnPerformingTouch += OnPerformingTouch;
    }

    private static void OnStartTouch(object? sender, TouchEventArgs e) { }

    private static void OnEndTouch(object? sender, TouchEventArgs e) { }

    private static void OnPerformingTouch(object? sender, TouchEventArgs e) { }
}
