/*
 * Starts the turn on entry; transition 22 needs the customer's rotation to equal the interaction
 * point's exactly.
 */
namespace _Game.Scripts.AI.Customer.States;

/// <summary>Turning to the counter.</summary>
public sealed class CustomerRotateToVendingMachineState : CustomerState
{
    public override void OnEnter(BaseCustomer customer) => customer.RotateToVendingMachine();
}
