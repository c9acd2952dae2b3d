/*
 * Adds a page of switches to a settings window whose main panel already exists. The COMFORT and
 * BACK buttons swap pages through DeviceSettingsPanel, while a switch's click goes to
 * ComfortSettingsPage.Flip, which changes the options and redraws. Rows follow ComfortToggle.All,
 * and that index ties a row to its click handler and to its entry in the page's buttons.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Ui;
using _Game.Comfort.Options;
using _Game.Hosting;
using _TalvexCore.Scripts.Settings;
using S = _TalvexCore.Scripts.Settings.SettingsWindowStyle;

namespace _Game.Settings;

/// <summary>
/// Adds the comfort page to the wide settings window: a COMFORT button between KEYS and CLOSE turns the window to a
/// page of ON/OFF switches (the kinds of news, the next-goal pointer, earnings while away, sound captions).
/// </summary>
public static class ComfortPageBuilder
{
    public const string PageName = "ComfortPage";
    public const string AwayNote = "A change to the earnings while away counts from the next start.";
    private static readonly Color Comfort = Color.Hex("#E08A3C");

    public static ComfortSettingsPage Build(DeviceSettingsPanel panel, ComfortSettings settings)
    {
        ArgumentNullException.ThrowIfNull(panel);
        ArgumentNullException.ThrowIfNull(settings);
        var root = panel.SceneObject;
        var main = root.Transform.Find(SettingsWindowBuilder.PanelName)!.SceneObject;
        var open = UiKit.CaptionButton(main, "ComfortButton", "COMFORT", UiKit.BottomCentre, new Vector2(250, 76), new Vector2(0, -38), Comfort);
        open.OnClick += () => panel.ShowComfort(true);

        const float top = 110f, spacing = 58f;
        float width = SettingsSubPage.Size.X;
        var pageObject = SettingsSubPage.Build(root, PageName, "COMFORT", () => panel.ShowComfort(false));
        var page = pageObject.AddComponent<ComfortSettingsPage>(p => p.settings = settings);
        for (int i = 0; i < ComfortToggle.All.Count; i++)
        {
            // The handler needs its own copy: lambdas share a for loop's variable, so after seven
            // toggles a click would call Flip(7), past the end of the list.
            int index = i;
            float y = top + i * spacing;
            UiKit.Text(pageObject, "Label" + i, ComfortToggle.All[i].Label, UiKit.TopLeft, new Vector2(440, 48), new Vector2(80, y), 26f, S.Ink, TextAlign.Left);
            var button = UiKit.CaptionButton(pageObject, "Switch" + i, ComfortSettingsPage.On, UiKit.TopRight, new Vector2(S.WideToggleWidth, 48), new Vector2(-80, y), S.OpenColor);
            button.OnClick += () => page.Flip(index);
            page.buttons.Add(((UiImage)button.TargetGraphic!, button.SceneObject.GetComponentInChildren<UiText>()!));
        }
        // Placed from the row count: seven rows put it at 110 + 7 × 58 + 4 = 520, and another
        // toggle would move it down by 58.
        UiKit.Text(pageObject, "Note", AwayNote, UiKit.TopCentre, new Vector2(width - 80f, 28), new Vector2(0, top + ComfortToggle.All.Count * spacing + 4f), 20f, S.Ink);

        panel.comfortPage = pageObject;
        pageObject.SetActive(false);
        // Switches are created reading ON; this sets them to the current options, and must follow
        // the loop because Refresh walks the buttons list.
        page.Refresh();
        return page;
    }
}
