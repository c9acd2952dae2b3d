using FitFloor.Engine.Physics;
using _Game.Scripts.Players;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Guidance.Sequences;

/// <summary>Plays the next step when the character walks into this object's volume; it does not count as a beacon.</summary>
public sealed class SequenceBeaconOnTriggerEnter : SequenceBeaconBase
{
    protected override void OnTriggerEnter(Collider other)
    {
        var player = Singleton.Get<Player>();
        if (player == null) return;
        var body = other.AttachedRigidBody;
        if (!player.CheckPlayer(other.SceneObject.InstanceId) && (body == null || !player.CheckPlayer(body.SceneObject.InstanceId))) return;
        FireAndRemove(countsAsBeacon: false, invoked: false);
    }
}
