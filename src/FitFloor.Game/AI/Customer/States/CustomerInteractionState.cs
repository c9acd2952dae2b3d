/*
 * Calls InteractWithJob on entry; transition 13 follows when the job reaches ExitFromInteraction.
 */
namespace _Game.Scripts.AI.Customer.States;

/// <summary>Exercising.</summary>
public sealed class CustomerInteractionState : CustomerState
{
    public override void OnEnter(BaseCustomer customer) => customer.InteractWithJob();
}
