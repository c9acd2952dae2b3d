using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Ui;

/// <summary>
/// A clickable element. While not interactable its graphic is tinted with <see cref="DisabledTint"/> and clicks
/// are ignored; under the pointer it lights up a little (<see cref="HoverTint"/>); while pressed it darkens and
/// shrinks a little (<see cref="PressedScale"/>), so the player feels the press.
/// </summary>
public sealed class UiButton : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public static readonly Color DefaultDisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    private bool _interactable = true;
    private System.Numerics.Vector3 _restScale;

    public event Action? OnClick;

    public UiGraphic? TargetGraphic { get; set; }
    public Color DisabledTint { get; set; } = DefaultDisabledTint;
    /// <summary>Multiplied in while the pointer is over an interactable button (above 1 brightens).</summary>
    public Color HoverTint { get; set; } = new(1.08f, 1.08f, 1.08f);
    public Color PressedTint { get; set; } = new(0.86f, 0.86f, 0.86f);
    /// <summary>The button's scale while held, as a fraction of its own; 1 keeps its size.</summary>
    public float PressedScale { get; set; } = 0.94f;
    public bool IsPressed { get; private set; }
    public bool IsHovered { get; private set; }

    public bool Interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    /// <summary>Whether a click would go through right now (own flag, enclosing groups, active and enabled).</summary>
    public bool IsInteractableNow => _interactable && IsActiveAndEnabled && CanvasGroup.InteractableOf(SceneObject);

    /// <summary>The tint the front end multiplies into the target graphic's colour.</summary>
    public Color CurrentTint
    {
        get
        {
            if (!IsInteractableNow) return DisabledTint;
            if (IsPressed) return PressedTint;
            return IsHovered ? HoverTint : Color.White;
        }
    }

    public void OnPointerClick(PointerEventData e) => Click();

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractableNow || IsPressed) return;
        IsPressed = true;
        _restScale = Transform.LocalScale;
        Transform.LocalScale = _restScale * PressedScale;
    }

    public void OnPointerUp(PointerEventData e) => Release();

    public void OnPointerEnter(PointerEventData e) => IsHovered = true;

    public void OnPointerExit(PointerEventData e) => IsHovered = false;

    /// <summary>Clicks in code, as the UI would (ignored while not interactable).</summary>
    public void Click()
    {
        if (!IsInteractableNow) return;
        OnClick?.Invoke();
    }

    public void RemoveAllListeners() => OnClick = null;

    protected internal override void OnDisable()
    {
        Release();
        IsHovered = false;
    }

    private void Release()
    {
        if (!IsPressed) return;
        IsPressed = false;
        Transform.LocalScale = _restScale;
    }
}
