using _Game.Scripts.Carrying;

namespace _Game.Scripts.Zones;

/// <summary>A zone visited by collectors of one collectable type.</summary>
public abstract class CollectableZoneBase : ZoneBase<CollectorBase>
{
    public CollectableType collectableType = CollectableType.Stuff;
}
