namespace _Game.Scripts.AI.Customer.States;

/// <summary>Walking to the vending bar queue.</summary>
public sealed class CustomerGoToQueueForVendingMachineState : CustomerState
{
    public override void OnEnter(BaseCustomer customer) => customer.GoToVendingMachineQueue();
}
