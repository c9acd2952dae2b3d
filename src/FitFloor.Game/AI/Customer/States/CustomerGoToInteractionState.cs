namespace _Game.Scripts.AI.Customer.States;

/// <summary>Steps from the target point onto the machine.</summary>
public sealed class CustomerGoToInteractionState : CustomerState
{
    public override void OnEnter(BaseCustomer customer) => customer.GoToJobInteractionPoint();
}
