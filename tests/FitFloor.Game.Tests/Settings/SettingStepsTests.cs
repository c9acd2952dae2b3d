/*
 * Checks how one press of plus (1) or minus (-1) moves a volume or the interface scale, including
 * the ends of each range.
 */
using _Game.Settings;

namespace FitFloor.Game.Tests.Settings;

public class SettingStepsTests
{
    /// <summary>
    /// A value between tens goes to the neighbouring ten: 45 becomes 50 or 40, not 55 or 35.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 100)]
    [InlineData(100, -1, 90)]
    [InlineData(0, -1, 0)]
    [InlineData(45, 1, 50)]
    [InlineData(45, -1, 40)]
    public void Volumes_step_by_tens_within_range(int current, int direction, int expected) =>
        Assert.Equal(expected, SettingSteps.Volume(current, direction));

    /// <summary>
    /// Null is automatic and sits below 75, so minus from 75 returns to it.
    /// </summary>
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
