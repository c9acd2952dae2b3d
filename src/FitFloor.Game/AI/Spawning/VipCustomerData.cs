namespace _Game.Scripts.AI.Spawning;

/// <summary>The VIP customer kind.</summary>
public sealed class VipCustomerData : BaseCustomerData;
