namespace _Game.Scripts.AI.Customer.States;

/// <summary>Steps back off the machine and frees the job.</summary>
public sealed class CustomerExitFromInteractionState(BaseCustomer customer) : CustomerState(customer)
{
    public override void OnEnter() => CustomerAI.ExitFromInteractionPoint();
}
