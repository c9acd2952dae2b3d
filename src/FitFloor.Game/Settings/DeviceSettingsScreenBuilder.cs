/*
 * Builds the controls for a host's settings on the window's main panel, plus a hidden page for
 * rebinding keys. Build attaches a DeviceSettingsPanel to the window and hands it the texts,
 * images and sliders that the helper methods create. Click and drag handlers write to the host and
 * leave the display alone; the panel reads the host back in its Refresh, run on each Update, so
 * changes made here and changes made elsewhere reach the screen by the same path.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Hosting;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Settings;
using S = _TalvexCore.Scripts.Settings.SettingsWindowStyle;

namespace _Game.Settings;

/// <summary>
/// Fills the wide settings window with the host's settings: camera shake and pausing in the background under the
/// sound and vibration rows; volumes, UI scale and fullscreen in the right column; a KEYS button beside CLOSE that
/// turns the window to its key page (each action with its key; click one, then press the new key).
/// </summary>
public static class DeviceSettingsScreenBuilder
{
    public const string KeyPageName = "KeyPage";
    private const float LabelSize = 28f, ValueSize = 28f, SmallSize = 20f;
    private static readonly Color Keys = Color.Hex("#8A6FD6");
    public const string GamepadHint = "Gamepad: the left stick moves, the d-pad picks a button, A presses it, Start opens this menu.";

    public static DeviceSettingsPanel Build(SettingsManager window, IDeviceSettings host)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(host);
        var root = window.SceneObject;
        var page = root.Transform.Find(SettingsWindowBuilder.PanelName)!.SceneObject;
        // The panel gets its host here, before anything is drawn: its Refresh returns at once
        // while host is null, and ShowKeys needs mainPage to hide the main controls.
        var panel = root.AddComponent<DeviceSettingsPanel>(p => { p.host = host; p.mainPage = page; });

        float spacing = S.RowSpacing(true);
        float row3 = S.FirstRowTop + 2 * spacing, row4 = S.FirstRowTop + 3 * spacing;
        panel.shake = Toggle(page, "CameraShake", "SHAKE", row3, 56f, S.WideToggleLeft, () => host.CameraShake = !host.CameraShake);
        panel.pause = Toggle(page, "PauseWhenUnfocused", "AUTO-PAUSE", row4, 56f, S.WideToggleLeft, () => host.PauseWhenUnfocused = !host.PauseWhenUnfocused);

        float left = S.WideColumnLeft;
        // The step handler gets +1 or -1, and SettingSteps.Volume first snaps to a ten: from 35,
        // plus gives 30 + 10 = 40 and minus gives 40 - 10 = 30.
        panel.masterValue = Stepper(page, "MasterVolume", "VOLUME", S.FirstRowTop, left, d => host.MasterVolume = SettingSteps.Volume(host.MasterVolume, d));
        // A press a third of the way along gives 0.33 × 20 = 6.6, rounded to 7, so volume 35; the
        // next Refresh then moves the fill to 0.35. Setting the slider's Value does not raise
        // Changed, so this cannot loop.
        panel.masterSlider = Slider(page, "MasterVolumeSlider", S.FirstRowTop, v => host.MasterVolume = SettingSteps.VolumeAt(v));
        panel.effectsValue = Stepper(page, "EffectsVolume", "EFFECTS", S.FirstRowTop + spacing, left, d => host.EffectsVolume = SettingSteps.Volume(host.EffectsVolume, d));
        panel.effectsSlider = Slider(page, "EffectsVolumeSlider", S.FirstRowTop + spacing, v => host.EffectsVolume = SettingSteps.VolumeAt(v));
        // Null stands for automatic and sits below 75: plus from null gives 75, minus from 75
        // gives null. A value between steps goes to its neighbour, so 110 becomes 125 or 100.
        panel.scaleValue = Stepper(page, "UiScale", "UI SCALE", row3, left, d => host.UiScalePercent = SettingSteps.UiScale(host.UiScalePercent, d));
        panel.scaleShown = UiKit.Text(page, "UiScaleShown", "", UiKit.TopLeft, new Vector2(440, 26), new Vector2(left, row3 + 62f), SmallSize, S.Ink, TextAlign.Right);
        // This button's left edge is worked out from the panel's right side, so that it ends 56
        // short of it, in line with the steppers' plus buttons.
        panel.fullscreen = Toggle(page, "Fullscreen", "FULLSCREEN", row4, left, S.WidePanelWidth - 56f - S.WideToggleWidth, () => host.Fullscreen = !host.Fullscreen);

        var keysButton = UiKit.CaptionButton(page, "KeysButton", "KEYS", UiKit.BottomCentre, new Vector2(250, 76), new Vector2(-S.WideCloseButtonShift, -38), Keys);
        keysButton.OnClick += () => panel.ShowKeys(true);

        panel.keyPage = KeyPage(root, host, panel);
        panel.keyPage.SetActive(false);
        // Fills the captions created empty. It comes after all the wiring because Refresh
        // remembers what it last showed: a value or key caption attached later would stay blank
        // until its setting, or the key notice, changed.
        panel.Refresh();
        return panel;
    }

    /// <summary>
    /// Rows are made once from host.Actions, whose index serves as the action number throughout.
    /// Going back calls ShowKeys(false), which also stops the host from listening for a key.
    /// </summary>
    private static SceneObject KeyPage(SceneObject root, IDeviceSettings host, DeviceSettingsPanel panel)
    {
        const float top = 140f, spacing = 50f;
        float width = SettingsSubPage.Size.X;
        var page = SettingsSubPage.Build(root, KeyPageName, "KEYS", () => panel.ShowKeys(false));
        panel.notice = UiKit.Text(page, "Notice", "", UiKit.TopCentre, new Vector2(width - 80f, 30), new Vector2(0, 92), 22f, S.Ink);

        for (int i = 0; i < host.Actions.Count; i++)
        {
            // A copy per row, since the click runs long after the loop has ended and would
            // otherwise pass the final value of i, which equals the action count.
            int action = i;
            float y = top + i * spacing;
            UiKit.Text(page, "Action" + i, host.Actions[i].ToUpperInvariant(), UiKit.TopLeft, new Vector2(320, 44), new Vector2(80, y), 26f, S.Ink, TextAlign.Left);
            var key = UiKit.CaptionButton(page, "Key" + i, "", UiKit.TopRight, new Vector2(240, 44), new Vector2(-80, y), S.Done);
            key.OnClick += () => host.ListenForKey(action);
            // Order matters: Refresh fills caption i from host.KeyOf(i), or with the "PRESS A KEY"
            // prompt while action i is waiting.
            panel.keyCaptions.Add(key.SceneObject.GetComponentInChildren<UiText>()!);
        }

        UiKit.Text(page, "GamepadHint", GamepadHint, UiKit.TopCentre, new Vector2(width - 80f, 28), new Vector2(0, top + host.Actions.Count * spacing + 8f), SmallSize, S.Ink);
        return page;
    }

    /// <summary>
    /// The label's width is what remains before the button, less a gap of 10. The returned image
    /// and caption let the panel recolour and rename the button; ON and the open colour are just
    /// the starting look.
    /// </summary>
    private static (UiImage, UiText) Toggle(SceneObject page, string name, string label, float top, float left, float buttonLeft, Action flip)
    {
        UiKit.Text(page, name + "Label", label, UiKit.TopLeft, new Vector2(buttonLeft - left - 10f, 64), new Vector2(left, top), LabelSize, S.Ink, TextAlign.Left);
        var button = UiKit.CaptionButton(page, name + "Button", "ON", UiKit.TopLeft, new Vector2(S.WideToggleWidth, 64), new Vector2(buttonLeft, top), S.OpenColor);
        button.OnClick += flip;
        var image = (UiImage)button.TargetGraphic!;
        return (image, button.SceneObject.GetComponentInChildren<UiText>()!);
    }

    // A slim track under a stepper's row, from its minus to its plus: press or drag on it to set the volume.
    private static UiSlider Slider(SceneObject page, string name, float rowTop, Action<float> set)
    {
        float right = S.WidePanelWidth - 56f, width = 2 * StepButtonSize + StepValueWidth;
        var track = UiKit.Panel(page, name, UiKit.TopLeft, new Vector2(width, 14f), new Vector2(right - width, rowTop + 70f), S.ClosedColor, 7f, catchesPointer: true);
        // The fill is as wide as the track and is revealed by its FillAmount, so 0.35 shows 35 %
        // of it. The slider component sits on the track, whose full rectangle gives the pointer's
        // fraction.
        var fill = UiKit.Panel(track.SceneObject, "Fill", UiKit.MiddleLeft, new Vector2(width, 14f), Vector2.Zero, S.OpenColor, 7f);
        fill.FillMethod = FillMethod.Horizontal;
        var slider = track.SceneObject.AddComponent<UiSlider>(s => s.fill = fill);
        slider.Changed += set;
        return slider;
    }

    /// <summary>
    /// Shared by Stepper and Slider so that the track matches the buttons above it: 2 × 60 + 110 =
    /// 230 wide. Changing either number moves both.
    /// </summary>
    private const float StepButtonSize = 60f, StepValueWidth = 110f;

    /// <summary>
    /// Laid out from the right edge inwards: plus starts 60 before it, the value 170 and minus 230.
    /// Just the value text is returned, empty until the panel's Refresh.
    /// </summary>
    private static UiText Stepper(SceneObject page, string name, string label, float top, float left, Action<int> step)
    {
        const float buttonSize = StepButtonSize, valueWidth = StepValueWidth;
        float right = S.WidePanelWidth - 56f;
        UiKit.Text(page, name + "Label", label, UiKit.TopLeft, new Vector2(200, 64), new Vector2(left, top), LabelSize, S.Ink, TextAlign.Left);
        var plus = UiKit.CaptionButton(page, name + "Plus", "+", UiKit.TopLeft, new Vector2(buttonSize), new Vector2(right - buttonSize, top + 2f), S.OpenColor);
        var value = UiKit.Text(page, name + "Value", "", UiKit.TopLeft, new Vector2(valueWidth, 64), new Vector2(right - buttonSize - valueWidth, top), ValueSize, S.Ink);
        var minus = UiKit.CaptionButton(page, name + "Minus", "-", UiKit.TopLeft, new Vector2(buttonSize), new Vector2(right - 2 * buttonSize - valueWidth, top + 2f), S.Done);
        plus.OnClick += () => step(+1);
        minus.OnClick += () => step(-1);
        return value;
    }
}
