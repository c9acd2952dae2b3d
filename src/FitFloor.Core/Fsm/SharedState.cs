namespace _TalvexCore.Scripts.Fsm;

/// <summary>
/// A state that one <see cref="SharedTransitions{TOwner}"/> table gives to every owner of a kind: it keeps nothing
/// of its own and is told, on entering and leaving, whose machine it is in. What an owner does every frame lives in
/// the owner; a state only acts on the switch.
/// </summary>
public abstract class SharedState<TOwner>
{
    /// <summary>Its place in the table that registered it; -1 until then.</summary>
    public int Id { get; internal set; } = -1;

    public virtual void OnEnter(TOwner owner) { }

    public virtual void OnExit(TOwner owner) { }

    public override string ToString() => GetType().Name;
}
