/*
 * Checks that the settings host persists every change, handles key rebinding and passes values on
 * to a world. Each test gets its own temporary folder and builds hosts over it through Host().
 * Because two hosts share nothing but that folder, a value seen by a second host must have gone
 * through the file. Dispose removes the folder after each test.
 */
using FitFloor.Desktop.Settings;
using FitFloor.Engine.Ui;
using FitFloor.Engine.Scene;
using Raylib_cs;
using _TalvexCore.Scripts.CameraRig;

namespace FitFloor.Desktop.Tests.Settings;

public sealed class SettingsHostTests : IDisposable
{
    private string DataPath { get; } = Directory.CreateTempSubdirectory("ff-settings-").FullName;
    private World World { get; } = new(1);

    // A warning here would be a fault: none of these settings is damaged.
    private SettingsHost Host() => new(new SettingsFile(DataPath, w => Assert.Fail(w)));

    public void Dispose() => Directory.Delete(DataPath, recursive: true);

    [Fact]
    public void Every_change_is_on_disk_at_once_and_a_new_start_finds_it()
    {
        var host = Host();
        host.MasterVolume = 30;
        host.EffectsVolume = 250;
        host.UiScalePercent = 20;
        host.CameraShake = false;
        host.PauseWhenUnfocused = false;
        host.Fullscreen = true;
        host.RememberWindow(new WindowPlacement { Width = 900, Height = 600, X = 10, Y = 20, Fullscreen = true });

        var again = Host();
        // Out-of-range values come back clamped: 250 is read as 100 and 20 as the lowest allowed
        // scale, while 30 is in range and stays.
        Assert.Equal((30, 100, UiScaleRule.MinPercent), (again.MasterVolume, again.EffectsVolume, again.UiScalePercent));
        Assert.Equal((false, false, true), (again.CameraShake, again.PauseWhenUnfocused, again.Fullscreen));
        Assert.Equal(new WindowPlacement { Width = 900, Height = 600, X = 10, Y = 20, Fullscreen = true }, again.Current.Window);
    }

    [Fact]
    public void The_next_key_pressed_binds_the_action_waiting_for_one_or_is_refused()
    {
        var host = Host();
        Assert.False(host.TryCapture(KeyboardKey.P), "no rebinding waits: the key is the game's");

        host.ListenForKey((int)KeyAction.Screenshot);
        // True means the key was consumed, not that it was bound: the refused W still ends the
        // wait, so the next attempt needs its own ListenForKey.
        Assert.True(host.TryCapture(KeyboardKey.W));
        Assert.Equal("W is used by Move up; Screenshot keeps F12.", host.Notice);
        Assert.Null(host.ListeningFor);

        host.ListenForKey((int)KeyAction.Screenshot);
        Assert.True(host.TryCapture(KeyboardKey.P));
        Assert.Equal("P", host.KeyOf((int)KeyAction.Screenshot));
        Assert.Equal(KeyboardKey.P, Host().Keys[KeyAction.Screenshot]);
    }

    [Fact]
    public void Nothing_is_written_while_nothing_changed()
    {
        var host = Host();
        // Both assignments repeat what a new host already holds, so the setters must compare
        // before they write.
        host.MasterVolume = 100;
        host.RememberWindow(new WindowPlacement());
        Assert.False(File.Exists(Path.Combine(DataPath, SettingsFile.FileName)));
    }

    [Fact]
    public void The_world_gets_the_shake_switch_and_the_fitted_ui_scale()
    {
        var host = Host();
        host.CameraShake = false;
        host.UiScalePercent = 200;
        host.Attach(World);
        host.ApplyUiScale(1280, 720, 1f);

        Assert.False(WorldServices.Of(World).Find<CameraShakeSwitch>()!.Enabled);
        // At 1280x720 the chosen 200 % is clamped to 1.0588, which is shown as the rounded
        // percentage 106 while the world gets the unrounded multiplier.
        Assert.Equal(106, host.ShownUiScalePercent);
        Assert.Equal(1.0588f, WorldServices.Of(World).Find<UiScaleSetting>()!.Multiplier, 3);
    }
}
