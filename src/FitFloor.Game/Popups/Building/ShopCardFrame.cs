using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using static _Game.Hosting.UiKit;

namespace _Game.Scripts.Popups.Building;

/// <summary>The frame the lesson and pool-shop cards share: their size, their body and their buttons along the foot.</summary>
public static class ShopCardFrame
{
    public static readonly Vector2 Size = new(300, 430);
    public static readonly Vector2 ButtonSize = new(240, 66);

    /// <summary>Reference pixels between two cards side by side.</summary>
    public const float Gap = 24f;

    /// <summary>Sizes the card's root and gives it its rounded panel, which lets clicks through to the buttons.</summary>
    public static void Body(SceneObject root)
    {
        root.AddComponent<UiRect>().Anchor(Centre, Size, Vector2.Zero);
        root.AddComponent<UiImage>(i =>
        {
            i.Color = PopupPalette.Panel;
            i.CornerRadius = 22f;
            i.RaycastTarget = false;
        });
    }

    /// <summary>A pill button standing <paramref name="offset"/> above the card's foot.</summary>
    public static UiButton Button(SceneObject root, string name, Vector2 offset, Color colour) =>
        PopupFrame.PillButton(root, name, BottomCentre, ButtonSize, offset, colour);
}
