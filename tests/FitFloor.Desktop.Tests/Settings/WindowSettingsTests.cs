/*
 * Starts the real program against a settings file prepared in a temporary folder, then judges it
 * by exit code, output and what is left in that folder. One test saves a window position far off
 * screen, the other a file that cannot be parsed. Both need a display, and both use a data folder
 * of their own so that no other run's settings interfere.
 */
using System.Text.Json;
using FitFloor.Desktop.Settings;
using FitFloor.Desktop.Tests.Window;

namespace FitFloor.Desktop.Tests.Settings;

public sealed class WindowSettingsTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("ff-window-settings-");

    public void Dispose() => _dir.Delete(recursive: true);

    private string SettingsPath => Path.Combine(_dir.FullName, SettingsFile.FileName);

    [DisplayFact]
    public void A_window_left_off_every_monitor_opens_on_screen_and_is_remembered_there_with_the_rest_kept()
    {
        File.WriteAllText(SettingsPath, """
            { "window": { "width": 800, "height": 600, "x": 9000, "y": 9000 }, "uiScalePercent": 150, "masterVolume": 40,
              "cameraShake": false, "keys": { "menu": "P" } }
            """);

        var (code, output) = DesktopProcess.Run("--seconds", "1", "--fresh", "--data-dir", _dir.FullName);

        Assert.True(code == 0, output);
        using var json = JsonDocument.Parse(File.ReadAllText(SettingsPath));
        var root = json.RootElement;
        var window = root.GetProperty("window");
        Assert.Equal((800, 600), (window.GetProperty("width").GetInt32(), window.GetProperty("height").GetInt32()));
        // The monitor's size is not known here, so the range is only wide enough to tell a
        // corrected position from the saved 9000.
        Assert.InRange(window.GetProperty("x").GetInt32(), 0, 2000);
        Assert.InRange(window.GetProperty("y").GetInt32(), 0, 2000);
        // Writing the corrected window back must not drop or reset the other entries, so each one
        // set above is read again.
        Assert.Equal((150, 40, false), (root.GetProperty("uiScalePercent").GetInt32(), root.GetProperty("masterVolume").GetInt32(), root.GetProperty("cameraShake").GetBoolean()));
        Assert.Equal("P", root.GetProperty("keys").GetProperty("menu").GetString());
        Assert.True(File.Exists(Path.Combine(_dir.FullName, "SaveFile2.talvex")));
    }

    [DisplayFact]
    public void A_damaged_settings_file_costs_one_warning_and_never_the_start()
    {
        // The JSON breaks off after the colon, so parsing must fail.
        File.WriteAllText(SettingsPath, "{ \"window\": ");

        var (code, output) = DesktopProcess.Run("--frames", "5", "--fresh", "--data-dir", _dir.FullName);

        Assert.True(code == 0, output);
        Assert.Single(output.Split('\n'), l => l.Contains("settings.json", StringComparison.Ordinal) && l.Contains("default settings", StringComparison.Ordinal));
        // The damaged content is kept under a new name instead of being overwritten by defaults.
        Assert.Single(Directory.GetFiles(_dir.FullName, "settings.json.broken-*"));
    }
}
