using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Popups.Cooldown;
using static _Game.Hosting.UiKit;

namespace _Game.Scripts.Popups.Building;

/// <summary>
/// The cooldown notice: a white pill at the top right, under the screen's buttons, with the effect's picture, its
/// name and the time left. No dimmed background: the game goes on around it. It slides in from the right.
/// </summary>
public static class CooldownPopupTemplate
{
    public static readonly Vector2 PillSize = new(300, 80);

    public static readonly SceneTemplate Template = new("CooldownPopup", Build);

    private static void Build(SceneObject root)
    {
        root.AddComponent<UiRect>().Stretch();
        var pill = Panel(root, "Panel", TopRight, PillSize, Vector2.Zero, _Game.Hosting.UiPalette.Pill, PillSize.Y * 0.5f);
        pill.OutlineWidth = 2f;
        pill.OutlineColor = PopupPalette.Outline;
        var disc = Icon(pill.SceneObject, "PictureDisc", "circle", MiddleLeft, new Vector2(62, 62), new Vector2(10, 0), PopupPalette.PictureDisc);
        var picture = Icon(disc.SceneObject, "Picture", "box", Centre, new Vector2(40, 40), Vector2.Zero, FitFloor.Engine.Rendering.Color.White);
        var name = Text(pill.SceneObject, "Name", "", TopLeft, new Vector2(200, 28), new Vector2(86, 10), 20f, PopupPalette.InkSoft, TextAlign.Left);
        var counter = Text(pill.SceneObject, "Counter", "0:00", TopLeft, new Vector2(200, 36), new Vector2(86, 36), 32f, PopupPalette.Ink, TextAlign.Left);

        root.AddComponent<CooldownPopupBase>(p =>
        {
            p.popupType = PopupType.CooldownPopup;
            p.waitsForTurn = false;
            p.isReusedAfterClosing = true;
            p.openingType = OpeningType.Position;
            p.openingDuration = 0.35f;
            p.offsetCurveX = PopupCurves.EaseFrom(1.3f);
            p.midGroundImage = pill.Rect;
            p.counterTextField = counter;
            p.cooldownName = name;
            p.cooldownImage = picture;
        });
    }
}
