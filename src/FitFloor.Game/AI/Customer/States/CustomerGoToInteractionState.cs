namespace _Game.Scripts.AI.Customer.States;

/// <summary>Steps from the target point onto the machine.</summary>
public sealed class CustomerGoToInteractionState(BaseCustomer customer) : CustomerState(customer)
{
    public override void OnEnter() => CustomerAI.GoToJobInteractionPoint();
}
