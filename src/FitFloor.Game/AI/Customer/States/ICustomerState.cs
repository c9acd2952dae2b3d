using _TalvexCore.Scripts.Fsm;

namespace _Game.Scripts.AI.Customer.States;

/// <summary>A state of a customer's machine; it knows the customer it acts for.</summary>
public interface ICustomerState : IState
{
    BaseCustomer CustomerAI { get; }
}
