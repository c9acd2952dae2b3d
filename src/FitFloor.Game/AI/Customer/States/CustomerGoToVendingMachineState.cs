namespace _Game.Scripts.AI.Customer.States;

/// <summary>Walking from the front of the queue to the counter.</summary>
public sealed class CustomerGoToVendingMachineState(BaseCustomer customer) : CustomerState(customer)
{
    public override void OnEnter() => CustomerAI.GoToVendingMachine();
}
