/*
 * Checks how SettingsFile saves and loads the desktop settings in a temporary folder, with its
 * warnings collected in a list. Loading has to return usable settings whatever is on disk:
 * defaults when there is no file or a damaged one, and corrected numbers when they are out of
 * range. Tests compare settings through their JSON text, which covers all saved values at once.
 */
using FitFloor.Desktop.Settings;
using Raylib_cs;

namespace FitFloor.Desktop.Tests.Settings;

public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates one instance per test case, so each gets its own folder, which Dispose
    /// removes.
    /// </summary>
    private string DataPath { get; } = Directory.CreateTempSubdirectory("ff-settings-").FullName;
    private List<string> Warnings { get; } = new();

    /// <summary>
    /// Builds a new SettingsFile on each access, so a Load after a Save has to read from disk and
    /// not from memory. The name hides System.IO.File, which is why that is written out in full.
    /// </summary>
    private SettingsFile File => new(DataPath, Warnings.Add);

    public void Dispose() => Directory.Delete(DataPath, recursive: true);

    [Fact]
    public void Settings_come_back_as_they_were_saved()
    {
        var keys = KeyBindings.Defaults();
        keys.Rebind(KeyAction.Statistics, KeyboardKey.I);
        var saved = new DesktopSettings
        {
            Window = new() { Width = 900, Height = 650, X = 40, Y = 60, Maximised = true, Fullscreen = true },
            UiScalePercent = 150, MasterVolume = 40, EffectsVolume = 70, CameraShake = false, PauseWhenUnfocused = false, Keys = keys,
        };
        Assert.True(File.Save(saved));

        var loaded = File.Load();
        Assert.Equal(SettingsFile.ToJson(saved), SettingsFile.ToJson(loaded));
        Assert.Equal(KeyboardKey.I, loaded.Keys[KeyAction.Statistics]);
        Assert.Empty(Warnings);
        Assert.False(System.IO.File.Exists(File.Path + ".tmp"));
        // No temporary or set-aside file may remain beside the settings after a normal save.
        Assert.Equal(["settings.json"], Directory.GetFiles(DataPath).Select(Path.GetFileName));
    }

    [Fact]
    public void No_file_means_the_defaults_without_a_word()
    {
        Assert.Equal(SettingsFile.ToJson(new DesktopSettings()), SettingsFile.ToJson(File.Load()));
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// Covers text that is not JSON, JSON that holds no object, a key clash and a wrong type. The
    /// third is valid JSON, but W is already the default for moveUp.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("""{ "keys": { "menu": "W" } }""")]
    [InlineData("""{ "masterVolume": "loud" }""")]
    public void A_damaged_file_is_kept_aside_and_the_defaults_are_used_with_one_warning(string content)
    {
        System.IO.File.WriteAllText(File.Path, content);

        var loaded = File.Load();

        Assert.Equal(SettingsFile.ToJson(new DesktopSettings()), SettingsFile.ToJson(loaded));
        var warning = Assert.Single(Warnings);
        Assert.Contains("settings.json", warning);
        var kept = Assert.Single(Directory.GetFiles(DataPath, "settings.json.broken-*"));
        Assert.Equal(content, System.IO.File.ReadAllText(kept));
        // The damaged file was moved, not copied, so the next start finds no file and gives no
        // second warning.
        Assert.False(System.IO.File.Exists(File.Path));
    }

    [Fact]
    public void Numbers_out_of_range_are_brought_back_into_range()
    {
        // Values outside the range move to the nearest limit: 250 becomes 100, -3 becomes 0. The
        // file counts as readable, so there is no warning.
        System.IO.File.WriteAllText(File.Path, """{ "masterVolume": 250, "effectsVolume": -3, "uiScalePercent": 20, "window": { "width": 5, "height": 5 } }""");

        var loaded = File.Load();

        Assert.Equal((100, 0, UiScaleRule.MinPercent), (loaded.MasterVolume, loaded.EffectsVolume, loaded.UiScalePercent));
        Assert.Equal((WindowPlacement.MinWidth, WindowPlacement.MinHeight), (loaded.Window.Width, loaded.Window.Height));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_folder_in_the_way_costs_a_warning_and_never_the_game()
    {
        // A directory with the name of the settings file makes both reading and writing fail.
        Directory.CreateDirectory(File.Path);
        // Keeps one instance for all three calls, because the File property would build a new one
        // each time and lose the memory of having already warned about writing.
        var file = File;

        Assert.Equal(SettingsFile.ToJson(new DesktopSettings()), SettingsFile.ToJson(file.Load()));
        Assert.False(file.Save(new DesktopSettings()));
        Assert.False(file.Save(new DesktopSettings()));
        Assert.Equal(2, Warnings.Count); // one for reading, one for the first failed write
    }

    [Fact]
    public void Settings_never_touch_the_save_file()
    {
        var save = Path.Combine(DataPath, "SaveFile2.talvex");
        System.IO.File.WriteAllText(save, "the save");
        File.Save(new DesktopSettings { MasterVolume = 10 });
        // Makes the load take the path that sets a file aside, which must not touch other files in
        // the same folder.
        System.IO.File.WriteAllText(File.Path, "{ damaged");
        File.Load();
        Assert.Equal("the save", System.IO.File.ReadAllText(save));
    }
}
