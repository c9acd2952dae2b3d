namespace _Game.Scripts.AI.Customer.States;

/// <summary>Standing in the vending bar queue.</summary>
public sealed class CustomerWaitInQueueState(BaseCustomer customer) : CustomerState(customer)
{
    public override void OnEnter() => CustomerAI.WaitInQueue();
}
