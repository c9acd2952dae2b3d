using System.Numerics;

namespace FitFloor.Engine.Input;

/// <summary>
/// What the player did this frame, filled by the host before each step: the mouse as the first finger
/// (position in screen pixels, y down), the keys, and the screen size. Bots and tests write it the same way.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();
    private bool _pointerHeldLast;

    public Vector2 PointerPosition { get; private set; }
    /// <summary>The first finger went down this frame (with <see cref="PointerUp"/> and not held: a tap inside the frame).</summary>
    public bool PointerDown { get; private set; }
    /// <summary>The first finger is down.</summary>
    public bool PointerHeld { get; private set; }
    /// <summary>The first finger lifted this frame.</summary>
    public bool PointerUp { get; private set; }
    public int TouchCount => PointerHeld || PointerUp ? 1 : 0;
    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    /// <summary>The host's UI layer has the pointer (set by the UI system each frame).</summary>
    public bool PointerOverUi { get; set; }

    public bool IsHeld(Key key) => _held.Contains(key);
    public bool WasPressed(Key key) => _pressed.Contains(key);
    public bool WasReleased(Key key) => _released.Contains(key);

    /// <summary>Sets this frame's pointer; down and up edges are derived from the previous frame.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        PointerPosition = position;
        PointerDown = held && !_pointerHeldLast;
        PointerUp = !held && _pointerHeldLast;
        PointerHeld = held;
        _pointerHeldLast = held;
    }

    /// <summary>
    /// Sets this frame's pointer when the host also knows of a press that came and went between two frames (a quick
    /// tap, or a click on a slow frame): the frame then reports the press and the release together, so the tap is
    /// not lost. With <paramref name="tappedSinceLastFrame"/> false this is <see cref="SetPointer(Vector2, bool)"/>.
    /// </summary>
    public void SetPointer(Vector2 position, bool held, bool tappedSinceLastFrame)
    {
        bool wasHeld = _pointerHeldLast;
        SetPointer(position, held);
        if (!tappedSinceLastFrame) return;
        // Up then down again while held: the earlier press ends and a new one starts.
        if (wasHeld && held) PointerUp = PointerDown = true;
        // Neither held before nor now: the whole press happened in between.
        else if (!wasHeld && !held) PointerDown = PointerUp = true;
    }

    /// <summary>Sets this frame's held keys; pressed and released edges are derived from the previous frame.</summary>
    public void SetKeys(IEnumerable<Key> heldNow)
    {
        _pressed.Clear();
        _released.Clear();
        foreach (var k in heldNow)
            if (!_held.Contains(k)) _pressed.Add(k);
        foreach (var k in _held)
            if (!Contains(heldNow, k)) _released.Add(k);
        _held.Clear();
        foreach (var k in heldNow) _held.Add(k);
    }

    /// <summary>
    /// Sets this frame's held keys, plus keys the host saw go down since the last frame that are no longer held: such
    /// a quick tap reports its press and its release in this one frame instead of being lost.
    /// </summary>
    public void SetKeys(IEnumerable<Key> heldNow, IEnumerable<Key> pressedSinceLastFrame)
    {
        ArgumentNullException.ThrowIfNull(pressedSinceLastFrame);
        SetKeys(heldNow);
        foreach (var k in pressedSinceLastFrame)
        {
            if (_held.Contains(k) || _pressed.Contains(k)) continue;
            _pressed.Add(k);
            _released.Add(k);
        }
    }

    /// <summary>Holds or releases a single key, keeping the others (bots and tests).</summary>
    public void SetKey(Key key, bool held)
    {
        _pressed.Remove(key);
        _released.Remove(key);
        if (held) { if (_held.Add(key)) _pressed.Add(key); }
        else if (_held.Remove(key)) _released.Add(key);
    }

    /// <summary>This frame's input as it stands, keys in ascending order.</summary>
    public InputFrame Capture() =>
        new(PointerPosition, PointerDown, PointerHeld, PointerUp, ScreenSize, Sorted(_held), Sorted(_pressed), Sorted(_released));

    /// <summary>Puts back a captured frame exactly, edges included; the next frame's edges are derived from it.</summary>
    public void Restore(InputFrame frame)
    {
        PointerPosition = frame.PointerPosition;
        PointerDown = frame.PointerDown;
        PointerHeld = frame.PointerHeld;
        PointerUp = frame.PointerUp;
        _pointerHeldLast = frame.PointerHeld;
        ScreenSize = frame.ScreenSize;
        Refill(_held, frame.Held);
        Refill(_pressed, frame.Pressed);
        Refill(_released, frame.Released);
    }

    private static Key[] Sorted(HashSet<Key> keys)
    {
        if (keys.Count == 0) return [];
        var array = new Key[keys.Count];
        keys.CopyTo(array);
        Array.Sort(array);
        return array;
    }

    private static void Refill(HashSet<Key> set, IReadOnlyList<Key> keys)
    {
        set.Clear();
        for (int i = 0; i < keys.Count; i++) set.Add(keys[i]);
    }

    /// <summary>Clears one-frame edges so a frame with no new input reports none.</summary>
    public void ClearEdges()
    {
        _pressed.Clear();
        _released.Clear();
        PointerDown = false;
        PointerUp = false;
    }

    private static bool Contains(IEnumerable<Key> keys, Key k)
    {
        foreach (var x in keys) if (x == k) return true;
        return false;
    }
}
