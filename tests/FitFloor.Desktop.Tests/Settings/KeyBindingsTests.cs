/*
 * Checks KeyBindings, which gives each action one key and refuses changes that would leave an
 * action without a key or two actions sharing one. Rebind answers with a result and a message for
 * the player. ToNames and TryFromNames convert the bindings to and from text and apply the same
 * rules.
 */
using FitFloor.Desktop.Settings;
using Raylib_cs;

namespace FitFloor.Desktop.Tests.Settings;

public class KeyBindingsTests
{
    [Theory]
    [InlineData(KeyAction.Menu, KeyboardKey.P, true, "Menu is now P.")]
    [InlineData(KeyAction.Menu, KeyboardKey.Escape, true, "Menu is now ESC.")] // its own key again: kept
    [InlineData(KeyAction.Menu, KeyboardKey.F11, false, "F11 is used by Fullscreen; Menu keeps ESC.")]
    [InlineData(KeyAction.MoveUp, KeyboardKey.Null, false, "Move up needs a key; it keeps W.")]
    public void A_rebinding_that_would_leave_an_action_unbound_is_refused(KeyAction action, KeyboardKey key, bool done, string message)
    {
        var keys = KeyBindings.Defaults();
        var result = keys.Rebind(action, key);

        Assert.Equal(new RebindResult(done, message), result);
        // A refused change must leave the old key in place, not just report failure.
        Assert.Equal(done ? key : KeyBindings.Defaults()[action], keys[action]);
        foreach (var a in KeyBindings.Actions) Assert.NotEqual(KeyboardKey.Null, keys[a]);
    }

    [Fact]
    public void Bindings_survive_their_names_and_missing_actions_take_their_default()
    {
        var keys = KeyBindings.Defaults();
        keys.Rebind(KeyAction.Screenshot, KeyboardKey.P);
        var names = keys.ToNames();
        // Leaves moveUp out of the names, so reading them back has to fill in its default, W.
        names.Remove("moveUp");

        Assert.True(KeyBindings.TryFromNames(names, out var back, out _));
        Assert.Equal(KeyboardKey.P, back[KeyAction.Screenshot]);
        Assert.Equal(KeyboardKey.W, back[KeyAction.MoveUp]);
        Assert.True(back.TryGetAction(KeyboardKey.P, out var action));
        Assert.Equal(KeyAction.Screenshot, action);
    }

    /// <summary>
    /// Enum parsing in .NET accepts digits, and 87 is the number of the W key, so numeric names
    /// need a refusal of their own. The last row clashes with a default: moveUp is not named and
    /// therefore holds W.
    /// </summary>
    [Theory]
    [InlineData("jump", "J", "unknown action 'jump'")]
    [InlineData("menu", "NoSuchKey", "'NoSuchKey' is not a key (for menu)")]
    [InlineData("menu", "87", "'87' is not a key (for menu)")]
    [InlineData("menu", "W", "moveUp and menu share the key W")]
    public void Names_that_cannot_be_used_are_refused_with_why(string action, string key, string problem)
    {
        Assert.False(KeyBindings.TryFromNames(new Dictionary<string, string> { [action] = key }, out var keys, out var why));
        Assert.Null(keys);
        Assert.Equal(problem, why);
    }
}
