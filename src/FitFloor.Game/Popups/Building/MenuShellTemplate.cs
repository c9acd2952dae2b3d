using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using static _Game.Hosting.UiKit;

namespace _Game.Scripts.Popups.Building;

/// <summary>
/// A menu that has its frame but not yet its cards: a title over an empty well that says so ("No lessons yet").
/// The lesson menu and the pool shop open this way until their cards are built.
/// </summary>
public static class MenuShellTemplate
{
    public static readonly Vector2 PanelSize = new(840, 580);

    public static readonly SceneTemplate Lessons = Create("LessonPopup", PopupType.LessonMenu, "LESSONS", "No lessons yet", persistent: true);
    public static readonly SceneTemplate PoolShop = Create("PoolShopPopup", PopupType.PoolShopMenu, "POOL SHOP", "Nothing for sale yet", persistent: false);

    public static SceneTemplate Create(string name, PopupType type, string title, string emptyText, bool persistent) => new(name, root =>
    {
        root.AddComponent<UiRect>().Stretch();
        var background = PopupFrame.Background(root);
        var panel = PopupFrame.Card(root, PanelSize);
        PopupFrame.Title(panel.SceneObject, title, out _);
        var close = PopupFrame.CloseButton(panel.SceneObject);
        var well = Panel(panel.SceneObject, "Cards", TopCentre, new Vector2(PanelSize.X - 56, PanelSize.Y - 118), new Vector2(0, 94), PopupPalette.Well, 20f);
        PopupFrame.EmptyHint(well.SceneObject, emptyText);

        root.AddComponent<PopupMenuBase>(p =>
        {
            p.popupType = type;
            p.isPersistent = persistent;
            p.hasCloseButton = true;
            PopupFrame.GrowIn(p, background, panel);
            p.closeButton = close;
        });
    });
}
