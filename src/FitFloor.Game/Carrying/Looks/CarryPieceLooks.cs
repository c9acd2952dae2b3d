using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Carrying;

/// <summary>
/// What carried pieces look like. A piece's own object stays at unit scale (the stack animations scale it to 1);
/// the shapes are child objects sized in world units, resting on the piece's origin so stacked pieces touch.
/// </summary>
public static class CarryPieceLooks
{
    public static readonly Color SupplyBoxColor = new(0.55f, 0.78f, 0.80f);
    public static readonly Color SupplyLidColor = new(0.42f, 0.64f, 0.70f);
    public static readonly Color SupplyTapeColor = new(0.97f, 0.94f, 0.85f);
    public static readonly Color MoneyColor = new(0.36f, 0.70f, 0.40f);
    public static readonly Color MoneyBandColor = new(0.96f, 0.88f, 0.55f);

    public static readonly Vector3 SupplyBoxSize = new(0.5f, 0.3f, 0.4f);
    public static readonly Vector3 MoneyBundleSize = new(0.46f, 0.1f, 0.24f);

    /// <summary>Slot offset for a stack of supply boxes held in the arms: one box height up.</summary>
    public static readonly Vector3 StuffStackOffset = new(0f, SupplyBoxSize.Y, 0f);

    /// <summary>Slot offset for a money stack: one bundle up, a new column of eight one bundle-and-a-bit further.</summary>
    public static readonly Vector3 MoneyStackOffset = new(0f, MoneyBundleSize.Y, MoneyBundleSize.Z + 0.06f);

    /// <summary>A soft-coloured supply box with a darker lid band and a strip of tape across the top.</summary>
    public static void AddSupplyBox(SceneObject piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        var size = SupplyBoxSize;
        AddPart(piece, "Box", size, new Vector3(0f, size.Y / 2f, 0f), SupplyBoxColor);
        AddPart(piece, "Lid", new Vector3(size.X + 0.02f, 0.06f, size.Z + 0.02f), new Vector3(0f, size.Y - 0.03f, 0f), SupplyLidColor);
        AddPart(piece, "Lid Stripe", new Vector3(size.X + 0.025f, 0.012f, 0.09f), new Vector3(0f, size.Y + 0.001f, 0f), SupplyTapeColor);
    }

    /// <summary>A green bundle of notes held by a paper band.</summary>
    public static void AddMoneyBundle(SceneObject piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        var size = MoneyBundleSize;
        AddPart(piece, "Notes", size, new Vector3(0f, size.Y / 2f, 0f), MoneyColor);
        AddPart(piece, "Band", new Vector3(0.08f, size.Y + 0.01f, size.Z + 0.01f), new Vector3(0f, size.Y / 2f, 0f), MoneyBandColor);
    }

    private static void AddPart(SceneObject piece, string name, Vector3 size, Vector3 localPosition, Color color)
    {
        var part = piece.World.CreateObject(name, piece.Transform);
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalScale = size;
        part.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = MeshShape.Box;
            r.Material = new Material(color);
        });
    }
}
