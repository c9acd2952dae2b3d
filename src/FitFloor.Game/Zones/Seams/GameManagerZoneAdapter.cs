using FitFloor.Engine.Scene;
using _Game.Scripts.Managers;
using _TalvexCore.Scripts.Registry;
using _TalvexCore.Scripts.Save;

namespace _Game.Scripts.Zones.Seams;

/// <summary>The game manager found through the registry, as the zones see it.</summary>
public sealed class GameManagerZoneAdapter : IZoneGameManager
{
    private readonly GameManager _gameManager;

    private GameManagerZoneAdapter(GameManager gameManager) => _gameManager = gameManager;

    public ActiveSaveData ActiveSaveData => _gameManager.ActiveSaveData;

    public bool HasScoreManager => _gameManager.ScoreManager != null;

    public int GameScore => _gameManager.ScoreManager?.GameScore ?? 0;

    public IReadOnlyDictionary<string, int> PurchaseZoneOverridePriceData => _gameManager.LevelManager.PurchaseZoneOverridePriceData;

    public void SetScoreWithEvent(int valueToSet) => _gameManager.ScoreManager?.SetScoreWithEvent(valueToSet);

    public void RequestSave() => _gameManager.RequestSave();

    public void InvokeExpandStart() => _gameManager.LevelManager.OnExpandStart?.Invoke();

    public void InvokeExpandEnd() => _gameManager.LevelManager.OnExpandEnd?.Invoke();

    /// <summary>The scene's game manager once it holds a save record; null when there is none. Reuses one adapter per game manager.</summary>
    public static IZoneGameManager? Find()
    {
        var gameManager = Singleton.Get<GameManager>();
        if (gameManager == null || gameManager.ActiveSaveData == null) return null;
        var services = WorldServices.Of(gameManager.World);
        var last = services.Find<GameManagerZoneAdapter>();
        if (last != null && ReferenceEquals(last._gameManager, gameManager)) return last;
        var adapter = new GameManagerZoneAdapter(gameManager);
        services.Set(adapter);
        return adapter;
    }
}
