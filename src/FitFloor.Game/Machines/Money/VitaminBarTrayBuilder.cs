using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using _Game.Scripts.Carrying;

namespace _Game.Scripts.Money;

/// <summary>
/// Builds the vending bar's money tray: a wooden tray on the counter with its bundle props (hidden until a sale
/// lays them), the card terminal beside it (hidden until the card terminal item runs) and a trigger on the
/// floor in front of the counter where the character collects it.
/// </summary>
public static class VitaminBarTrayBuilder
{
    public const int DefaultSlots = 4;
    public const float DefaultCounterHeight = 0.95f;
    public static readonly Vector3 TriggerSize = new(1.6f, 1.2f, 1.6f);

    /// <summary>
    /// The tray's object stands on the floor at <paramref name="localPosition"/> under <paramref name="parent"/>;
    /// the tray itself sits at <paramref name="counterHeight"/>, two bundles to a row.
    /// </summary>
    public static VitaminBarMoneyHolder Build(World world, Transform? parent, Vector3 localPosition, int slots = DefaultSlots,
        float counterHeight = DefaultCounterHeight)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentOutOfRangeException.ThrowIfLessThan(slots, 1);
        var root = world.CreateObject("Money Tray", parent);
        root.Transform.LocalPosition = localPosition;

        var bundle = CarryPieceLooks.MoneyBundleSize;
        int rows = (slots + 1) / 2;
        var traySize = new Vector2(2f * bundle.X + 3f * MoneyLooks.BundleGap, rows * bundle.Z + (rows + 1) * MoneyLooks.BundleGap);
        var tray = world.CreateObject("Tray", root.Transform);
        tray.Transform.LocalPosition = new Vector3(0f, counterHeight, 0f);
        MoneyLooks.AddTray(tray, traySize);

        var props = new List<SceneObject>(slots);
        for (int i = 0; i < slots; i++)
        {
            int column = i % 2, row = i / 2;
            var prop = world.CreateObject($"Tray Money {i}", tray.Transform);
            prop.Transform.LocalPosition = new Vector3(
                (column - 0.5f) * (bundle.X + MoneyLooks.BundleGap),
                0.04f,
                (row - (rows - 1) / 2f) * (bundle.Z + MoneyLooks.BundleGap));
            CarryPieceLooks.AddMoneyBundle(prop);
            prop.SetActive(false);
            props.Add(prop);
        }

        var terminal = world.CreateObject("Card Terminal", tray.Transform);
        terminal.Transform.LocalPosition = new Vector3(traySize.X / 2f + 0.16f, 0f, 0f);
        MoneyLooks.AddCardTerminal(terminal);

        root.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = TriggerSize;
            c.Center = new Vector3(0f, TriggerSize.Y / 2f, 0f);
        });
        return root.AddComponent<VitaminBarMoneyHolder>(h =>
        {
            h.moneys = props;
            h.posMachine = terminal;
        });
    }
}
