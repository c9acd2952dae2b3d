namespace _Game.Scripts.AI.Customer.States;

/// <summary>Turns to the machine's facing.</summary>
public sealed class CustomerRotateForInteractionState : CustomerState
{
    public override void OnEnter(BaseCustomer customer) => customer.RotateForInteraction();
}
