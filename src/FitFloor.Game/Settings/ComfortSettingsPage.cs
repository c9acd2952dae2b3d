using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Comfort.Options;
using S = _TalvexCore.Scripts.Settings.SettingsWindowStyle;

namespace _Game.Settings;

/// <summary>The settings window's comfort page: one ON/OFF button per <see cref="ComfortToggle"/>, showing the options as they stand.</summary>
public sealed class ComfortSettingsPage : Behaviour
{
    public ComfortSettings? settings;
    public readonly List<(UiImage Image, UiText Caption)> buttons = new();

    public const string On = "ON", Off = "OFF";

    /// <summary>Flips switch number <paramref name="index"/>; the options are saved at once.</summary>
    public void Flip(int index)
    {
        var toggle = ComfortToggle.All[index];
        settings?.Change(o => toggle.With(o, !toggle.IsOn(o)));
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (settings == null) return;
        for (int i = 0; i < buttons.Count && i < ComfortToggle.All.Count; i++)
        {
            var on = ComfortToggle.All[i].IsOn(settings.Options);
            var (image, caption) = buttons[i];
            var text = on ? On : Off;
            if (caption.Text != text) caption.Text = text;
            Color colour = on ? S.OpenColor : S.ClosedColor;
            if (image.Color != colour) image.Color = colour;
        }
    }
}
