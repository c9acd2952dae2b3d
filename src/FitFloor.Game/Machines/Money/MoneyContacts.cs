using FitFloor.Engine.Physics;
using _Game.Scripts.Players;

namespace _Game.Scripts.Money;

/// <summary>Who may collect money by walking onto it.</summary>
public static class MoneyContacts
{
    /// <summary>The player's character: a collider on an object with a <see cref="Player"/> (or on a child of it).</summary>
    public static bool IsCharacter(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return other.SceneObject.GetComponentInParent<Player>() is { IsDestroyed: false };
    }
}
