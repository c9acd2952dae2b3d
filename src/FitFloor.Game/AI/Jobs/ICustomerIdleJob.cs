namespace _Game.Scripts.AI.Jobs;

/// <summary>A spot where a customer without a machine can stretch.</summary>
public interface ICustomerIdleJob : IGymJob;
