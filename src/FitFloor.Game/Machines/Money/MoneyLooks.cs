using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Carrying;
using _Game.Scripts.Machines.Looks;

namespace _Game.Scripts.Money;

/// <summary>
/// What money looks like in the gym: green bundles with a paper band (the same bundle the character carries),
/// piled up for promotion money, laid out on the vending bar's tray, and the bar's card terminal.
/// </summary>
public static class MoneyLooks
{
    public static readonly Color TrayColor = new(0.80f, 0.66f, 0.50f);
    public static readonly Color TrayRimColor = new(0.68f, 0.54f, 0.40f);
    public static readonly Color TerminalColor = new(0.30f, 0.32f, 0.38f);
    public static readonly Color TerminalScreenColor = new(0.55f, 0.85f, 0.92f);
    public static readonly Color TerminalKeyColor = new(0.86f, 0.88f, 0.90f);
    public static readonly Color LabelColor = new(0.98f, 0.95f, 0.70f);

    /// <summary>Gap between neighbouring bundles in a pile or on the tray.</summary>
    public const float BundleGap = 0.04f;

    /// <summary>
    /// A pile of bundles standing on the pile's origin: <paramref name="columns"/> × <paramref name="rows"/> bundles
    /// per layer, <paramref name="layers"/> layers high, each layer one bundle smaller so it reads as a heap.
    /// Returns one bundle of each layer, where the pile's show coins start.
    /// </summary>
    public static List<Transform> AddMoneyPile(SceneObject pile, int columns = 3, int rows = 2, int layers = 3, bool isStatic = true)
    {
        ArgumentNullException.ThrowIfNull(pile);
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(layers, 1);
        var size = CarryPieceLooks.MoneyBundleSize;
        var points = new List<Transform>();
        for (int layer = 0; layer < layers; layer++)
        {
            int cols = Math.Max(1, columns - layer), rws = Math.Max(1, rows - layer / 2);
            Transform? last = null;
            for (int c = 0; c < cols; c++)
            for (int r = 0; r < rws; r++)
            {
                var bundle = pile.World.CreateObject($"Bundle {layer}.{c}.{r}", pile.Transform);
                bundle.Transform.LocalPosition = new Vector3(
                    (c - (cols - 1) / 2f) * (size.X + BundleGap),
                    layer * size.Y,
                    (r - (rws - 1) / 2f) * (size.Z + BundleGap));
                // A slight turn per bundle keeps the heap from looking machine-stacked.
                bundle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, ((c * 7 + r * 13 + layer * 5) % 9 - 4) * 0.02f);
                CarryPieceLooks.AddMoneyBundle(bundle);
                if (isStatic) MarkStatic(bundle);
                last = bundle.Transform;
            }
            points.Add(last!);
        }
        return points;
    }

    /// <summary>A low wooden tray with a rim, <paramref name="size"/> wide and deep, standing on the object's origin.</summary>
    public static void AddTray(SceneObject tray, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(tray);
        var look = new LookBuilder(tray);
        look.Box("Tray", new Vector3(size.X, 0.04f, size.Y), new Vector3(0f, 0.02f, 0f), TrayColor);
        float rim = 0.03f, h = 0.07f;
        look.Box("Rim Front", new Vector3(size.X, h, rim), new Vector3(0f, h / 2f, -size.Y / 2f), TrayRimColor);
        look.Box("Rim Back", new Vector3(size.X, h, rim), new Vector3(0f, h / 2f, size.Y / 2f), TrayRimColor);
        look.Box("Rim Left", new Vector3(rim, h, size.Y), new Vector3(-size.X / 2f, h / 2f, 0f), TrayRimColor);
        look.Box("Rim Right", new Vector3(rim, h, size.Y), new Vector3(size.X / 2f, h / 2f, 0f), TrayRimColor);
    }

    /// <summary>A hand-held card terminal: a dark body, a light screen and a key pad, standing on the object's origin.</summary>
    public static void AddCardTerminal(SceneObject terminal)
    {
        ArgumentNullException.ThrowIfNull(terminal);
        var look = new LookBuilder(terminal);
        look.Box("Body", new Vector3(0.18f, 0.30f, 0.08f), new Vector3(0f, 0.15f, 0f), TerminalColor, isStatic: false);
        look.Box("Screen", new Vector3(0.14f, 0.09f, 0.01f), new Vector3(0f, 0.23f, -0.045f), TerminalScreenColor, isStatic: false);
        look.Box("Keys", new Vector3(0.13f, 0.10f, 0.01f), new Vector3(0f, 0.09f, -0.045f), TerminalKeyColor, isStatic: false);
    }

    private static void MarkStatic(SceneObject obj)
    {
        foreach (var renderer in obj.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) renderer.IsStatic = true;
    }
}
