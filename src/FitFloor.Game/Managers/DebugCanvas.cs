using FitFloor.Engine.Ui;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Managers;

/// <summary>An optional development overlay with a level timer; the timer is hidden and its operations are placeholders.</summary>
public sealed class DebugCanvas : FitFloor.Engine.Scene.Behaviour, IInitializable
{
    public UiText? timerText;

    private GameManager? _gameManager;

    public GameManager? GameManager => _gameManager;

    public void Initialize() => timerText?.SceneObject.SetActive(false);

    public void SetGameManager(GameManager gameManager) => _gameManager = gameManager;

    public void ListenStartTimer() { }

    public void ListenStopTimer() { }
}
