namespace _Game.Scripts.AI.Customer.States;

/// <summary>Leaving the gym: the customer removes itself.</summary>
public sealed class CustomerOnExitState(BaseCustomer customer) : CustomerState(customer)
{
    public override void OnEnter() => CustomerAI.OnExit();
}
