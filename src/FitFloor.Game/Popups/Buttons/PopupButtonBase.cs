using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace _Game.Scripts.Popups.Buttons;

/// <summary>
/// A purchase button on a card. The card listens to <see cref="Button"/> itself; the button knows how to look used
/// up (<see cref="OnFinished"/>: not interactable, not greyed, its "done" objects shown) and how to come back.
/// </summary>
public class PopupButtonBase : Behaviour
{
    public List<SceneObject> openOnFinished = new();
    public List<SceneObject> closeOnFinished = new();
    public UiButton? button;
    public UiText? buttonText;

    private Action? _onPressed;
    // What ShowWithListener attached last, while the button shows (cards attach their listeners only through it).
    private Action? _shownWith;

    /// <summary>The button's own disabled tint, as it was when the button was made.</summary>
    public Color DefaultDisableColor { get; private set; } = UiButton.DefaultDisabledTint;

    public UiButton? Button => button;
    public UiText? ButtonText => buttonText;

    protected override void Awake()
    {
        button ??= GetComponent<UiButton>();
        if (button == null) return;
        DefaultDisableColor = button.DisabledTint;
        _onPressed = OnButtonPressed;
        button.OnClick += _onPressed;
    }

    public virtual void ChangeButtonText(string t)
    {
        if (buttonText != null) buttonText.Text = t;
    }

    /// <summary>Shows or hides the button; a shown button sends its clicks to <paramref name="onClick"/> (once, however often this is called).</summary>
    public void ShowWithListener(bool shown, Action onClick)
    {
        ArgumentNullException.ThrowIfNull(onClick);
        SceneObject.SetActive(shown);
        if (button == null) return;
        // Every change of a delegate list makes a new one: a card shown again with the same listener changes none.
        if (shown && onClick.Equals(_shownWith)) return;
        button.OnClick -= onClick;
        _shownWith = null;
        if (!shown) return;
        button.OnClick += onClick;
        _shownWith = onClick;
    }

    /// <summary>Empty: the owning card adds its own click listener to <see cref="Button"/>.</summary>
    public virtual void OnButtonPressed() { }

    /// <summary>The purchase is used up: not interactable, a white tint (not greyed out), the "done" objects shown.</summary>
    public virtual void OnFinished()
    {
        if (button != null) button.Interactable = false;
        SetDisableColor(true);
        SetAll(openOnFinished, true);
        SetAll(closeOnFinished, false);
    }

    public virtual void OnFinishedRevert()
    {
        if (button != null) button.Interactable = true;
        SetDisableColor(false);
        SetAll(openOnFinished, false);
        SetAll(closeOnFinished, true);
    }

    /// <summary>White while <paramref name="sustainColor"/> (a used-up button keeps its colours), else the button's own disabled tint.</summary>
    public void SetDisableColor(bool sustainColor)
    {
        if (button != null) button.DisabledTint = sustainColor ? Color.White : DefaultDisableColor;
    }

    private static void SetAll(List<SceneObject> objects, bool active)
    {
        foreach (var obj in objects)
            if (!obj.IsDestroyed) obj.SetActive(active);
    }
}
