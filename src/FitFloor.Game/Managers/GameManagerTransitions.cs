using _TalvexCore.Scripts.Fsm;

namespace _Game.Scripts.Managers;

/// <summary>The game manager's state table: it starts in <see cref="FirstState"/> and stays there.</summary>
public sealed class GameManagerTransitions(GameManager context) : BaseTransitions<GameManager>(context)
{
    private FirstState? _firstState;

    protected override void InitStatesObjects() => _firstState = new FirstState();

    protected override IState GetDefaultState() => _firstState!;

    protected override void DefineTransitions() { }

    protected override void DefineAnyTransitions() { }
}
