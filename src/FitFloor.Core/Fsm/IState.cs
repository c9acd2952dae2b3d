namespace _TalvexCore.Scripts.Fsm;

/// <summary>One state of a <see cref="StateMachine"/>: entered, ticked once per frame while active, exited.</summary>
public interface IState
{
    void OnEnter();

    void OnExit();

    void Tick();
}
