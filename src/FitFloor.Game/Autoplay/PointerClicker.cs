using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace _Game.Autoplay;

/// <summary>
/// Clicks a UI button the way a finger does: down on the button's centre in one frame, up in the next, then one
/// more frame with the finger lifted so the lift is not seen twice. Nothing else touches the pointer.
/// </summary>
public sealed class PointerClicker
{
    private Vector2 _at;
    private int _stage;

    /// <summary>A click is in progress (the bot holds the stick still meanwhile).</summary>
    public bool Busy => _stage > 0;

    public UiButton? Target { get; private set; }

    /// <summary>Starts a click at the button's centre; false when the button is not clickable there now.</summary>
    public bool Begin(World world, UiButton button)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(button);
        if (Busy || !IsClickable(world, button, out var centre)) return false;
        Target = button;
        _at = centre;
        _stage = 3;
        return true;
    }

    /// <summary>Writes this frame's pointer while a click is in progress.</summary>
    public void BeforeFrame(World world)
    {
        if (_stage == 0) return;
        world.Input.SetPointer(_at, held: _stage == 3);
        _stage--;
        if (_stage == 0) Target = null;
    }

    /// <summary>
    /// The button can take a click now: interactable, with a rectangle on screen, and the topmost element under
    /// its centre is the button or a part of it (no popup or dimmer over it).
    /// </summary>
    public static bool IsClickable(World world, UiButton button, out Vector2 centre)
    {
        centre = default;
        if (button.IsDestroyed || !button.IsInteractableNow) return false;
        var rect = button.SceneObject.GetComponent<UiRect>();
        if (rect == null) return false;
        var screen = rect.ScreenRect;
        if (screen.Width <= 0f || screen.Height <= 0f) return false;
        centre = screen.Center;
        var size = world.Input.ScreenSize;
        if (centre.X < 0f || centre.Y < 0f || centre.X > size.X || centre.Y > size.Y) return false;
        var hit = UiRegistry.For(world).EventSystem.RaycastAt(centre);
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.SceneObject == button.SceneObject) return true;
        return false;
    }
}
