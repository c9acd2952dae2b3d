using _TalvexCore.Scripts.Managers;

namespace _Game.Scripts.Managers.Binders;

/// <summary>
/// Turns the UI's events into game actions: next and restart reload the level behind the fade, the fail case
/// saves, another window over the game mutes the input, and the haptic button switches vibration.
/// </summary>
public sealed class UIManagerEventBinding : IGameManagerEventBinder
{
    public void Bind(object state)
    {
        if (state is not GameManager gameManager) return;
        var ui = gameManager.UIManager;
        ui.OnNextButtonClicked += (_, _) => gameManager.LoadNextLevel();
        ui.OnRestartButtonClicked += (_, _) => gameManager.LoadRestartLevel();
        ui.OnWinCase += (_, _) => gameManager.DebugCanvas?.ListenStopTimer();
        ui.OnFailCase += (_, _) =>
        {
            gameManager.DebugCanvas?.ListenStopTimer();
            gameManager.ExecuteFailCaseSaveActions();
        };
        ui.OnAnotherUI += (_, _) =>
        {
            if (gameManager.InputManager != null) gameManager.InputManager.DisableInput = true;
        };
        ui.OnHapticButtonClicked += (_, _) => ToggleHaptics(gameManager);
        ui.OnLevelStarted += (_, _) => { };
    }

    private static void ToggleHaptics(GameManager gameManager)
    {
        if (gameManager.HapticManager is not { } haptics || gameManager.UIManager == null) return;
        haptics.IsDisable = !haptics.IsDisable;
        gameManager.ActiveSaveData.hapticDisabled = haptics.IsDisable;
        gameManager.UIManager.SetHapticButtonTint(haptics.IsDisable);
    }
}
