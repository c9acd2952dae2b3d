/*
 * Gives each KeyAction a label for players and a name for the file, and reads the latter back.
 * File names derive from the enum members, so renaming a member makes entries already saved under
 * the old name unknown.
 */
namespace FitFloor.Desktop.Settings;

/// <summary>How an action is named on the settings screen and in settings.json.</summary>
public static class ActionNames
{
    public static string Of(KeyAction action) => action switch
    {
        KeyAction.MoveUp => "Move up",
        KeyAction.MoveDown => "Move down",
        KeyAction.MoveLeft => "Move left",
        KeyAction.MoveRight => "Move right",
        KeyAction.Menu => "Menu",
        KeyAction.Fullscreen => "Fullscreen",
        KeyAction.Statistics => "Statistics",
        KeyAction.Screenshot => "Screenshot",
        _ => action.ToString(),
    };

    /// <summary>camelCase, e.g. "moveUp".</summary>
    public static string JsonName(KeyAction action)
    {
        var name = action.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    /// <summary>
    /// Compares with each action's JsonName, ignoring case, so "MOVEUP" matches but a number such
    /// as "0" does not. On failure the action is MoveUp, the enum's default, so check the result
    /// first.
    /// </summary>
    public static bool TryParseJsonName(string name, out KeyAction action)
    {
        foreach (var a in KeyBindings.Actions)
        {
            if (!string.Equals(JsonName(a), name, StringComparison.OrdinalIgnoreCase)) continue;
            action = a;
            return true;
        }
        action = default;
        return false;
    }
}
