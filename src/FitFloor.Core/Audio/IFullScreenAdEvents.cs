namespace _TalvexCore.Scripts.Managers;

/// <summary>
/// What the ads manager tells the rest of the game about full-screen advertisements opening and closing.
/// The ads manager lives in the game layer; the audio manager finds it in the scene through this interface.
/// </summary>
public interface IFullScreenAdEvents
{
    event Action? InterOpenedAction;
    event Action? InterClosedAction;
    event Action? RewardedOpenedAction;
    event Action? RewardedClosedAction;
}
