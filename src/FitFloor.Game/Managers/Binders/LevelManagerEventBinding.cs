using System.Globalization;
using _Game.Scripts.Levels;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Managers.Binders;

/// <summary>
/// Before every level load: forgets the old level instance, restores upgrades and money from the record and sets
/// the level texts. After it: shows the in-game UI and initializes the new level through the registry.
/// </summary>
public sealed class LevelManagerEventBinding : IGameManagerEventBinder
{
    public void Bind(object state)
    {
        if (state is not GameManager gameManager) return;
        gameManager.LevelManager.OnBeforeLevelLoad += (_, _) => BeforeLevelLoad(gameManager);
        gameManager.LevelManager.OnAfterLevelLoad += (_, _) => AfterLevelLoad(gameManager);
    }

    private static void BeforeLevelLoad(GameManager gameManager)
    {
        var record = gameManager.ActiveSaveData;
        var ui = gameManager.UIManager;
        Singleton.Remove<Level>();

        if (gameManager.UpgradeManager is { } upgradeManager)
        {
            if (record.allUpgradeSaveDataList.Count > 0) upgradeManager.FireOnLoadUpgrades();
            upgradeManager.FireOnActivateUpgrades();
        }

        if (gameManager.ScoreManager is { } scoreManager)
        {
            scoreManager.SetScore(record.totalScore);
            scoreManager.ResetLevelScore();
            ui.SetAllScores(ScoreManagerEventBinding.MoneyText(scoreManager.GameScore));
        }

        gameManager.LevelManager.SetCurrentLevelIndex(record.levelIndex);
        ui.SetLevelText((record.levelNumber + 1).ToString(CultureInfo.InvariantCulture));
        ui.SetLevelStartedStatus(true);
        record.SetPreviousLevelList(gameManager.LevelManager.PreviousLevelList);
    }

    private static void AfterLevelLoad(GameManager gameManager)
    {
        gameManager.UIManager.ShowInGameUI();
        Singleton.Get<Level>();
    }
}
