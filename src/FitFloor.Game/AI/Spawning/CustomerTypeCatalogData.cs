using _Game.Scripts.AI.Customer;

namespace _Game.Scripts.AI.Spawning;

/// <summary>The customer kinds the spawner can make.</summary>
public sealed class CustomerTypeCatalogData
{
    public List<BaseCustomerData> customerDataList = new();

    /// <summary>The first entry of that kind, or null.</summary>
    public BaseCustomerData? GetCustomer(CustomerType type)
    {
        foreach (var data in customerDataList)
            if (data != null && data.customerType == type) return data;
        return null;
    }
}
