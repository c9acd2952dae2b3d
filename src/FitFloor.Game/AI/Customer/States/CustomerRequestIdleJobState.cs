namespace _Game.Scripts.AI.Customer.States;

/// <summary>Asks the registry for a free idle spot.</summary>
public sealed class CustomerRequestIdleJobState(BaseCustomer customer) : CustomerState(customer)
{
    public override void OnEnter() => CustomerAI.RequestIdleJob();
}
