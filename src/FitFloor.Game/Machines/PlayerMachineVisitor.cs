using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using _Game.Scripts.Players;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Machines;

/// <summary>The registered player character as machines see it (found through the registry when needed).</summary>
public sealed class PlayerMachineVisitor : IMachineVisitor
{
    public static PlayerMachineVisitor Registered { get; } = new();

    private PlayerMachineVisitor() { }

    /// <summary>The registered player, or null when the scene has none.</summary>
    public static Player? FindPlayer() => Singleton.Get<Player>();

    /// <summary>The collider's object (or the body it moves with) is the character's.</summary>
    public bool IsVisitor(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        var player = FindPlayer();
        if (player == null) return false;
        if (player.CheckPlayer(other.SceneObject.InstanceId)) return true;
        var body = other.AttachedRigidBody;
        return body != null && player.CheckPlayer(body.SceneObject.InstanceId);
    }

    public bool CheckStuff() => FindPlayer()?.CheckStuff() ?? false;

    public void SpendStuff(Transform target) => FindPlayer()?.SpendStuff(target);
}
