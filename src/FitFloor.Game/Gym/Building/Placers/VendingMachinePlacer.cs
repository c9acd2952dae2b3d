using FitFloor.Engine.Scene;
using _Game.Scripts.Machines.Vending;
using _Game.Scripts.Money;
using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>
/// The vitamin bar: its furniture and drink displays, the service point and the queue, the cashier (hidden until
/// hired) with the placeholder in its place, the cashier's money tray (hidden until then too), and the serving
/// zone where the character stands, which carries the <see cref="VendingMachine"/>.
/// </summary>
internal sealed class VendingMachinePlacer : IGymPlacer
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

        var service = site.AddAnchor(GymAnchors.VendingServicePoint, Child(lineRoot, GymAnchors.VendingServicePoint, bar.ServicePoint));
        var cashierSpot = site.AddAnchor(GymAnchors.VendingCashier, Child(lineRoot, GymAnchors.VendingCashier, bar.CashierSpot));
        var cashier = VendingStationLooks.Cashier(cashierSpot);
        var placeholder = VendingStationLooks.Placeholder(cashierSpot);
        var tray = PlaceMoneyTray(lineRoot, bar);
        site.AddAnchor(GymAnchors.VendingMoneyTray, tray.SceneObject);

        var queue = new List<Transform>(bar.QueuePoints.Count);
        for (int i = 0; i < bar.QueuePoints.Count; i++)
            queue.Add(site.AddAnchor(GymAnchors.VendingQueue(i), Child(lineRoot, GymAnchors.VendingQueue(i), bar.QueuePoints[i])).Transform);

        var zone = VendingStationLooks.ServeZone(lineRoot.Transform, GymAnchors.VendingPlayerZone, context.InLine(bar.PlayerZone.Position),
            bar.PlayerZone.Yaw);
        site.AddAnchor(GymAnchors.VendingPlayerZone, zone);
        zone.AddComponent<VendingMachine>(m =>
        {
            m.targetTransform = service.Transform;
            m.interactionTransform = service.Transform;
            m.queueTransforms = queue;
            m.holoParticle = placeholder;
            m.cashierWorker = cashier;
            m.moneyHolder = tray;
        });
        built.Counter.AddComponent<VendingMachineItems>(items =>
        {
            items.waterObject = built.WaterDisplay;
            items.orangeJuiceObject = built.OrangeJuiceDisplay;
        });
    }

    /// <summary>The cashier's money tray on the counter's end; hidden until the cashier is hired.</summary>
    private static VitaminBarMoneyHolder PlaceMoneyTray(SceneObject lineRoot, VendingBarPlacement bar)
    {
        var local = lineRoot.Transform.InverseTransformPoint(bar.MoneyTray.Position);
        var tray = VitaminBarTrayBuilder.Build(lineRoot.World, lineRoot.Transform, local, counterHeight: VendingBarBuilder.CounterHeight);
        tray.SceneObject.Name = GymAnchors.VendingMoneyTray;
        tray.Transform.Rotation = bar.MoneyTray.Rotation;
        tray.SceneObject.SetActive(false);
        return tray;
    }
}
