namespace _Game.Scripts.AI.Customer.States;

/// <summary>Asks the registry for another kind of free machine.</summary>
public sealed class CustomerRequestJobState : CustomerState
{
    public override void OnEnter(BaseCustomer customer) => customer.RequestJob();
}
