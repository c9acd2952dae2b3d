namespace _Game.Scripts.AI.Customer.States;

/// <summary>Exercising.</summary>
public sealed class CustomerInteractionState(BaseCustomer customer) : CustomerState(customer)
{
    public override void OnEnter() => CustomerAI.InteractWithJob();
}
