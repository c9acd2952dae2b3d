using _Game.Scripts.AI.Spawning;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Managers.Binders;

/// <summary>
/// The start of the game, once every binder is bound: restores the money, the level choice and the level itself,
/// applies the sound and vibration settings, starts the customer spawner and reports the level-started event.
/// </summary>
public sealed class GameManagerEventBinding : IGameManagerEventBinder
{
    public void Bind(object state)
    {
        if (state is not GameManager gameManager) return;
        gameManager.OnAwake += (_, _) => { };
        gameManager.OnInitializeEnd += (_, _) => RestoreGame(gameManager);
    }

    private static void RestoreGame(GameManager gameManager)
    {
        var record = gameManager.ActiveSaveData;

        if (gameManager.ScoreManager is { } scoreManager)
        {
            scoreManager.SetScore(record.totalScore);
            gameManager.UIManager.SetAllScores(ScoreManagerEventBinding.MoneyText(scoreManager.GameScore));
        }

        var levelManager = gameManager.LevelManager;
        levelManager.IsRandom = record.isRandom;
        levelManager.SetPreviousLevelList(record.previousLevelIndexList);
        levelManager.SetCurrentLevelIndex(record.levelIndex);
        levelManager.LoadLevel(levelManager.PlaySpecificLevel ? levelManager.LevelToPlay : record.levelIndex);

        ConnectSettings(gameManager);

        // The spawner's first lookup initialises it: customers start coming from here on.
        Singleton.Get<CustomerSpawnManager>();

        PublisherEvents.LevelStarted(record.expandLevel + 1);
    }

    private static void ConnectSettings(GameManager gameManager)
    {
        var record = gameManager.ActiveSaveData;
        var settings = gameManager.SettingsManager = Singleton.Get<SettingsManager>();
        if (settings == null)
        {
            // Without a settings window the haptic button on the game screen shows and switches vibration.
            if (gameManager.HapticManager is { } haptics)
            {
                haptics.IsDisable = record.hapticDisabled;
                gameManager.UIManager.SetHapticButtonTint(haptics.IsDisable);
            }
            return;
        }

        var window = settings.SceneObject;
        if (window.ActiveSelf) window.SetActive(false);
        settings.SetButtonStatusOnInitialize(record, gameManager.AudioManager, gameManager.HapticManager);
        settings.OnSoundButtonClicked += (_, _) =>
        {
            if (gameManager.AudioManager is not { } audio) return;
            audio.DisableAudio = settings.SoundDisabled;
            record.soundDisabled = audio.DisableAudio;
        };
        settings.OnHapticButtonClicked += (_, _) =>
        {
            if (gameManager.HapticManager is not { } haptics) return;
            haptics.IsDisable = settings.HapticDisabled;
            record.hapticDisabled = haptics.IsDisable;
        };
        settings.OnExitButtonClicked += (_, _) =>
        {
            if (gameManager.InputManager != null) gameManager.InputManager.DisableInput = false;
        };
        window.SetActive(false);
        if (gameManager.HapticManager is { } restored) gameManager.UIManager.SetHapticButtonTint(restored.IsDisable);
    }
}
