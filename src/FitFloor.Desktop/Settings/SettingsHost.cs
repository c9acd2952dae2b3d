using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using Raylib_cs;
using _Game.Settings;
using _TalvexCore.Scripts.CameraRig;

namespace FitFloor.Desktop.Settings;

/// <summary>
/// The desktop settings while the game runs: what the settings screen reads and changes (each change is written to
/// settings.json at once), what the window applies each frame, and the key the next press binds.
/// </summary>
public sealed class SettingsHost : IDeviceSettings
{
    private static readonly string[] ActionLabels = KeyBindings.Actions.Select(ActionNames.Of).ToArray();

    private readonly SettingsFile _file;
    private World? _world;
    private KeyAction? _listening;

    public SettingsHost(SettingsFile file)
    {
        _file = file ?? throw new ArgumentNullException(nameof(file));
        Current = file.Load();
    }

    public DesktopSettings Current { get; private set; }
    /// <summary>The folder settings.json is in (screenshots go below it).</summary>
    public string DataFolder => Path.GetDirectoryName(_file.Path)!;
    public KeyBindings Keys => Current.Keys;

    public int MasterVolume { get => Current.MasterVolume; set => Change(Current with { MasterVolume = Math.Clamp(value, 0, 100) }); }
    public int EffectsVolume { get => Current.EffectsVolume; set => Change(Current with { EffectsVolume = Math.Clamp(value, 0, 100) }); }

    public int? UiScalePercent
    {
        get => Current.UiScalePercent;
        set => Change(Current with { UiScalePercent = value is { } p ? Math.Clamp(p, UiScaleRule.MinPercent, UiScaleRule.MaxPercent) : null });
    }

    public int ShownUiScalePercent { get; private set; } = 100;

    public bool CameraShake
    {
        get => Current.CameraShake;
        set
        {
            Change(Current with { CameraShake = value });
            ApplyShake();
        }
    }

    public bool PauseWhenUnfocused { get => Current.PauseWhenUnfocused; set => Change(Current with { PauseWhenUnfocused = value }); }
    public bool Fullscreen { get => Current.Window.Fullscreen; set => Change(Current with { Window = Current.Window with { Fullscreen = value } }); }

    public IReadOnlyList<string> Actions => ActionLabels;
    public string KeyOf(int action) => KeyNames.Of(Keys[KeyBindings.Actions[action]]);
    public int? ListeningFor => _listening is { } a ? (int)a : null;
    public string Notice { get; private set; } = "";

    public void ListenForKey(int action)
    {
        if (action < 0 || action >= KeyBindings.Actions.Count) throw new ArgumentOutOfRangeException(nameof(action), action, "No such action.");
        _listening = KeyBindings.Actions[action];
    }

    public void StopListening() => _listening = null;

    /// <summary>While a rebinding waits, the key pressed binds it (or is refused) and is not passed to the game.</summary>
    public bool TryCapture(KeyboardKey key)
    {
        if (_listening is not { } action) return false;
        _listening = null;
        var result = Keys.Rebind(action, key);
        Notice = result.Message;
        if (result.Done) _file.Save(Current);
        return true;
    }

    /// <summary>The world the settings act on: its camera shake switch and UI scale.</summary>
    public void Attach(World world)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        ApplyShake();
    }

    /// <summary>Fits the UI scale to the window this frame.</summary>
    public void ApplyUiScale(float screenWidth, float screenHeight, float dpiScale)
    {
        float scale = UiScaleRule.Effective(screenWidth, screenHeight, Current.UiScalePercent, dpiScale);
        ShownUiScalePercent = (int)MathF.Round(scale * 100f);
        if (_world != null)
            WorldServices.Of(_world).Get<UiScaleSetting>().Multiplier = UiScaleRule.Multiplier(screenWidth, screenHeight, Current.UiScalePercent, dpiScale);
    }

    /// <summary>The window as it was when the game closed; written only when it moved, resized or changed mode.</summary>
    public void RememberWindow(WindowPlacement placement)
    {
        if (placement != Current.Window) Change(Current with { Window = placement });
    }

    private void ApplyShake()
    {
        if (_world != null) WorldServices.Of(_world).Get<CameraShakeSwitch>().Enabled = Current.CameraShake;
    }

    private void Change(DesktopSettings next)
    {
        if (next == Current) return;
        Current = next;
        _file.Save(Current);
    }
}
