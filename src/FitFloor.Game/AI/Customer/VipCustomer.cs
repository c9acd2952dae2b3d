namespace _Game.Scripts.AI.Customer;

/// <summary>A VIP customer; the kinds differ only by their templates.</summary>
public sealed class VipCustomer : BaseCustomer;
