using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace _Game.Settings;

/// <summary>
/// A horizontal track the pointer sets by pressing or dragging on it: the fraction along the track (0 at the left
/// edge, 1 at the right) goes to <see cref="Changed"/>. The fill image shows <see cref="Value"/>.
/// </summary>
public sealed class UiSlider : Behaviour, IPointerDownHandler, IDragHandler
{
    public UiImage? fill;
    public event Action<float>? Changed;

    public float Value
    {
        get => fill?.FillAmount ?? 0f;
        set { if (fill != null) fill.FillAmount = Math.Clamp(value, 0f, 1f); }
    }

    public void OnPointerDown(PointerEventData e) => Set(e);

    public void OnDrag(PointerEventData e) => Set(e);

    private void Set(PointerEventData e)
    {
        var rect = GetComponent<UiRect>()?.ScreenRect;
        if (rect is not { Width: > 0f } r) return;
        Changed?.Invoke(Math.Clamp((e.Position.X - r.X) / r.Width, 0f, 1f));
    }
}
