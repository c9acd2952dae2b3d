using System.Diagnostics.CodeAnalysis;
using Raylib_cs;

namespace FitFloor.Desktop.Settings;

/// <summary>
/// One keyboard key per <see cref="KeyAction"/>. A rebinding that would leave an action without a key (no key, or a
/// key another action holds) is refused, so every action can always be reached.
/// </summary>
public sealed class KeyBindings
{
    public static readonly IReadOnlyList<KeyAction> Actions = Enum.GetValues<KeyAction>();

    private readonly Dictionary<KeyAction, KeyboardKey> _keys;

    private KeyBindings(Dictionary<KeyAction, KeyboardKey> keys) => _keys = keys;

    public static KeyBindings Defaults() => new(new()
    {
        [KeyAction.MoveUp] = KeyboardKey.W,
        [KeyAction.MoveDown] = KeyboardKey.S,
        [KeyAction.MoveLeft] = KeyboardKey.A,
        [KeyAction.MoveRight] = KeyboardKey.D,
        [KeyAction.Menu] = KeyboardKey.Escape,
        [KeyAction.Fullscreen] = KeyboardKey.F11,
        [KeyAction.Statistics] = KeyboardKey.Tab,
        [KeyAction.Screenshot] = KeyboardKey.F12,
    });

    public KeyboardKey this[KeyAction action] => _keys[action];

    /// <summary>The action <paramref name="key"/> is bound to, if any.</summary>
    public bool TryGetAction(KeyboardKey key, out KeyAction action)
    {
        foreach (var (a, k) in _keys)
        {
            if (k != key) continue;
            action = a;
            return true;
        }
        action = default;
        return false;
    }

    public RebindResult Rebind(KeyAction action, KeyboardKey key)
    {
        var name = ActionNames.Of(action);
        if (key == KeyboardKey.Null || !Enum.IsDefined(key))
            return new(false, $"{name} needs a key; it keeps {KeyNames.Of(_keys[action])}.");
        if (TryGetAction(key, out var holder) && holder != action)
            return new(false, $"{KeyNames.Of(key)} is used by {ActionNames.Of(holder)}; {name} keeps {KeyNames.Of(_keys[action])}.");
        _keys[action] = key;
        return new(true, $"{name} is now {KeyNames.Of(key)}.");
    }

    /// <summary>Bindings by action name, as settings.json keeps them.</summary>
    public Dictionary<string, string> ToNames()
    {
        var names = new Dictionary<string, string>();
        foreach (var action in Actions) names[ActionNames.JsonName(action)] = _keys[action].ToString();
        return names;
    }

    /// <summary>
    /// Reads bindings by action name; a missing action takes its default key. Fails (with why) on an unknown
    /// action or key, or two actions on one key.
    /// </summary>
    public static bool TryFromNames(IReadOnlyDictionary<string, string> names, [NotNullWhen(true)] out KeyBindings? bindings, out string problem)
    {
        ArgumentNullException.ThrowIfNull(names);
        bindings = null;
        var keys = Defaults()._keys;
        foreach (var (actionName, keyName) in names)
        {
            if (!ActionNames.TryParseJsonName(actionName, out var action)) { problem = $"unknown action '{actionName}'"; return false; }
            if (!Enum.TryParse<KeyboardKey>(keyName, ignoreCase: true, out var key) || key == KeyboardKey.Null || !Enum.IsDefined(key) || int.TryParse(keyName, out _))
            {
                problem = $"'{keyName}' is not a key (for {actionName})";
                return false;
            }
            keys[action] = key;
        }
        foreach (var action in Actions)
        {
            foreach (var other in Actions)
            {
                if (other <= action || keys[other] != keys[action]) continue;
                problem = $"{ActionNames.JsonName(action)} and {ActionNames.JsonName(other)} share the key {keys[action]}";
                return false;
            }
        }
        bindings = new KeyBindings(keys);
        problem = "";
        return true;
    }
}
