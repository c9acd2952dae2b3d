/*
 * Maps a raylib key to display text in a single switch. Bindings are saved under the enum's own
 * names, so these labels can change without affecting settings files.
 */
using Raylib_cs;

namespace FitFloor.Desktop.Settings;

/// <summary>A key as the settings screen shows it ("W", "ESC", "F11", "NUM 5").</summary>
public static class KeyNames
{
    /// <summary>
    /// Digit keys are turned into text by their distance from the first of their range: Seven gives
    /// '0' + 7, so "7", and Kp5 gives "NUM 5". Keys without an arm show their enum name in
    /// capitals.
    /// </summary>
    public static string Of(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => "ESC",
        KeyboardKey.LeftShift => "L-SHIFT",
        KeyboardKey.RightShift => "R-SHIFT",
        KeyboardKey.LeftControl => "L-CTRL",
        KeyboardKey.RightControl => "R-CTRL",
        KeyboardKey.Apostrophe => "'",
        KeyboardKey.Comma => ",",
        KeyboardKey.Minus => "-",
        KeyboardKey.Period => ".",
        KeyboardKey.Slash => "/",
        KeyboardKey.Semicolon => ";",
        KeyboardKey.Equal => "=",
        KeyboardKey.LeftBracket => "[",
        KeyboardKey.RightBracket => "]",
        KeyboardKey.Backslash => "\\",
        KeyboardKey.Grave => "`",
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => ((char)('0' + (key - KeyboardKey.Zero))).ToString(),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => "NUM " + (key - KeyboardKey.Kp0),
        _ => key.ToString().ToUpperInvariant(),
    };
}
