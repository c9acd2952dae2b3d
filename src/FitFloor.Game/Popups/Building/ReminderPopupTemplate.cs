/*
 * Builds the upgrade reminder's frame and sets up its UpgradeReminderPopup component. The cards
 * aren't made here: the popup gets an empty root and the upgrade card's template.
 */
using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Popups.Cards;
using _Game.Scripts.Popups.Reminder;
using static _Game.Hosting.UiKit;

namespace _Game.Scripts.Popups.Building;

/// <summary>The upgrade reminder: a title over a card for each upgrade wanted, to buy it there; it grows in over the dimmed game.</summary>
public static class ReminderPopupTemplate
{
    public static readonly Vector2 PanelSize = new(460, 490);

    public static readonly SceneTemplate Template = new("ReminderPopup", Build);

    private static void Build(SceneObject root)
    {
        root.AddComponent<UiRect>().Stretch();
        var background = PopupFrame.Background(root);
        var panel = PopupFrame.Card(root, PanelSize);
        var title = PopupFrame.Title(panel.SceneObject, "UPGRADES", out var shadow);
        var close = PopupFrame.CloseButton(panel.SceneObject);
        // As tall as one upgrade card, so the cards share a single row. It starts at 104, below
        // the title's end at 80.
        var cards = Element(panel.SceneObject, "Cards", TopCentre, new Vector2(PanelSize.X, UpgradeCardTemplate.Size.Y), new Vector2(0, 104));

        root.AddComponent<UpgradeReminderPopup>(p =>
        {
            p.popupType = PopupType.ReminderMenu;
            p.hasCloseButton = true;
            // Fills in the opening type, durations and scale curves as well as the background and
            // panel, so a different value for any of these must be set after this call.
            PopupFrame.GrowIn(p, background, panel);
            p.closeButton = close;
            p.titleTextField = title;
            p.titleTextFieldShadow = shadow;
            p.rowRoot = cards.Transform;
            p.upgradeCardTemplate = UpgradeCardTemplate.Template;
        });
    }
}
