namespace _Game.Scripts.AI.Customer.States;

/// <summary>Walking from the front of the queue to the counter.</summary>
public sealed class CustomerGoToVendingMachineState : CustomerState
{
    public override void OnEnter(BaseCustomer customer) => customer.GoToVendingMachine();
}
