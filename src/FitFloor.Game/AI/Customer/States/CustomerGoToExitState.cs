namespace _Game.Scripts.AI.Customer.States;

/// <summary>Walking to the exit.</summary>
public sealed class CustomerGoToExitState(BaseCustomer customer) : CustomerState(customer)
{
    public override void OnEnter() => CustomerAI.GoToExitPosition();
}
