using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Customer;

namespace _Game.Scripts.AI.Spawning;

/// <summary>One kind of customer: its type and the template it is made from.</summary>
public abstract class BaseCustomerData
{
    public CustomerType customerType;

    /// <summary>Builds a customer: an object carrying a <see cref="BaseCustomer"/>.</summary>
    public SceneTemplate? customerBlueprint;

    public CustomerType CurrentType => customerType;

    public SceneTemplate? CustomerBlueprint => customerBlueprint;
}
