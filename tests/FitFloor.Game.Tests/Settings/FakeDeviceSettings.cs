/*
 * Plays the host behind the settings window: plain properties hold what the window sets, and tests
 * change them to imitate the host. A rebinding goes from ListenForKey to Press, or is dropped by
 * StopListening.
 */
using _Game.Settings;

namespace FitFloor.Game.Tests.Settings;

/// <summary>A host's settings kept in memory; a rebinding completes when the test calls <see cref="Press"/>.</summary>
internal sealed class FakeDeviceSettings : IDeviceSettings
{
    /// <summary>
    /// Indexed by action, in step with Actions: "Move up" is W and "Menu" is ESC.
    /// </summary>
    private readonly string[] _keys = ["W", "ESC"];

    public int MasterVolume { get; set; } = 100;
    public int EffectsVolume { get; set; } = 50;
    /// <summary>
    /// Null means the automatic scale.
    /// </summary>
    public int? UiScalePercent { get; set; }
    public int ShownUiScalePercent { get; set; } = 100;
    public bool CameraShake { get; set; } = true;
    public bool PauseWhenUnfocused { get; set; } = true;
    public bool Fullscreen { get; set; }
    public IReadOnlyList<string> Actions { get; } = ["Move up", "Menu"];
    public string KeyOf(int action) => _keys[action];
    public int? ListeningFor { get; private set; }
    public void ListenForKey(int action) => ListeningFor = action;
    public void StopListening() => ListeningFor = null;
    public string Notice { get; private set; } = "";

    public void Press(string key)
    {
        // Needs a pending ListenForKey; without one, reading the value throws.
        _keys[ListeningFor!.Value] = key;
        Notice = $"{Actions[ListeningFor.Value]} is now {key}.";
        // Cleared last, because the key and the notice above are both stored by this index.
        ListeningFor = null;
    }
}
