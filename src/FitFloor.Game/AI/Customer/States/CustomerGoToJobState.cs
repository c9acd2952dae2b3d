namespace _Game.Scripts.AI.Customer.States;

/// <summary>Reserves the job and walks to its target point.</summary>
public sealed class CustomerGoToJobState : CustomerState
{
    public override void OnEnter(BaseCustomer customer) => customer.GoToJob();
}
