using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Ui;

/// <summary>
/// A clickable element. While not interactable its graphic is tinted with <see cref="DisabledTint"/> and clicks
/// are ignored; while pressed it shrinks a little, so the player feels the press.
/// </summary>
public sealed class UiButton : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;

    public event Action? OnClick;

    public UiGraphic? TargetGraphic { get; set; }
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);
    public bool IsPressed { get; private set; }

    public bool Interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    /// <summary>Whether a click would go through right now (own flag, enclosing groups, active and enabled).</summary>
    public bool IsInteractableNow => _interactable && IsActiveAndEnabled && CanvasGroup.InteractableOf(SceneObject);

    /// <summary>The tint the front end multiplies into the target graphic's colour.</summary>
    public Color CurrentTint => IsInteractableNow ? (IsPressed ? new Color(0.9f, 0.9f, 0.9f) : Color.White) : DisabledTint;

    public void OnPointerClick(PointerEventData e) => Click();
    public void OnPointerDown(PointerEventData e) => IsPressed = IsInteractableNow;
    public void OnPointerUp(PointerEventData e) => IsPressed = false;

    /// <summary>Clicks in code, as the UI would (ignored while not interactable).</summary>
    public void Click()
    {
        if (!IsInteractableNow) return;
        OnClick?.Invoke();
    }

    public void RemoveAllListeners() => OnClick = null;

    protected internal override void OnDisable() => IsPressed = false;
}
