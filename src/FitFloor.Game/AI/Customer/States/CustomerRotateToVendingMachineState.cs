namespace _Game.Scripts.AI.Customer.States;

/// <summary>Turning to the counter.</summary>
public sealed class CustomerRotateToVendingMachineState(BaseCustomer customer) : CustomerState(customer)
{
    public override void OnEnter() => CustomerAI.RotateToVendingMachine();
}
