namespace _Game.Scripts.AI.Customer;

/// <summary>The kind of a customer: which template it is made from and how its swimsuit fits.</summary>
public enum CustomerType
{
    Male = 0,
    Female = 1,
    Vip = 2,
}
