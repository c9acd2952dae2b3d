/*
 * Starts the purchase on entry, then sleeps until InteractedWithVendingMachine lets transition 23
 * or 24 fire.
 */
namespace _Game.Scripts.AI.Customer.States;

/// <summary>Buying and drinking.</summary>
public sealed class CustomerInteractWithVendingMachineState : CustomerState
{
    public override void OnEnter(BaseCustomer customer) => customer.InteractWithVendingMachine();
}
