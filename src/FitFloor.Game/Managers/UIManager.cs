using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Managers;

namespace _Game.Scripts.Managers;

/// <summary>The game's UI manager: adds the level-started object shown at every level load.</summary>
public sealed class UIManager : BaseUIManager
{
    public SceneObject? levelStarted;

    protected override void Awake() => levelStarted?.SetActive(false);

    public void SetLevelStartedStatus(bool status) => levelStarted?.SetActive(status);

    /// <summary>For a scene button on the level-started object; starting needs nothing more.</summary>
    public void OnLevelStartedButton() { }
}
