namespace _Game.Scripts.AI.Customer.States;

/// <summary>Turns to the machine's facing.</summary>
public sealed class CustomerRotateForInteractionState(BaseCustomer customer) : CustomerState(customer)
{
    public override void OnEnter() => CustomerAI.RotateForInteraction();
}
