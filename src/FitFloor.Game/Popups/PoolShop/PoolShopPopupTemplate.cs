/*
 * Builds the pool-shop popup's tree: background, titled panel, close button, a well for the cards
 * and one test product. The PoolShopPopupMenu added at the end takes these parts and later spawns
 * its cards inside the well.
 */
using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Popups.Building;
using static _Game.Hosting.UiKit;

namespace _Game.Scripts.Popups.PoolShop;

/// <summary>"POOL SHOP" over its cards; the game ships it with one test product. Made anew on every opening.</summary>
public static class PoolShopPopupTemplate
{
    public const string Title = "POOL SHOP";
    public static readonly Vector2 PanelSize = new(840, 580);

    public static readonly SceneTemplate Template = new("PoolShopPopup", root =>
    {
        root.AddComponent<UiRect>().Stretch();
        var background = PopupFrame.Background(root);
        var panel = PopupFrame.Card(root, PanelSize);
        PopupFrame.Title(panel.SceneObject, Title, out _);
        var close = PopupFrame.CloseButton(panel.SceneObject);
        // With the 840 by 580 panel this is 784 by 462, leaving 28 units at each side.
        var well = Panel(panel.SceneObject, "Cards", TopCentre, new Vector2(PanelSize.X - 56, PanelSize.Y - 118), new Vector2(0, 94), PopupPalette.Well, 20f);
        var products = root.World.CreateObject("Products", root.Transform);
        // Lives inside the popup's own tree, so its level is lost when the popup is destroyed. As
        // the only child of Products it has sibling index 0 and is named "Test Product0".
        var test = root.World.CreateObject("TestProduct", products.Transform).AddComponent<PoolShopMenuTestProduct>();

        root.AddComponent<PoolShopPopupMenu>(p =>
        {
            p.popupType = PopupType.PoolShopMenu;
            p.isPersistent = false;
            p.hasCloseButton = true;
            PopupFrame.GrowIn(p, background, panel);
            p.closeButton = close;
            p.poolShopCardTemplate = PoolShopCardTemplate.Template;
            p.cardSpawnRoot = well.Transform;
            p.poolShopMenuTestProductsList.Add(test);
        });
    });
}
