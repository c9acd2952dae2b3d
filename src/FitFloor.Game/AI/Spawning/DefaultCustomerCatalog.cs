using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Customer;
using _Game.Scripts.AI.Customer.Looks;
using _Game.Scripts.Money;

namespace _Game.Scripts.AI.Spawning;

/// <summary>The gym's customer kinds: a male, a female and a VIP template.</summary>
public static class DefaultCustomerCatalog
{
    /// <param name="moneyTemplate">The money piece swimming customers drop; the standard piece when none.</param>
    public static CustomerTypeCatalogData Create(SceneTemplate? moneyTemplate = null)
    {
        moneyTemplate ??= MoneyTemplates.MoneyPiece;
        return new CustomerTypeCatalogData
        {
            customerDataList =
            {
                new DefaultCustomerData { customerType = CustomerType.Male, customerBlueprint = CustomerTemplates.Create(CustomerType.Male, moneyTemplate) },
                new DefaultCustomerData { customerType = CustomerType.Female, customerBlueprint = CustomerTemplates.Create(CustomerType.Female, moneyTemplate) },
                new VipCustomerData { customerType = CustomerType.Vip, customerBlueprint = CustomerTemplates.Create(CustomerType.Vip, moneyTemplate) },
            },
        };
    }
}
