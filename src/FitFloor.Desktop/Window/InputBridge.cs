using FitFloor.Desktop.Settings;
using FitFloor.Engine.Input;
using Raylib_cs;

namespace FitFloor.Desktop.Window;

/// <summary>
/// Turns raylib's mouse and keyboard into the engine's input: the mouse is the first finger. A click that went
/// down and up between two frames, which raylib's once-a-frame view misses, still reaches the game as a tap when
/// the X server's own count of presses shows it (<see cref="X11RawButtons"/>, <see cref="LostTapDetector"/>); a
/// key tapped that quickly is kept by raylib's queue of key presses. With settings, a key bound to an action (see
/// <see cref="KeyBindings"/>) means only that action, a rebinding in progress takes the next key press, and a gamepad
/// adds its keys (see <see cref="GamepadKeys"/>).
/// </summary>
public sealed class InputBridge : IDisposable
{
    private static readonly (Key Key, KeyboardKey[] Raylib)[] Map =
    [
        (Key.W, [KeyboardKey.W]), (Key.A, [KeyboardKey.A]), (Key.S, [KeyboardKey.S]), (Key.D, [KeyboardKey.D]),
        (Key.Up, [KeyboardKey.Up]), (Key.Down, [KeyboardKey.Down]), (Key.Left, [KeyboardKey.Left]), (Key.Right, [KeyboardKey.Right]),
        (Key.Space, [KeyboardKey.Space]), (Key.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter]),
        (Key.Escape, [KeyboardKey.Escape]), (Key.Tab, [KeyboardKey.Tab]),
        (Key.F1, [KeyboardKey.F1]), (Key.F2, [KeyboardKey.F2]), (Key.F3, [KeyboardKey.F3]),
        (Key.F11, [KeyboardKey.F11]), (Key.F12, [KeyboardKey.F12]),
        (Key.M, [KeyboardKey.M]), (Key.P, [KeyboardKey.P]), (Key.R, [KeyboardKey.R]), (Key.C, [KeyboardKey.C]),
        (Key.Digit1, [KeyboardKey.One, KeyboardKey.Kp1]), (Key.Digit2, [KeyboardKey.Two, KeyboardKey.Kp2]),
        (Key.Digit3, [KeyboardKey.Three, KeyboardKey.Kp3]), (Key.Digit4, [KeyboardKey.Four, KeyboardKey.Kp4]),
        (Key.Digit5, [KeyboardKey.Five, KeyboardKey.Kp5]),
    ];

    /// <summary>The engine key each game action drives; the others (fullscreen, screenshot) belong to the window.</summary>
    private static readonly (KeyAction Action, Key Key)[] ActionKeys =
    [
        (KeyAction.MoveUp, Key.W), (KeyAction.MoveDown, Key.S), (KeyAction.MoveLeft, Key.A), (KeyAction.MoveRight, Key.D),
        (KeyAction.Menu, Key.Escape), (KeyAction.Statistics, Key.Tab),
    ];

    private readonly SettingsHost? _settings;
    private readonly IGamepad? _pad;
    private readonly List<Key> _held = new();
    private readonly List<Key> _pressedInFrame = new();
    private readonly LostTapDetector _taps = new();
    private X11RawButtons? _rawButtons;
    private bool _rawButtonsTried;

    public InputBridge() { }

    public InputBridge(SettingsHost? settings, IGamepad? pad)
    {
        _settings = settings;
        _pad = pad;
    }

    /// <summary>The engine keys a raylib key drives (for tests and the help screen).</summary>
    public static IEnumerable<KeyboardKey> RaylibKeysFor(Key key)
    {
        foreach (var (k, keys) in Map)
            if (k == key) return keys;
        return [];
    }

    /// <summary>Sets the screen size, and unless a bot is playing, this frame's pointer and keys.</summary>
    public void Fill(InputState input, bool playerInput)
    {
        input.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (!playerInput) return;
        var position = Raylib.GetMousePosition();
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.SetPointer(position, held, _taps.Update(CountedPresses(position, input.ScreenSize), held));
        _held.Clear();
        _pressedInFrame.Clear();
        // Raylib's queue of key presses keeps a key tapped between two frames, which its held state misses.
        bool captured = false;
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (!captured && _settings != null && _settings.TryCapture(k)) { captured = true; continue; }
            if (EngineKeyOf(k) is { } key) _pressedInFrame.Add(key);
        }
        // The key that was just bound (and the rest of that frame's keys) are not passed on as well.
        if (captured || _settings?.ListeningFor != null)
        {
            input.SetKeys(_held);
            return;
        }
        foreach (var (key, keys) in Map)
        {
            foreach (var k in keys)
            {
                if (!Raylib.IsKeyDown(k) || IsBound(k)) continue;
                _held.Add(key);
                break;
            }
        }
        var bindings = _settings?.Keys;
        foreach (var (action, key) in ActionKeys)
            if (Raylib.IsKeyDown(bindings?[action] ?? DefaultKey(action)) && !_held.Contains(key)) _held.Add(key);
        if (_pad != null) GamepadKeys.AddHeld(_pad, _held);
        input.SetKeys(_held, _pressedInFrame);
    }

    private static readonly KeyBindings Defaults = KeyBindings.Defaults();

    private static KeyboardKey DefaultKey(KeyAction action) => Defaults[action];

    private bool IsBound(KeyboardKey key) => (_settings?.Keys ?? Defaults).TryGetAction(key, out _);

    // A key bound to an action means that action's engine key, if it has one; any other key, its fixed meaning.
    private Key? EngineKeyOf(KeyboardKey raylibKey)
    {
        if ((_settings?.Keys ?? Defaults).TryGetAction(raylibKey, out var action))
        {
            foreach (var (a, key) in ActionKeys)
                if (a == action) return key;
            return null;
        }
        foreach (var (key, keys) in Map)
            if (Array.IndexOf(keys, raylibKey) >= 0) return key;
        return null;
    }

    public void Dispose()
    {
        _rawButtons?.Dispose();
        _rawButtons = null;
    }

    // Presses the X server saw while the pointer was over this focused window; opened with the first frame.
    private int CountedPresses(System.Numerics.Vector2 position, System.Numerics.Vector2 screen)
    {
        if (!_rawButtonsTried)
        {
            _rawButtonsTried = true;
            _rawButtons = X11RawButtons.TryOpen();
        }
        if (_rawButtons == null) return 0;
        int presses = _rawButtons.TakeLeftPresses();
        bool inside = position.X >= 0 && position.Y >= 0 && position.X < screen.X && position.Y < screen.Y;
        return inside && Raylib.IsWindowFocused() ? presses : 0;
    }
}
