using System.Numerics;
using FitFloor.Engine.Input;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace _TalvexCore.Scripts.Inputs;

/// <summary>
/// A stick that appears where a drag starts (unless it starts on the UI): a base circle stays there and a knob
/// follows the pointer within the base's radius. It builds its own canvas and images unless given them.
/// </summary>
public sealed class FloatingJoystick : Joystick
{
    public const string CircleSprite = "circle";

    /// <summary>The base circle, anchored at the canvas's top-left so its position is the drag origin.</summary>
    public UiRect? background;
    /// <summary>The knob, a child of the base.</summary>
    public UiRect? handle;
    /// <summary>How far the knob travels, as a fraction of the base's radius.</summary>
    public float handleRange = 1f;
    public float backgroundSize = 220f;
    public float handleSize = 96f;
    public int canvasSortOrder = 5;

    private bool _dragging;
    private Vector2 _origin;

    public bool IsDragging => _dragging;

    /// <summary>Where the current drag started, in screen pixels.</summary>
    public Vector2 DragOrigin => _origin;

    protected override void Awake()
    {
        if (background == null || handle == null) BuildVisuals();
        background!.SceneObject.SetActive(false);
    }

    protected override Vector2? UpdateDrag(InputState input)
    {
        if (input.PointerDown && !input.PointerOverUi) Begin(input.PointerPosition);
        if (!_dragging) return null;
        if (!input.PointerHeld)
        {
            CancelDrag();
            return null;
        }

        var radius = RadiusInPixels();
        var offset = input.PointerPosition - _origin;
        var deflection = Shape(radius <= 0f ? Vector2.Zero : new Vector2(offset.X, -offset.Y) / radius);
        PlaceHandle(deflection);
        return deflection;
    }

    protected override void CancelDrag()
    {
        if (!_dragging) return;
        _dragging = false;
        if (background != null) background.SceneObject.SetActive(false);
    }

    private void Begin(Vector2 screenPosition)
    {
        _dragging = true;
        _origin = screenPosition;
        if (background == null) return;
        var scale = MathF.Max(0.01f, background.ScaleFactor);
        background.AnchoredPosition = screenPosition / scale;
        background.SceneObject.SetActive(true);
        PlaceHandle(Vector2.Zero);
    }

    private float RadiusInPixels()
    {
        if (background == null) return backgroundSize * 0.5f * handleRange;
        return background.SizeDelta.X * 0.5f * handleRange * background.ScaleFactor;
    }

    private void PlaceHandle(Vector2 deflection)
    {
        if (handle == null || background == null) return;
        var reach = background.SizeDelta.X * 0.5f * handleRange;
        handle.AnchoredPosition = new Vector2(deflection.X, -deflection.Y) * reach;
    }

    private void BuildVisuals()
    {
        var canvasObj = World.CreateObject("JoystickCanvas", Transform);
        canvasObj.AddComponent<Canvas>(c => c.SortOrder = canvasSortOrder);

        var baseObj = World.CreateObject("JoystickBase", canvasObj.Transform);
        background = baseObj.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.Zero;
            r.Pivot = new Vector2(0.5f, 0.5f);
            r.SizeDelta = new Vector2(backgroundSize, backgroundSize);
        });
        baseObj.AddComponent<UiImage>(i =>
        {
            i.Sprite = CircleSprite;
            i.Color = Color.White.WithAlpha(0.28f);
            i.OutlineWidth = 3f;
            i.OutlineColor = Color.White.WithAlpha(0.55f);
            i.RaycastTarget = false;
        });

        var knobObj = World.CreateObject("JoystickKnob", baseObj.Transform);
        handle = knobObj.AddComponent<UiRect>(r => r.Anchor(new Vector2(0.5f, 0.5f), new Vector2(handleSize, handleSize), Vector2.Zero));
        knobObj.AddComponent<UiImage>(i =>
        {
            i.Sprite = CircleSprite;
            i.Color = Color.White.WithAlpha(0.85f);
            i.OutlineWidth = 2f;
            i.OutlineColor = Color.Black.WithAlpha(0.2f);
            i.RaycastTarget = false;
        });
    }
}
