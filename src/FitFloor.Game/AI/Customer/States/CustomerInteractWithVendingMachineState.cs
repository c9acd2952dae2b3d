namespace _Game.Scripts.AI.Customer.States;

/// <summary>Buying and drinking.</summary>
public sealed class CustomerInteractWithVendingMachineState(BaseCustomer customer) : CustomerState(customer)
{
    public override void OnEnter() => CustomerAI.InteractWithVendingMachine();
}
