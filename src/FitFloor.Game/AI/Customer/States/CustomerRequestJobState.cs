namespace _Game.Scripts.AI.Customer.States;

/// <summary>Asks the registry for another kind of free machine.</summary>
public sealed class CustomerRequestJobState(BaseCustomer customer) : CustomerState(customer)
{
    public override void OnEnter() => CustomerAI.RequestJob();
}
