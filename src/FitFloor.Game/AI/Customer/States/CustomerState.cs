namespace _Game.Scripts.AI.Customer.States;

/// <summary>
/// A thin customer state: entering it calls one action of the customer; ticking and leaving do nothing. The
/// decisions are all in the transition conditions.
/// </summary>
public abstract class CustomerState(BaseCustomer customer) : ICustomerState
{
    public BaseCustomer CustomerAI { get; } = customer ?? throw new ArgumentNullException(nameof(customer));

    public virtual void OnEnter() { }

    public void OnExit() { }

    public void Tick() { }

    public override string ToString() => GetType().Name;
}
