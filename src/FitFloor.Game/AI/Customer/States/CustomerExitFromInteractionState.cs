namespace _Game.Scripts.AI.Customer.States;

/// <summary>Steps back off the machine and frees the job.</summary>
public sealed class CustomerExitFromInteractionState : CustomerState
{
    public override void OnEnter(BaseCustomer customer) => customer.ExitFromInteractionPoint();
}
