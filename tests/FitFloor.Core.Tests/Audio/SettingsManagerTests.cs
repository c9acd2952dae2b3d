/*
 * Checks the settings window together with real audio and haptic managers: start-up from a saved
 * record, clicks on the toggles and exit buttons, and the layout on screen. The constructor
 * creates both managers, fetches them from the registry and builds the window. Clicks go through
 * the simulated pointer at a button's screen position, so hit testing is covered too. The window
 * only announces a click; BindLikeTheGameManager adds the handlers that carry the choice on to the
 * managers and the record.
 */
using System.Numerics;
using _TalvexCore.Scripts.Audio;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;
using _TalvexCore.Scripts.Save;
using _TalvexCore.Scripts.Settings;
using FitFloor.Core.Tests.Services;
using FitFloor.Engine.Ui;

namespace FitFloor.Core.Tests.Audio;

[Collection(ServicesCollection.Name)]
public sealed class SettingsManagerTests : IDisposable
{
    private readonly ServicesScope _scope = new();
    private readonly ActiveSaveData _record = new();
    private readonly AudioManager _audio;
    private readonly HapticManager _haptics;
    private readonly SettingsManager _settings;

    public SettingsManagerTests()
    {
        _scope.Create("Audio").AddComponent<AudioManager>(AudioClipHelper.ApplyGameClips);
        _scope.Create("Haptics").AddComponent<HapticManager>();
        // The registry can return the managers only once their components have been added, so the
        // order of these steps matters.
        _audio = Singleton.Get<AudioManager>()!;
        _haptics = Singleton.Get<HapticManager>()!;
        _settings = SettingsWindowBuilder.Build(_scope.World);
    }

    public void Dispose() => _scope.Dispose();

    // What the game manager's binder does with the window's clicks.
    private void BindLikeTheGameManager()
    {
        // The handler reads the window's flag instead of toggling one of its own. This relies on
        // the window flipping its flag before it raises the event; otherwise the record would get
        // the old choice.
        _settings.OnSoundButtonClicked += (_, _) =>
        {
            _audio.DisableAudio = _settings.SoundDisabled;
            _record.soundDisabled = _audio.DisableAudio;
        };
        _settings.OnHapticButtonClicked += (_, _) =>
        {
            _haptics.IsDisable = _settings.HapticDisabled;
            _record.hapticDisabled = _haptics.IsDisable;
        };
    }

    /// <summary>
    /// Gives the middle of the button in screen coordinates, the same space the pointer uses. The
    /// button needs a UiRect on its own object.
    /// </summary>
    private static Vector2 CentreOf(UiButton button) => button.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center;

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Start_up_shows_the_saved_choices_and_hands_them_to_the_managers(bool soundOff, bool hapticOff)
    {
        _record.soundDisabled = soundOff;
        _record.hapticDisabled = hapticOff;

        // No click handlers are bound in this test, so the managers can get the choices only from
        // this call.
        _settings.SetButtonStatusOnInitialize(_record, _audio, _haptics);

        Assert.Equal(soundOff, _audio.DisableAudio);
        Assert.Equal(soundOff, _settings.SoundDisabled);
        Assert.Equal(hapticOff, _haptics.IsDisable);
        Assert.Equal(hapticOff, _settings.HapticDisabled);
        Assert.Equal(soundOff ? "CLOSED" : "OPEN", _settings.soundButtonText!.Text);
        Assert.Equal(hapticOff ? "CLOSED" : "OPEN", _settings.hapticButtonText!.Text);
        // The button colour has to agree with the label: closeColor goes with CLOSED and openColor
        // with OPEN.
        Assert.Equal(soundOff ? _settings.closeColor : _settings.openColor, _settings.soundButton!.SceneObject.GetComponent<UiImage>()!.Color);
    }

    [Fact]
    public void Clicking_the_toggles_on_screen_writes_the_choices_to_the_record()
    {
        // The record is new, so both choices start as not disabled and the first click on each
        // toggle switches it off.
        _settings.SetButtonStatusOnInitialize(_record, _audio, _haptics);
        BindLikeTheGameManager();
        _scope.Step();

        _scope.Click(CentreOf(_settings.soundButton!));
        Assert.True(_record.soundDisabled);
        Assert.True(_audio.DisableAudio);
        Assert.Equal("CLOSED", _settings.soundButtonText!.Text);

        _scope.Click(CentreOf(_settings.hapticButton!));
        Assert.True(_record.hapticDisabled);
        Assert.True(_haptics.IsDisable);

        // The second sound click brings the sound back, while the last assertion checks that the
        // haptic choice in the same record is left alone.
        _scope.Click(CentreOf(_settings.soundButton!));
        Assert.False(_record.soundDisabled);
        Assert.False(_audio.DisableAudio);
        Assert.Equal("OPEN", _settings.soundButtonText.Text);
        Assert.True(_record.hapticDisabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_exit_button_announces_the_exit_and_hides_the_window(bool cross)
    {
        _scope.Step();
        var exits = 0;
        _settings.OnExitButtonClicked += (_, _) => exits++;

        // One case clicks exitButton and the other exitButton2; both must raise the same event
        // exactly once.
        _scope.Click(CentreOf(cross ? _settings.exitButton! : _settings.exitButton2!));

        Assert.Equal(1, exits);
        // The window is switched off, not destroyed, so its object can still be read here.
        Assert.False(_settings.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_open_window_catches_the_pointer_everywhere_and_fits_a_720p_screen()
    {
        _scope.Step();
        var events = UiRegistry.For(_scope.World).EventSystem;
        // The two points lie 5 pixels in from opposite corners of a 1280x720 screen. A hit at both
        // means that a click beside the buttons still lands on the window's UI.
        Assert.NotNull(events.RaycastAt(new Vector2(5, 5)));
        Assert.NotNull(events.RaycastAt(new Vector2(1275, 715)));

        var screen = new ScreenRect(0, 0, 1280, 720);
        foreach (var rect in _settings.SceneObject.GetComponentsInChildren<UiRect>())
        {
            var r = rect.ScreenRect;
            // A rectangle whose lowest and highest corners are both on the screen lies on it
            // entirely, so two checks are enough.
            Assert.True(screen.Contains(r.Min) && screen.Contains(r.Max), $"{rect.SceneObject.Name} is off screen: {r}");
        }
        foreach (var text in _settings.SceneObject.GetComponentsInChildren<UiText>())
            Assert.True(text.FontSize >= 24f, $"{text.SceneObject.Name} is too small to read");
    }
}
