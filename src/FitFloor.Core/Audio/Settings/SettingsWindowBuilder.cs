/*
 * Assembles the settings window as a tree of scene objects and returns the SettingsManager that
 * runs it. Build creates the root canvas, the dimmed backdrop and the panel, then fills the panel
 * through Row, Text and Element, with Element creating and placing each child. The manager is
 * added last, when the buttons and captions it refers to exist. Sizes and colours come mostly from
 * SettingsWindowStyle, and the wide flag changes only measurements and positions, not which
 * elements are made.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _TalvexCore.Scripts.Managers;
using S = _TalvexCore.Scripts.Settings.SettingsWindowStyle;

namespace _TalvexCore.Scripts.Settings;

/// <summary>
/// Builds the settings window: a rounded panel over a dimmed screen with a title, a sound row and a vibration row
/// (icon, name, on/off button), a close cross and a close button. The window is its own canvas, laid out for
/// 1280x720 and scaled with the screen. It is built active; the game's start-up hides it. The wide layout leaves
/// the right half and the bottom left free for a host's own settings (see <see cref="SettingsWindowStyle.WidePanelWidth"/>).
/// </summary>
public static class SettingsWindowBuilder
{
    public const string WindowName = "SettingsWindow";
    public const string SoundIconSprite = "sound";
    public const string VibrationIconSprite = "vibration";

    public const string PanelName = "Panel";
    public const string CloseButtonName = "CloseButton";

    /// <summary>
    /// The window comes back showing both features as on;
    /// SettingsManager.SetButtonStatusOnInitialize must run to show the saved choices. The wide
    /// flag is read only here, so changing layout means building again.
    /// </summary>
    public static SettingsManager Build(World world, Transform? parent = null, bool wide = false)
    {
        ArgumentNullException.ThrowIfNull(world);
        SettingsManager? manager = null;
        world.Build(() =>
        {
            var root = world.CreateObject(WindowName, parent);
            root.AddComponent<Canvas>(c => c.SortOrder = S.CanvasSortOrder);

            // Full-screen and a raycast target, so nothing behind the window takes the pointer while it is open.
            var dim = Element(world, "Dim", root.Transform, r => r.Stretch());
            dim.AddComponent<UiImage>(i => i.Color = S.Dim);

            // The rows and the close button are placed relative to this panel, so a new size moves
            // whatever is anchored to its right or bottom edge.
            var panelSize = wide ? new Vector2(S.WidePanelWidth, S.WidePanelHeight) : new Vector2(S.PanelWidth, S.PanelHeight);
            var panel = Element(world, PanelName, root.Transform, r => r.Anchor(new Vector2(0.5f, 0.5f), panelSize, Vector2.Zero));
            panel.AddComponent<UiImage>(i =>
            {
                i.Color = S.Panel;
                i.CornerRadius = S.PanelCornerRadius;
                i.OutlineWidth = 3f;
                i.OutlineColor = S.PanelOutline;
            });
            // Sits on the panel and not on the root, so only the panel is scaled while the
            // backdrop keeps covering the screen.
            panel.AddComponent<PopInAnimation>();

            Text(world, "Title", panel.Transform, "SETTINGS", S.TitleFontSize, S.Ink, TextAlign.Center,
                r => r.Anchor(new Vector2(0.5f, 0f), new Vector2(440, 70), new Vector2(0, 30)));

            // Anchored to the panel's top right corner; the negative x and positive y move it 22
            // units inward on both axes.
            var cross = Element(world, "CloseCross", panel.Transform, r => r.Anchor(new Vector2(1f, 0f), new Vector2(64, 64), new Vector2(-22, 22)));
            var crossImage = cross.AddComponent<UiImage>(i => { i.Sprite = "circle"; i.Color = S.CloseCross; });
            var crossButton = cross.AddComponent<UiButton>(b => b.TargetGraphic = crossImage);
            Text(world, "Cross", cross.Transform, "X", 32f, Color.White, TextAlign.Center, r => r.Stretch());

            var (soundButton, soundCaption) = Row(world, panel.Transform, "Sound", SoundIconSprite, "SOUND", S.FirstRowTop, wide);
            var (hapticButton, hapticCaption) = Row(world, panel.Transform, "Vibration", VibrationIconSprite, "VIBRATION", S.FirstRowTop + S.RowSpacing(wide), wide);

            // The anchor is the middle of the panel's bottom edge, so -38 lifts the button from
            // there by half its height of 76.
            var doneOffset = new Vector2(wide ? S.WideCloseButtonShift : 0f, -38);
            var done = Element(world, CloseButtonName, panel.Transform, r => r.Anchor(new Vector2(0.5f, 1f), new Vector2(250, 76), doneOffset));
            // A radius of half the height makes the button's ends fully round.
            var doneImage = done.AddComponent<UiImage>(i => { i.Color = S.Done; i.CornerRadius = 38f; });
            var doneButton = done.AddComponent<UiButton>(b => b.TargetGraphic = doneImage);
            Text(world, "Caption", done.Transform, "CLOSE", S.ButtonFontSize + 2f, Color.White, TextAlign.Center, r => r.Stretch());

            // It must sit on the root, because ExitButtonClicked deactivates the manager's own
            // object and that has to hide the whole window. Its Awake subscribes only to buttons
            // that are set by then, so a reference left out here gives a button that does nothing.
            manager = root.AddComponent<SettingsManager>(m =>
            {
                m.soundButton = soundButton;
                m.soundButtonText = soundCaption;
                m.hapticButton = hapticButton;
                m.hapticButtonText = hapticCaption;
                m.exitButton = crossButton;
                m.exitButton2 = doneButton;
            });
        });
        // The null-forgiving mark relies on world.Build having run the callback before it returns.
        return manager!;
    }

    /// <summary>
    /// Makes one setting's icon, label and on/off button, all placed from the same top value, and
    /// returns the two parts the manager updates later.
    /// </summary>
    private static (UiButton Button, UiText Caption) Row(World world, Transform panel, string name, string iconSprite, string label, float top, bool wide)
    {
        var icon = Element(world, name + "Icon", panel, r => r.Anchor(Vector2.Zero, new Vector2(64, 64), new Vector2(56, top)));
        // Not a raycast target, so the icon takes no pointer input.
        icon.AddComponent<UiImage>(i => { i.Sprite = iconSprite; i.Color = S.Ink; i.RaycastTarget = false; });

        Text(world, name + "Label", panel, label, S.LabelFontSize, S.Ink, TextAlign.Left,
            r => r.Anchor(Vector2.Zero, new Vector2(230, 64), new Vector2(140, top)));

        // Wide: the on/off button closes the left column instead of the panel.
        Action<UiRect> place = wide
            ? r => r.Anchor(Vector2.Zero, new Vector2(S.WideToggleWidth, 64), new Vector2(S.WideToggleLeft, top))
            : r => r.Anchor(new Vector2(1f, 0f), new Vector2(200, 70), new Vector2(-56, top - 3f));
        // In the narrow layout the button is 70 high beside a 64 high icon, so it starts 3 units
        // higher to share its centre: with top at 100 they span 97-167 and 100-164.
        var buttonObj = Element(world, name + "Button", panel, place);
        // The radius is again half the height, 32 of 64 or 35 of 70. The colour holds until the
        // manager first shows a state.
        var image = buttonObj.AddComponent<UiImage>(i => { i.Color = S.OpenColor; i.CornerRadius = wide ? 32f : 35f; });
        // SettingsManager finds the image to recolour through TargetGraphic first.
        var button = buttonObj.AddComponent<UiButton>(b => b.TargetGraphic = image);
        var caption = Text(world, "Caption", buttonObj.Transform, "OPEN", S.ButtonFontSize, Color.White, TextAlign.Center, r => r.Stretch());
        return (button, caption);
    }

    private static SceneObject Element(World world, string name, Transform parent, Action<UiRect> layout)
    {
        var obj = world.CreateObject(name, parent);
        // The component type is inferred from the Action<UiRect> argument, so this adds a UiRect
        // and lays it out.
        obj.AddComponent(layout);
        return obj;
    }

    /// <summary>
    /// Returns the text component and not its object, so Row can pass the caption on for later
    /// changes.
    /// </summary>
    private static UiText Text(World world, string name, Transform parent, string text, float size, Color color, TextAlign align, Action<UiRect> layout)
    {
        var obj = Element(world, name, parent, layout);
        return obj.AddComponent<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.Color = color;
            t.Alignment = align;
        });
    }
}
