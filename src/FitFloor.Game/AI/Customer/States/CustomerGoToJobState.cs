namespace _Game.Scripts.AI.Customer.States;

/// <summary>Reserves the job and walks to its target point.</summary>
public sealed class CustomerGoToJobState(BaseCustomer customer) : CustomerState(customer)
{
    public override void OnEnter() => CustomerAI.GoToJob();
}
