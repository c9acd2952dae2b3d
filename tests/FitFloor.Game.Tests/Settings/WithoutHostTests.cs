using FitFloor.Engine.Ui;
using FitFloor.Game.Tests.Startup;
using _Game.Settings;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Settings;

namespace FitFloor.Game.Tests.Settings;

[Collection(GameStaticsCollection.Name)]
public sealed class WithoutHostTests
{
    [Fact]
    public void Without_a_host_the_settings_window_is_the_sound_and_vibration_window_it_was()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        var window = session.World.FindObjectOfType<SettingsManager>(includeInactive: true)!;

        Assert.Null(window.GetComponent<DeviceSettingsPanel>());
        var panel = window.Transform.Find(SettingsWindowBuilder.PanelName)!.SceneObject.GetComponent<UiRect>()!;
        Assert.Equal(new System.Numerics.Vector2(SettingsWindowStyle.PanelWidth, SettingsWindowStyle.PanelHeight), panel.SizeDelta);
    }
}

public class SettingStepsTests
{
    [Theory]
    [InlineData(100, 1, 100)]
    [InlineData(100, -1, 90)]
    [InlineData(0, -1, 0)]
    [InlineData(45, 1, 50)]
    [InlineData(45, -1, 40)]
    public void Volumes_step_by_tens_within_range(int current, int direction, int expected) =>
        Assert.Equal(expected, SettingSteps.Volume(current, direction));

    [Theory]
    [InlineData(null, 1, 75)]
    [InlineData(null, -1, null)]
    [InlineData(75, -1, null)]
    [InlineData(200, 1, 200)]
    [InlineData(110, 1, 125)]
    [InlineData(110, -1, 100)]
    public void Ui_scale_steps_from_automatic_through_the_percents(int? current, int direction, int? expected) =>
        Assert.Equal(expected, SettingSteps.UiScale(current, direction));
}
