/*
 * Describes the lessons popup as a scene template: the callback stretches the root, lays
 * background, card, title, close button and well onto it, then adds the popup component and hands
 * it those pieces. The component receives the card template, the lesson catalogue and the well as
 * spawn root, so no lesson card is made here.
 */
using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Popups.Building;
using _Game.Scripts.Studios;
using static _Game.Hosting.UiKit;

namespace _Game.Scripts.Popups.Lessons;

/// <summary>"LESSONS" over a well where the cards of the studio's lessons stand side by side. Persistent.</summary>
public static class LessonPopupTemplate
{
    public const string Title = "LESSONS";
    public static readonly Vector2 PanelSize = new(840, 580);

    public static readonly SceneTemplate Template = new("LessonPopup", root =>
    {
        root.AddComponent<UiRect>().Stretch();
        var background = PopupFrame.Background(root);
        var panel = PopupFrame.Card(root, PanelSize);
        PopupFrame.Title(panel.SceneObject, Title, out _);
        var close = PopupFrame.CloseButton(panel.SceneObject);
        // Sized from the panel, so it follows a change of PanelSize: 840 - 56 = 784 wide and 580 -
        // 118 = 462 high.
        var well = Panel(panel.SceneObject, "Cards", TopCentre, new Vector2(PanelSize.X - 56, PanelSize.Y - 118), new Vector2(0, 94), PopupPalette.Well, 20f);
        var hint = PopupFrame.EmptyHint(well.SceneObject, "No lessons here");
        // Starts hidden; the popup component gets the reference below.
        hint.SetActive(false);

        root.AddComponent<LessonPopupMenuBase>(p =>
        {
            p.popupType = PopupType.LessonMenu;
            p.isPersistent = true;
            p.hasCloseButton = true;
            PopupFrame.GrowIn(p, background, panel);
            p.closeButton = close;
            p.lessonCardTemplate = LessonCardTemplate.Template;
            p.lessonCatalog = LessonCatalogue.All();
            p.spawnRoot = well.Transform;
            p.emptyHint = hint;
        });
    });
}
