namespace _Game.Scripts.AI.Customer.States;

/// <summary>Asks the registry for a free idle spot.</summary>
public sealed class CustomerRequestIdleJobState : CustomerState
{
    public override void OnEnter(BaseCustomer customer) => customer.RequestIdleJob();
}
