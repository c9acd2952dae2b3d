namespace _Game.Scripts.AI.Spawning;

/// <summary>An everyday customer kind (male or female).</summary>
public sealed class DefaultCustomerData : BaseCustomerData;
