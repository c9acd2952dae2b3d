namespace _Game.Scripts.AI.Customer.States;

/// <summary>Walking to the idle spot.</summary>
public sealed class CustomerGoToIdleState : CustomerState
{
    public override void OnEnter(BaseCustomer customer) => customer.GoToIdleJob();
}
