using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines.Helpers;

/// <summary>
/// Rides on a money piece a zone laid out and tells the zone when the piece is gone (picked up pieces are
/// removed), so the zone's count of pieces lying on its spots stays right.
/// </summary>
public sealed class PickedUpNotifier : Behaviour
{
    public Action<SceneObject>? onGone;

    protected override void OnDestroy()
    {
        var callback = onGone;
        onGone = null;
        callback?.Invoke(SceneObject);
    }
}
