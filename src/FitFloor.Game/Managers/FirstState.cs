using _TalvexCore.Scripts.Fsm;

namespace _Game.Scripts.Managers;

/// <summary>The game manager's only state: the game is running.</summary>
public sealed class FirstState : IState
{
    public void OnEnter() { }

    public void OnExit() { }

    public void Tick() { }
}
