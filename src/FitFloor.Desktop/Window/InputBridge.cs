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
    private readonly SettingsHost? _settings;
    private readonly IGamepad? _pad;
    private readonly List<Key> _held = new();
    private readonly List<Key> _pressedInFrame = new();
    private readonly LostTapDetector _taps = new();
    private X11RawButtons? _rawButtons;
    private bool _rawButtonsTried;

    /// <param name="settings">The key bindings and a rebinding waiting for a key; null: the default keys.</param>
    /// <param name="pad">Adds its keys each frame; null: no gamepad.</param>
    public InputBridge(SettingsHost? settings, IGamepad? pad)
    {
        _settings = settings;
        _pad = pad;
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
        KeyMapping.AddHeld(Bindings, IsDown, _held);
        if (_pad != null) GamepadKeys.AddHeld(_pad, _held);
        input.SetKeys(_held, _pressedInFrame);
    }

    private static readonly KeyBindings Defaults = KeyBindings.Defaults();
    private static readonly Func<KeyboardKey, bool> IsDown = static k => Raylib.IsKeyDown(k);

    private KeyBindings Bindings => _settings?.Keys ?? Defaults;

    private Key? EngineKeyOf(KeyboardKey raylibKey) => KeyMapping.EngineKeyOf(Bindings, raylibKey);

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
