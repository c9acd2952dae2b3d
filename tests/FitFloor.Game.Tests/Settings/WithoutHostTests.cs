/*
 * Starts a session without device settings and checks that the settings window keeps its plain
 * form.
 */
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

        // No host means no device settings panel on the window, and the main panel keeps the size
        // given by the style rather than one enlarged for more rows.
        Assert.Null(window.GetComponent<DeviceSettingsPanel>());
        var panel = window.Transform.Find(SettingsWindowBuilder.PanelName)!.SceneObject.GetComponent<UiRect>()!;
        Assert.Equal(new System.Numerics.Vector2(SettingsWindowStyle.PanelWidth, SettingsWindowStyle.PanelHeight), panel.SizeDelta);
    }
}
