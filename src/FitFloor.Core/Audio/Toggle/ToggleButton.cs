using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace _TalvexCore.Scripts.Settings;

/// <summary>The handle of a <see cref="ToggleController"/>: starting to drag it flips the switch.</summary>
public sealed class ToggleButton : Behaviour, IPointerDownHandler, IDragHandler
{
    public ToggleController? toggle;

    private bool _dragStarted;

    public void OnPointerDown(PointerEventData e) => _dragStarted = false;

    public void OnDrag(PointerEventData e)
    {
        // One flip per drag, at its beginning.
        if (_dragStarted) return;
        _dragStarted = true;
        toggle?.Switching();
    }
}
