using FitFloor.Engine;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Publisher;

namespace _Game.Scripts.Zones.Purchase;

/// <summary>
/// Adds more objects to the unlock list of the purchase zone on the same scene object (the first line's extra
/// tutorial paths), when the remote flag allows it. They are opened both at purchase and when a bought zone is
/// rebuilt at start.
/// </summary>
public sealed class PurchaseZoneOpenListOverrider : Behaviour
{
    public List<SceneObject> objectsToOpen = new();

    private PurchaseZoneBase? _myPurchaseZone;

    protected override void Awake()
    {
        _myPurchaseZone = GetComponent<PurchaseZoneBase>();
        if (_myPurchaseZone == null)
        {
            Log.Error($"{Name}: no purchase zone on this object to add the open list to.");
            return;
        }
        if (!PublisherExtension.GetRemoteBool(RemoteKeys.EnableLine1AdditionalTutorialPaths, DefaultValueKeys.EnableLine1AdditionalTutorialPaths)) return;
        foreach (var item in objectsToOpen)
            if (item != null) _myPurchaseZone.AddItemToObjectsOpenList(item);
    }
}
