using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Popups.Reminder;
using static _Game.Hosting.UiKit;

namespace _Game.Scripts.Popups.Building;

/// <summary>The upgrade reminder: a title, the rows of the upgrades wanted and where to get them; it slides up and grows in.</summary>
public static class ReminderPopupTemplate
{
    public static readonly Vector2 PanelSize = new(520, 400);

    public static readonly SceneTemplate Template = new("ReminderPopup", Build);

    private static void Build(SceneObject root)
    {
        root.AddComponent<UiRect>().Stretch();
        var background = PopupFrame.Background(root);
        var panel = PopupFrame.Card(root, PanelSize);
        var title = PopupFrame.Title(panel.SceneObject, "UPGRADES", out var shadow);
        var close = PopupFrame.CloseButton(panel.SceneObject);
        var rows = Element(panel.SceneObject, "Rows", TopCentre, new Vector2(PanelSize.X, 190), new Vector2(0, 100));
        Text(panel.SceneObject, "WhereToBuy", UpgradeReminderPopup.WhereToBuy, BottomCentre, new Vector2(460, 40), new Vector2(0, -30), 24f, PopupPalette.InkSoft);

        root.AddComponent<UpgradeReminderPopup>(p =>
        {
            p.popupType = PopupType.ReminderMenu;
            p.hasCloseButton = true;
            PopupFrame.GrowIn(p, background, panel);
            p.closeButton = close;
            p.titleTextField = title;
            p.titleTextFieldShadow = shadow;
            p.rowRoot = rows.Transform;
        });
    }
}
