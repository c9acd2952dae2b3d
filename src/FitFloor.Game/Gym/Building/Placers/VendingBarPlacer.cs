using FitFloor.Engine.Scene;
using _Game.Scripts.Money;
using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>
/// The vitamin bar's furniture, drink displays and cashier's tray, and bare anchors for the vending machine's
/// points: service point, queue, cashier, the character's serving zone.
/// </summary>
internal sealed class VendingBarPlacer : IGymPlacer
{
    public void Place(GymPlacementContext context)
    {
        if (context.Line.VendingBar is not { } bar) return;
        var site = context.Site;
        var lineRoot = context.LineRoot;
        var built = VendingBarBuilder.Build(lineRoot, bar, context.Line.Palette);
        site.AddAnchor(GymAnchors.VendingBar, built.Counter);
        site.AddAnchor(GymAnchors.WaterDisplay, built.WaterDisplay);
        site.AddAnchor(GymAnchors.OrangeJuiceDisplay, built.OrangeJuiceDisplay);
        site.AddAnchor(GymAnchors.VendingServicePoint, Child(lineRoot, GymAnchors.VendingServicePoint, bar.ServicePoint));
        site.AddAnchor(GymAnchors.VendingCashier, Child(lineRoot, GymAnchors.VendingCashier, bar.CashierSpot));
        site.AddAnchor(GymAnchors.VendingPlayerZone, Child(lineRoot, GymAnchors.VendingPlayerZone, bar.PlayerZone));
        site.AddAnchor(GymAnchors.VendingMoneyTray, PlaceMoneyTray(lineRoot, bar));
        for (int i = 0; i < bar.QueuePoints.Count; i++)
            site.AddAnchor(GymAnchors.VendingQueue(i), Child(lineRoot, GymAnchors.VendingQueue(i), bar.QueuePoints[i]));
    }

    /// <summary>The cashier's money tray on the counter's end; hidden until the cashier is hired.</summary>
    private static SceneObject PlaceMoneyTray(SceneObject lineRoot, VendingBarPlacement bar)
    {
        var local = lineRoot.Transform.InverseTransformPoint(bar.MoneyTray.Position);
        var tray = VitaminBarTrayBuilder.Build(lineRoot.World, lineRoot.Transform, local, counterHeight: VendingBarBuilder.CounterHeight).SceneObject;
        tray.Name = GymAnchors.VendingMoneyTray;
        tray.Transform.Rotation = bar.MoneyTray.Rotation;
        tray.SetActive(false);
        return tray;
    }
}
