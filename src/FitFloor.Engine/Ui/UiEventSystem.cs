using System.Numerics;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Ui;

/// <summary>
/// Turns the first finger into UI pointer events before the frame's updates: it finds the topmost raycast target
/// under the pointer, sends enter/exit, down, up and click (click only when the pointer lifts over the element it
/// went down on), drag while held, and records whether the pointer is over the UI. A press and a release reported
/// in one frame (a tap between two frames) go out in the order they happened, so the tap still clicks.
/// </summary>
public sealed class UiEventSystem : IFrameSystem
{
    private readonly World _world;
    private readonly UiRegistry _registry;
    private readonly PointerEventData _data = new();
    private SceneObject? _hovered;
    private SceneObject? _pressed;
    private SceneObject? _hit;
    private Vector2 _lastPosition;
    private bool _hasProcessed;

    internal UiEventSystem(World world, UiRegistry registry)
    {
        _world = world;
        _registry = registry;
    }

    /// <summary>The pointer is over a UI element that catches it.</summary>
    public bool IsPointerOverUi { get; private set; }
    public SceneObject? Hovered => _hovered;

    /// <summary>The topmost raycast target at a screen point, or null.</summary>
    public SceneObject? RaycastAt(Vector2 point)
    {
        _hit = null;
        var canvases = _registry.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled) continue;
            HitTest(c.SceneObject, point);
        }
        return _hit;
    }

    private void HitTest(SceneObject obj, Vector2 point)
    {
        if (!obj.ActiveInHierarchy) return;
        var g = obj.GetComponent<UiGraphic>();
        if (g != null && g.RaycastTarget && g.IsActiveAndEnabled && CanvasGroup.BlocksRaycastsOf(obj) && g.Rect.ScreenRect.Contains(point))
            _hit = obj;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) HitTest(children[i].SceneObject, point);
    }

    FramePhase IFrameSystem.Phase => FramePhase.Early;

    void IFrameSystem.Run(float deltaSeconds) => Process();

    private void Process()
    {
        var input = _world.Input;
        var pos = input.PointerPosition;
        // A pointer that neither moved nor pressed keeps what it was over: no need to walk the whole UI again.
        bool idle = !input.PointerDown && !input.PointerHeld && !input.PointerUp && pos == _lastPosition && _hasProcessed;
        _hasProcessed = true;
        var hit = idle ? _hovered : RaycastAt(pos);
        IsPointerOverUi = hit != null;
        input.PointerOverUi = IsPointerOverUi && (input.PointerHeld || input.PointerDown || input.PointerUp);
        _data.Position = pos;
        _data.Delta = pos - _lastPosition;
        _lastPosition = pos;

        if (hit != _hovered)
        {
            if (_hovered != null) Send<IPointerExitHandler>(_hovered, static (h, e) => h.OnPointerExit(e));
            _hovered = hit;
            if (hit != null) Send<IPointerEnterHandler>(hit, static (h, e) => h.OnPointerEnter(e));
        }

        // A release and a press in one frame are taken in the order they happened: held now means the old press
        // ended first and a new one began; not held means the whole press (a tap) fell inside the frame.
        bool releaseFirst = input.PointerUp && input.PointerDown && input.PointerHeld;
        if (releaseFirst) Release(hit);
        if (input.PointerDown) Press(hit, pos);
        else if (input.PointerHeld && _pressed != null && _data.Delta != Vector2.Zero)
            Send<IDragHandler>(_pressed, static (h, e) => h.OnDrag(e));
        if (input.PointerUp && !releaseFirst) Release(hit);
    }

    private void Press(SceneObject? hit, Vector2 pos)
    {
        _data.PressPosition = pos;
        _pressed = hit == null ? null : FindHandlerObject<IPointerDownHandler>(hit) ?? FindHandlerObject<IPointerClickHandler>(hit) ?? hit;
        if (hit != null) Send<IPointerDownHandler>(hit, static (h, e) => h.OnPointerDown(e));
    }

    private void Release(SceneObject? hit)
    {
        if (_pressed == null) return;
        var pressed = _pressed;
        _pressed = null;
        Send<IPointerUpHandler>(pressed, static (h, e) => h.OnPointerUp(e));
        if (hit != null && IsSelfOrAncestor(pressed, hit))
            Send<IPointerClickHandler>(pressed, static (h, e) => h.OnPointerClick(e));
    }

    private static bool IsSelfOrAncestor(SceneObject candidate, SceneObject of)
    {
        for (var t = of.Transform; t != null; t = t.Parent)
            if (t.SceneObject == candidate) return true;
        return false;
    }

    private static SceneObject? FindHandlerObject<T>(SceneObject start) where T : class
    {
        for (var t = start.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<T>() != null) return t.SceneObject;
        return null;
    }

    // Sends to the first object up the hierarchy that handles T (events bubble to parents), every handler on it.
    private void Send<T>(SceneObject start, Action<T, PointerEventData> call) where T : class
    {
        var target = FindHandlerObject<T>(start);
        if (target == null) return;
        foreach (var c in target.Components)
        {
            if (c is not T h || c.IsDestroyed || (c is Behaviour b && !b.IsActiveAndEnabled)) continue;
            try { call(h, _data); }
            catch (Exception ex) { Log.Exception(ex, $"UI event on '{target.Name}'"); }
        }
    }
}
