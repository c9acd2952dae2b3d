using FitFloor.Engine.Input;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Popups;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _Game.Hosting;

/// <summary>
/// Moves a focus through the buttons of the window on top (the settings window, else the popup holding the turn, else a <see cref="FocusWindow"/>)
/// with the arrow keys, in reading order, and clicks the focused one with Enter: the keyboard's and the gamepad's
/// way through a window (the gamepad's d-pad and face button arrive as those keys). The focused button is outlined.
/// </summary>
public sealed class UiFocusNavigator : Behaviour
{
    public static readonly Color FocusOutline = Color.Hex("#FFC94A");
    public const float FocusOutlineWidth = 5f;

    private readonly List<UiButton> _buttons = new();
    private SceneObject? _window;
    private UiButton? _focused;
    private (float Width, Color Colour) _outlineBefore;
    private SettingsManager? _settings;

    public UiButton? Focused => _focused is { IsDestroyed: false } f && f.IsInteractableNow ? f : null;

    protected override void Update()
    {
        var input = World.Input;
        int move = input.WasPressed(Key.Down) || input.WasPressed(Key.Right) ? 1 : input.WasPressed(Key.Up) || input.WasPressed(Key.Left) ? -1 : 0;
        // A lone card is searched for only while a key asks for it or it holds the focus, not in every frame of play.
        var window = TopWindow(lookForCards: move != 0 || input.WasPressed(Key.Enter) || _focused != null);
        if (window != _window || (_focused != null && Focused == null)) SetFocus(null);
        _window = window;
        if (window == null) return;

        if (move != 0) Move(window, move);
        if (input.WasPressed(Key.Enter) && Focused is { } button) button.Click();
    }

    private SceneObject? TopWindow(bool lookForCards)
    {
        if (_settings == null || _settings.IsDestroyed) _settings = Singleton.Get<SettingsManager>();
        if (_settings != null && _settings.SceneObject.ActiveInHierarchy) return _settings.SceneObject;
        if (PopupManager.Instance?.ShownPopup is { } popup && popup.SceneObject.ActiveInHierarchy) return popup.SceneObject;
        return lookForCards ? World.FindObjectOfType<FocusWindow>()?.SceneObject : null;
    }

    private void Move(SceneObject window, int step)
    {
        _buttons.Clear();
        foreach (var b in window.GetComponentsInChildren<UiButton>())
            if (b.IsInteractableNow && b.GetComponent<UiRect>() != null) _buttons.Add(b);
        if (_buttons.Count == 0) { SetFocus(null); return; }
        // Reading order: rows from the top (buttons whose tops are within a few pixels share a row), then left to right.
        _buttons.Sort(static (a, b) =>
        {
            var ra = a.GetComponent<UiRect>()!.ScreenRect;
            var rb = b.GetComponent<UiRect>()!.ScreenRect;
            if (MathF.Abs(ra.Center.Y - rb.Center.Y) > 12f) return ra.Center.Y.CompareTo(rb.Center.Y);
            return ra.X.CompareTo(rb.X);
        });
        int at = Focused is { } f ? _buttons.IndexOf(f) : -1;
        int next = at < 0 ? (step > 0 ? 0 : _buttons.Count - 1) : (at + step + _buttons.Count) % _buttons.Count;
        SetFocus(_buttons[next]);
    }

    private void SetFocus(UiButton? button)
    {
        if (_focused is { IsDestroyed: false } old && old.TargetGraphic is UiImage oldImage)
        {
            oldImage.OutlineWidth = _outlineBefore.Width;
            oldImage.OutlineColor = _outlineBefore.Colour;
        }
        _focused = button;
        if (button?.TargetGraphic is UiImage image)
        {
            _outlineBefore = (image.OutlineWidth, image.OutlineColor);
            image.OutlineWidth = FocusOutlineWidth;
            image.OutlineColor = FocusOutline;
        }
    }
}
