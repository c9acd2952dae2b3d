namespace _Game.Scripts.AI.Customer.States;

/// <summary>Walking to the vending bar queue.</summary>
public sealed class CustomerGoToQueueForVendingMachineState(BaseCustomer customer) : CustomerState(customer)
{
    public override void OnEnter() => CustomerAI.GoToVendingMachineQueue();
}
