using _TalvexCore.Scripts.Fsm;

namespace _Game.Scripts.AI.Customer.States;

/// <summary>
/// A thin customer state, one object for every customer: entering it calls one action of the customer; leaving
/// does nothing. The decisions are all in the transition conditions.
/// </summary>
public abstract class CustomerState : SharedState<BaseCustomer>;
