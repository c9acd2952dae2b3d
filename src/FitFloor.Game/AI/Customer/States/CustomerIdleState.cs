namespace _Game.Scripts.AI.Customer.States;

/// <summary>Standing at an idle spot.</summary>
public sealed class CustomerIdleState : CustomerState
{
}
