namespace _Game.Scripts.AI.Customer.States;

/// <summary>Leaving the gym: the customer removes itself.</summary>
public sealed class CustomerOnExitState : CustomerState
{
    public override void OnEnter(BaseCustomer customer) => customer.OnExit();
}
