namespace _TalvexCore.Scripts.Fsm;

/// <summary>Fills a state machine from a transition table in one call.</summary>
public static class StateMachineExtension
{
    /// <summary>
    /// Loads every transition of <paramref name="table"/> into <paramref name="machine"/>, then enters the table's
    /// default state.
    /// </summary>
    public static void RegisterStates(this StateMachine machine, IStateTransitions table)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(table);

        foreach (var (from, to, condition, ignoreExit, ignoreEnter) in table.Transitions)
            machine.AddTransition(from, to, condition, ignoreExit, ignoreEnter);

        foreach (var (to, condition) in table.AnyTransitions)
            machine.AddAnyTransition(to, condition);

        machine.SetState(table.DefaultState);
    }
}
