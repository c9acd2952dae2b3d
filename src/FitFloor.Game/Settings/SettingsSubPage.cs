using System.Numerics;
using FitFloor.Engine.Scene;
using _Game.Hosting;
using _TalvexCore.Scripts.Settings;
using S = _TalvexCore.Scripts.Settings.SettingsWindowStyle;

namespace _Game.Settings;

/// <summary>A page that takes the settings window's place (the keys, comfort): a card with its title and a BACK button to the main page.</summary>
public static class SettingsSubPage
{
    public static readonly Vector2 Size = new(760f, 680f);

    public static SceneObject Build(SceneObject window, string name, string title, Action back)
    {
        ArgumentNullException.ThrowIfNull(window);
        var image = UiKit.Panel(window, name, UiKit.Centre, Size, Vector2.Zero, S.Panel, S.PanelCornerRadius, catchesPointer: true);
        image.OutlineWidth = 3f;
        image.OutlineColor = S.PanelOutline;
        var page = image.SceneObject;
        page.AddComponent<PopInAnimation>();
        UiKit.Text(page, "Title", title, UiKit.TopCentre, new Vector2(440, 64), new Vector2(0, 24), S.TitleFontSize, S.Ink);
        var button = UiKit.CaptionButton(page, "BackButton", "BACK", UiKit.BottomCentre, new Vector2(250, 64), new Vector2(0, -26), S.Done);
        button.OnClick += back;
        return page;
    }
}
