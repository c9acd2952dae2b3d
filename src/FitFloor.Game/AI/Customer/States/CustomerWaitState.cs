namespace _Game.Scripts.AI.Customer.States;

/// <summary>The state a customer starts in; it is left as soon as its job is free to take.</summary>
public sealed class CustomerWaitState : CustomerState
{
}
