using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using _Game.Scripts.Players;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Machines.Helpers;

/// <summary>
/// Lets a scene wire actions to the player character entering, standing in (every physics step) or leaving this
/// object's trigger. Other colliders are ignored. The actions are bound by the scene builder.
/// </summary>
public sealed class TriggerPlayer : Behaviour
{
    public Action? triggerEnter;
    public Action? triggerStay;
    public Action? triggerExit;

    private Player? _player;

    protected override void Start() => _player = Singleton.Get<Player>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other)) triggerEnter?.Invoke();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (IsPlayer(other)) triggerStay?.Invoke();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other)) triggerExit?.Invoke();
    }

    private bool IsPlayer(Collider other)
    {
        // A character made after this trigger started is looked up on its first contact.
        if (_player == null || _player.IsDestroyed) _player = Singleton.Get<Player>();
        return _player != null && _player.CheckPlayer(other.SceneObject.InstanceId);
    }
}
