/*
 * Calls GoToExitPosition on entry; transition 25 then waits for arrival with no current job.
 */
namespace _Game.Scripts.AI.Customer.States;

/// <summary>Walking to the exit.</summary>
public sealed class CustomerGoToExitState : CustomerState
{
    public override void OnEnter(BaseCustomer customer) => customer.GoToExitPosition();
}
