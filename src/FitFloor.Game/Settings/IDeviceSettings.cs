namespace _Game.Settings;

/// <summary>
/// The settings a host device keeps for itself (the desktop's window, volumes, UI scale and keys), which the settings
/// screen shows and changes. None of it is in the save record. Headless runs have none, and the screen shows only
/// the sound and vibration toggles.
/// </summary>
public interface IDeviceSettings
{
    /// <summary>0-100 in steps the screen chooses.</summary>
    int MasterVolume { get; set; }
    int EffectsVolume { get; set; }
    /// <summary>75-200; null: automatic.</summary>
    int? UiScalePercent { get; set; }
    /// <summary>The scale the UI is drawn at now, after fitting the window, in percent.</summary>
    int ShownUiScalePercent { get; }
    bool CameraShake { get; set; }
    bool PauseWhenUnfocused { get; set; }
    bool Fullscreen { get; set; }

    /// <summary>The bindable actions' names, in screen order.</summary>
    IReadOnlyList<string> Actions { get; }
    /// <summary>The key bound to action number <paramref name="action"/>, as shown.</summary>
    string KeyOf(int action);
    /// <summary>The next key pressed binds action number <paramref name="action"/> (or is refused, see <see cref="Notice"/>).</summary>
    void ListenForKey(int action);
    /// <summary>The action waiting for a key; null when none is.</summary>
    int? ListeningFor { get; }
    void StopListening();
    /// <summary>The outcome of the last rebinding, for the screen to show; empty before any.</summary>
    string Notice { get; }
}
