namespace _Game.Scripts.AI.Customer;

/// <summary>An everyday customer; the kinds differ only by their templates.</summary>
public sealed class DefaultCustomer : BaseCustomer;
