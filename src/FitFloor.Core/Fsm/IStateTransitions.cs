namespace _TalvexCore.Scripts.Fsm;

/// <summary>
/// A table of states and transitions that <see cref="StateMachineExtension.RegisterStates"/> loads into a machine.
/// </summary>
public interface IStateTransitions
{
    IState DefaultState { get; }

    /// <summary>
    /// Per-state transitions in declaration order. The two suppression conditions may be null; when given, they
    /// decide on each switch between these two state classes whether the exit of the source or the enter of the
    /// target is skipped.
    /// </summary>
    IReadOnlyList<(IState From, IState To, Func<bool> Condition, Func<bool>? IgnoreExitForFromState, Func<bool>? IgnoreEnterForToState)> Transitions { get; }

    /// <summary>Transitions that may fire from whichever state is active, in declaration order.</summary>
    IReadOnlyList<(IState To, Func<bool> Condition)> AnyTransitions { get; }
}
