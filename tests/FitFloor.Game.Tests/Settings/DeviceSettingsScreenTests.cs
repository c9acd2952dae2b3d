/*
 * Drives the settings window of a started game session by button clicks, keys and the pointer,
 * then checks both the fake host's values and what the window shows. The constructor starts the
 * session with that host and opens the window with Escape, so each test begins on the main page.
 * Keys and pointer positions are set on the world's input and need a step to take effect, while
 * clicks go straight to the button. Captions are mostly read after a further step, once the window
 * has caught up with the host.
 */
using FitFloor.Engine.Input;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using FitFloor.Game.Tests.Startup;
using _Game.Comfort.Goals;
using _Game.Comfort.Options;
using _Game.Comfort.Toasts;
using _Game.Hosting;
using _Game.Settings;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Settings;

namespace FitFloor.Game.Tests.Settings;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so two sessions from classes with this
/// name do not overlap.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class DeviceSettingsScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so scope, host and session are fresh each time
    /// and changed settings do not leak into the next test.
    /// </summary>
    private readonly GameScope _scope = new();
    private readonly FakeDeviceSettings _host = new();
    private readonly GameSession _session;
    private readonly SettingsManager _window;

    public DeviceSettingsScreenTests()
    {
        // Only the settings host differs from the scope's usual options; the session gets the same
        // fake that the tests read.
        _session = _scope.StartSession(_scope.Options with { DeviceSettings = _host });
        // The window is not open until Escape is pressed below, so the search has to include
        // inactive objects.
        _window = _session.World.FindObjectOfType<SettingsManager>(includeInactive: true)!;
        _session.Step();
        Press(Key.Escape);
        Assert.True(_window.SceneObject.ActiveSelf);
    }

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void Every_setting_on_the_screen_changes_the_host_and_shows_what_it_is_now()
    {
        Click("MasterVolumeMinus");
        Click("EffectsVolumePlus");
        // The scale starts as null (automatic): the first press gives 75, the second 100.
        Click("UiScalePlus");
        Click("UiScalePlus");
        // Camera shake and pause start on and fullscreen starts off, so one click each gives OFF,
        // OFF, ON.
        Click("CameraShakeButton");
        Click("PauseWhenUnfocusedButton");
        Click("FullscreenButton");
        _session.Step();

        Assert.Equal((90, 60, 100), (_host.MasterVolume, _host.EffectsVolume, _host.UiScalePercent));
        Assert.Equal((false, false, true), (_host.CameraShake, _host.PauseWhenUnfocused, _host.Fullscreen));
        Assert.Equal(["90%", "60%", "100%", "OFF", "OFF", "ON"],
            new[] { "MasterVolumeValue", "EffectsVolumeValue", "UiScaleValue", "CameraShakeButton", "PauseWhenUnfocusedButton", "FullscreenButton" }.Select(Caption));

        // The chosen scale stays at 100 while the host reports 83, so the label must follow the
        // shown value and not the chosen one.
        _host.ShownUiScalePercent = 83; // the window shrank
        _session.Step();
        Assert.Equal("SHOWN AT 83%", Caption("UiScaleShown"));
    }

    [Fact]
    public void Pressing_and_dragging_on_a_volume_track_sets_the_volume_where_the_pointer_is()
    {
        // Pointer positions are given in screen coordinates, so they are derived from the track's
        // laid-out rectangle.
        var track = Find("MasterVolumeSlider").GetComponent<UiRect>()!.ScreenRect;
        var input = _session.World.Input;
        // Half the width along the track stands for a volume of 50.
        input.SetPointer(new(track.X + track.Width * 0.5f, track.Center.Y), held: true);
        _session.Step();
        Assert.Equal(50, _host.MasterVolume);

        // The pointer is still held from the step before, so this continues the drag; twice the
        // width is cut off at 100.
        input.SetPointer(new(track.X + track.Width * 2f, track.Center.Y), held: true); // dragged past the end
        _session.Step();
        // The release happens at the same place, so letting go must not move the value.
        input.SetPointer(new(track.X + track.Width * 2f, track.Center.Y), held: false);
        _session.Step();
        Assert.Equal(100, _host.MasterVolume);
        // The slider works in fractions, so a volume of 100 is 1. The effects volume keeps its
        // starting 50 because only the pressed track moves.
        Assert.Equal(1f, Find("MasterVolumeSlider").GetComponent<UiSlider>()!.Value);
        Assert.Equal(50, _host.EffectsVolume);
    }

    [Fact]
    public void The_sound_and_vibration_toggles_keep_working_beside_them()
    {
        Click("SoundButton");
        Click("VibrationButton");
        // The flags say "disabled", so one click turns them true and the caption reads CLOSED.
        Assert.True(_window.SoundDisabled);
        Assert.True(_window.HapticDisabled);
        Assert.Equal(("CLOSED", "CLOSED"), (Caption("SoundButton"), Caption("VibrationButton")));
    }

    [Fact]
    public void The_key_page_binds_the_next_key_and_closing_the_window_drops_a_pending_rebinding()
    {
        Click("KeysButton");
        Assert.False(Find(SettingsWindowBuilder.PanelName).ActiveSelf);
        // The number in the button's name is the action's index: 1 is "Menu", bound to ESC in the
        // fake.
        Click("Key1");
        _session.Step();
        Assert.Equal(DeviceSettingsPanel.Listening, Caption("Key1"));

        // This is the host's Press, which completes the rebinding, not the local helper that sends
        // a key to the world.
        _host.Press("P");
        _session.Step();
        Assert.Equal(("P", "Menu is now P."), (Caption("Key1"), Caption("Notice")));

        // The rebinding changed only the name kept in the fake, so Escape still works as the back
        // key here.
        Press(Key.Escape); // back to the main page first
        Assert.True(_window.SceneObject.ActiveSelf);
        Assert.True(Find(SettingsWindowBuilder.PanelName).ActiveSelf);

        Click("KeysButton");
        Click("Key0");
        // Action 0 is still waiting for a key. Closing must cancel that, or the host would take
        // the next key pressed as a binding.
        _window.ExitButtonClicked(); // the window closed from the key page (the settings button, say)
        Assert.False(_window.SceneObject.ActiveSelf);
        Assert.Null(_host.ListeningFor);

        // Reopening must land on the main page even though the window was closed from the key
        // page.
        Press(Key.Escape);
        Assert.True(Find(SettingsWindowBuilder.PanelName).ActiveSelf);
        Assert.False(Find(DeviceSettingsScreenBuilder.KeyPageName).ActiveSelf);
    }

    [Fact]
    public void The_comfort_page_switches_the_news_kinds_and_the_pointer_at_once_and_keeps_them_in_the_comfort_file()
    {
        Click("ComfortButton");
        Assert.False(Find(SettingsWindowBuilder.PanelName).ActiveSelf);
        // Switch names are numbered in the order of ComfortToggle.All; these are the defaults,
        // with only the last one off.
        Assert.Equal(["ON", "ON", "ON", "ON", "ON", "ON", "OFF"], Enumerable.Range(0, ComfortToggle.All.Count).Select(i => Caption("Switch" + i)));

        Click("Switch1"); // news: machine blocked
        Click("Switch4"); // next-goal pointer
        Click("Switch6"); // sound captions
        _session.Step();
        Assert.Equal(("OFF", "OFF", "ON"), (Caption("Switch1"), Caption("Switch4"), Caption("Switch6")));
        // Loading from the data path proves that the choices reached the file; the untouched
        // worker-hired switch must still be on there.
        var saved = ComfortOptions.Load(_scope.DataPath);
        Assert.Equal((false, false, true, true), (saved.ToastMachineBlocked, saved.NextGoalPointer, saved.SoundCaptions, saved.ToastWorkerHired));
        var feed = _session.World.FindObjectOfType<ToastFeed>()!;
        // Both kinds are posted after the switch, and only the one still on may enter the history.
        feed.Post(ToastKind.MachineBlocked, "blocked");
        feed.Post(ToastKind.WorkerHired, "hired");
        Assert.Equal([ToastKind.WorkerHired], feed.History.Select(e => e.Kind));
        Assert.Null(_session.World.FindObjectOfType<NextGoalPointer>());

        Press(Key.Escape); // back to the main page first
        Assert.True(_window.SceneObject.ActiveSelf);
        Assert.True(Find(SettingsWindowBuilder.PanelName).ActiveSelf);
        Assert.False(Find(ComfortPageBuilder.PageName).ActiveSelf);
    }

    [Fact]
    public void Arrows_move_a_visible_focus_through_the_window_in_reading_order_and_enter_clicks_it()
    {
        Press(Key.Down); // the close cross, top right
        Press(Key.Down); // the sound toggle, first row left
        // The focus is drawn as an outline on the button's target graphic, so its width tells
        // whether the button has the focus.
        var sound = (UiImage)Find("SoundButton").GetComponent<UiButton>()!.TargetGraphic!;
        Assert.Equal(UiFocusNavigator.FocusOutlineWidth, sound.OutlineWidth);

        Press(Key.Enter);
        Assert.True(_window.SoundDisabled);

        // Up goes back to the close cross, so Enter closes the window, and the sound button must
        // be left without an outline.
        Press(Key.Up);
        Press(Key.Enter);
        Assert.False(_window.SceneObject.ActiveSelf);
        Assert.Equal(0f, sound.OutlineWidth);
    }

    /// <summary>
    /// Holds the key for one step and releases it for another, so that pressing the same key again
    /// counts as a new press.
    /// </summary>
    private void Press(Key key)
    {
        _session.World.Input.SetKey(key, true);
        _session.Step();
        _session.World.Input.SetKey(key, false);
        _session.Step();
    }

    /// <summary>
    /// Searches the whole tree below the window; a name that is not there fails the test at this
    /// point.
    /// </summary>
    private SceneObject Find(string name) => _window.Transform.FindDeep(name)!.SceneObject;

    private void Click(string name) => Find(name).GetComponent<UiButton>()!.Click();

    /// <summary>
    /// Takes the text on the object itself if it has one, otherwise one among its children, so the
    /// same call serves plain labels and buttons with a nested label.
    /// </summary>
    private string Caption(string name) => (Find(name).GetComponent<UiText>() ?? Find(name).GetComponentInChildren<UiText>())!.Text;
}
