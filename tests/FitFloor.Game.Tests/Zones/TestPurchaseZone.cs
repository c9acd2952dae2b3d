using _Game.Scripts.Zones.Purchase;

namespace FitFloor.Game.Tests.Zones;

/// <summary>A plain purchase zone: the base behaviour and nothing else.</summary>
internal sealed class TestPurchaseZone : PurchaseZoneBase
{
    public int Purchases { get; private set; }

    public override void OnPurchase()
    {
        Purchases++;
        base.OnPurchase();
    }
}
