namespace _Game.Scripts.AI.Customer.States;

/// <summary>Standing in the vending bar queue.</summary>
public sealed class CustomerWaitInQueueState : CustomerState
{
    public override void OnEnter(BaseCustomer customer) => customer.WaitInQueue();
}
