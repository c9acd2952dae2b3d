using FitFloor.Desktop.Settings;
using FitFloor.Engine.Input;
using Raylib_cs;

namespace FitFloor.Desktop.Window;

/// <summary>
/// Which engine keys the keyboard's keys mean. A key bound to an action (see <see cref="KeyBindings"/>) means only
/// that action: the action's engine key, or nothing for the window's own actions (fullscreen, screenshot). So an
/// action's default key (W, Esc, ...) does nothing once the action moved to another key. Every other key keeps its
/// fixed meaning (the arrows, Enter, the debug keys).
/// </summary>
public static class KeyMapping
{
    private static readonly (Key Key, KeyboardKey[] Raylib)[] Fixed =
    [
        (Key.Up, [KeyboardKey.Up]), (Key.Down, [KeyboardKey.Down]), (Key.Left, [KeyboardKey.Left]), (Key.Right, [KeyboardKey.Right]),
        (Key.Space, [KeyboardKey.Space]), (Key.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter]),
        (Key.F1, [KeyboardKey.F1]), (Key.F2, [KeyboardKey.F2]), (Key.F3, [KeyboardKey.F3]),
        (Key.M, [KeyboardKey.M]), (Key.P, [KeyboardKey.P]), (Key.R, [KeyboardKey.R]), (Key.C, [KeyboardKey.C]),
        (Key.Digit1, [KeyboardKey.One, KeyboardKey.Kp1]), (Key.Digit2, [KeyboardKey.Two, KeyboardKey.Kp2]),
        (Key.Digit3, [KeyboardKey.Three, KeyboardKey.Kp3]), (Key.Digit4, [KeyboardKey.Four, KeyboardKey.Kp4]),
        (Key.Digit5, [KeyboardKey.Five, KeyboardKey.Kp5]),
    ];

    /// <summary>The engine key each game action drives; the others belong to the window.</summary>
    private static readonly (KeyAction Action, Key Key)[] ActionKeys =
    [
        (KeyAction.MoveUp, Key.W), (KeyAction.MoveDown, Key.S), (KeyAction.MoveLeft, Key.A), (KeyAction.MoveRight, Key.D),
        (KeyAction.Menu, Key.Escape), (KeyAction.Statistics, Key.Tab),
    ];

    /// <summary>The raylib keys that drive an engine key outside the bindings, when nothing is bound over them.</summary>
    public static IEnumerable<KeyboardKey> FixedKeysFor(Key key)
    {
        foreach (var (k, keys) in Fixed)
            if (k == key) return keys;
        return [];
    }

    /// <summary>Adds the engine keys held this frame, each once.</summary>
    public static void AddHeld(KeyBindings bindings, Func<KeyboardKey, bool> isDown, List<Key> held)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        ArgumentNullException.ThrowIfNull(isDown);
        ArgumentNullException.ThrowIfNull(held);
        foreach (var (key, keys) in Fixed)
        {
            foreach (var k in keys)
            {
                if (!isDown(k) || bindings.TryGetAction(k, out _)) continue;
                if (!held.Contains(key)) held.Add(key);
                break;
            }
        }
        foreach (var (action, key) in ActionKeys)
            if (isDown(bindings[action]) && !held.Contains(key)) held.Add(key);
    }

    /// <summary>The engine key a press of <paramref name="raylibKey"/> means; null for none.</summary>
    public static Key? EngineKeyOf(KeyBindings bindings, KeyboardKey raylibKey)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        if (bindings.TryGetAction(raylibKey, out var action))
        {
            foreach (var (a, key) in ActionKeys)
                if (a == action) return key;
            return null;
        }
        foreach (var (key, keys) in Fixed)
            if (Array.IndexOf(keys, raylibKey) >= 0) return key;
        return null;
    }
}
