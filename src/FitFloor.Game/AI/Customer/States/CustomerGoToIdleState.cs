namespace _Game.Scripts.AI.Customer.States;

/// <summary>Walking to the idle spot.</summary>
public sealed class CustomerGoToIdleState(BaseCustomer customer) : CustomerState(customer)
{
    public override void OnEnter() => CustomerAI.GoToIdleJob();
}
