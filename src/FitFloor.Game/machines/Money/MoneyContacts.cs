using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using _Game.Scripts.Carrying;

namespace _Game.Scripts.Money;

/// <summary>Who may collect money by walking onto it.</summary>
public static class MoneyContacts
{
    /// <summary>
    /// The player's character: the one body that carries a money collector (customers and workers carry none).
    /// The collider may sit on the character's own object or on a child of it.
    /// </summary>
    public static bool IsCharacter(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        for (var t = other.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CollectorBase { CollectableType: CollectableType.Money } c && !c.IsDestroyed) return true;
        }
        return false;
    }
}
