/*
 * Checks that KeyMapping translates physical keys into engine keys through the current bindings.
 * AddHeld does it for keys held down and EngineKeyOf for a single press, and both have to agree on
 * what a key means.
 */
using FitFloor.Desktop.Settings;
using FitFloor.Desktop.Window;
using FitFloor.Engine.Input;
using Raylib_cs;

namespace FitFloor.Desktop.Tests.Settings;

public class KeyMappingTests
{
    /// <summary>
    /// Moves Menu to P and MoveUp to I, which leaves Escape and W without a meaning. The asserts
    /// make a refused rebind fail here rather than as a puzzling mismatch later.
    /// </summary>
    private static KeyBindings MenuOnP()
    {
        var keys = KeyBindings.Defaults();
        Assert.True(keys.Rebind(KeyAction.Menu, KeyboardKey.P).Done);
        Assert.True(keys.Rebind(KeyAction.MoveUp, KeyboardKey.I).Done);
        return keys;
    }

    /// <summary>
    /// Expected keys come in a fixed order, not the order of pressing: W, Escape, Up gives Up, W,
    /// Escape. Two physical keys with one meaning, such as both Enter keys, add it once.
    /// </summary>
    public static TheoryData<bool, KeyboardKey[], Key[]> Held => new()
    {
        { false, [KeyboardKey.W, KeyboardKey.Escape, KeyboardKey.Up], [Key.Up, Key.W, Key.Escape] },
        { false, [KeyboardKey.F11, KeyboardKey.F12], [] },          // the window's own keys
        { true, [KeyboardKey.P], [Key.Escape] },                     // P means only the menu now, not the debug P
        { true, [KeyboardKey.I], [Key.W] },
        { true, [KeyboardKey.W, KeyboardKey.Escape], [] },           // the old keys are free
        { true, [KeyboardKey.Enter, KeyboardKey.KpEnter], [Key.Enter] },
    };

    [Theory]
    [MemberData(nameof(Held))]
    public void A_bound_key_means_only_its_action(bool rebound, KeyboardKey[] down, Key[] expected)
    {
        var held = new List<Key>();
        KeyMapping.AddHeld(rebound ? MenuOnP() : KeyBindings.Defaults(), k => down.Contains(k), held);
        Assert.Equal(expected, held);
    }

    /// <summary>
    /// Null means the press does not reach the engine, as for the window's own F11 or for Escape
    /// once Menu has moved to P.
    /// </summary>
    [Theory]
    [InlineData(false, KeyboardKey.Escape, Key.Escape)]
    [InlineData(false, KeyboardKey.Tab, Key.Tab)]
    [InlineData(false, KeyboardKey.F11, null)]
    [InlineData(true, KeyboardKey.P, Key.Escape)]
    [InlineData(true, KeyboardKey.Escape, null)]
    [InlineData(true, KeyboardKey.Down, Key.Down)]
    [InlineData(true, KeyboardKey.Q, null)]
    public void A_quick_press_between_frames_means_the_same(bool rebound, KeyboardKey pressed, Key? expected) =>
        Assert.Equal(expected, KeyMapping.EngineKeyOf(rebound ? MenuOnP() : KeyBindings.Defaults(), pressed));
}
